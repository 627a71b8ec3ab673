using PinDrift.Game.Data;
using PinDrift.Game.Economy.Experience;

namespace PinDrift.Game.Road;

/// <summary>
/// What the road reads from the run around it: the tuning asset, the saved score a solo run numbers
/// on from, the length of a race and the fever dial. The road finds the implementing component in the
/// loaded scenes; with none it runs on <see cref="RoadSessionDefaults"/>.
/// </summary>
public interface IRoadSession
{
    GameSettings GameSettings { get; }

    /// <summary>The stored score a solo run continues its numbering from.</summary>
    int SavedScore { get; }

    /// <summary>Pieces a race runs before its finish is laid.</summary>
    int LengthOfRace { get; }

    /// <summary>Fever intensity, 0 (none) to 1 (full): how much of the glowing surface shows.</summary>
    float FeverDial { get; }

    /// <summary>Whether the player's fever is on: gems on the road are worth twice as much.</summary>
    bool IsFeverMode { get; }
}

/// <summary>The values the road runs on while no session is loaded: default settings, no saved score, no fever.</summary>
public sealed class RoadSessionDefaults : IRoadSession
{
    public static RoadSessionDefaults Instance { get; } = new();

    public GameSettings GameSettings => GameSettings.Default;

    public int SavedScore => 0;

    /// <summary>The race length at the first rank.</summary>
    public int LengthOfRace => RankEffects.RaceLength(1, GameSettings.Default);

    public float FeverDial => 0f;

    public bool IsFeverMode => false;
}
