using PinDrift.Game.Data;

namespace PinDrift.Game.Cars;

/// <summary>
/// What a car asks of the run it drives in. The session answers; a car without a run (none given, or
/// a scene without a session) stands still, reads the default tuning and plays as in a solo run.
/// </summary>
public interface ICarRun
{
    /// <summary>The run has started and is not paused.</summary>
    bool IsPlaying { get; }

    bool IsRace { get; }

    /// <summary>Walls do not wreck cars (a testing aid).</summary>
    bool IsGodMode { get; }

    /// <summary>0 at the start of a run, rising with the score.</summary>
    float Difficulty { get; }

    bool IsFeverMode { get; }

    /// <summary>The speed factor every car of a race takes from the player's rank (1 outside races).</summary>
    float RankSpeedFactor { get; }

    GameSettings Settings { get; }

    /// <summary>The first-run tutorial's hint panels, when the scene has them.</summary>
    ITutorialHints? Tutorial { get; }

    /// <summary>The car has crossed the finish of this race.</summary>
    bool HasFinished(Car car);

    /// <summary>Picks the piece whose pin the car ties to next (<see cref="Car.LastPinRoad"/>).</summary>
    void ChooseNextPin(Car car);
}
