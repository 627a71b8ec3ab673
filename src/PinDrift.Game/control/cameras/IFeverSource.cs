namespace PinDrift.Game.Control.Cameras;

/// <summary>
/// The fever state as the camera needs it, from the race manager: the dial that darkens the
/// background, whether fever is on, the player's car whose trail takes the level colour, and the
/// re-application of the dial at a level transition. Found in the loaded scenes.
/// </summary>
public interface IFeverSource
{
    /// <summary>Fever intensity, 0 (none) to 1 (full).</summary>
    float FeverDial { get; }

    bool IsFeverMode { get; }

    /// <summary>The player's car, or null while there is none.</summary>
    IPlayerTrail? PlayerTrail { get; }

    void UpdateFeverValues();
}
