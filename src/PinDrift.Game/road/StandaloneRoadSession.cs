using PinDrift.Engine;
using PinDrift.Game.Data;

namespace PinDrift.Game.Road;

/// <summary>
/// The road's session values held in one component, for scenes that lay a road without a run around
/// it: a road preview, a benchmark, a test. Each value can be set.
/// </summary>
public sealed class StandaloneRoadSession : Component, IRoadSession
{
    public GameSettings GameSettings { get; set; } = GameSettings.Default;

    public int SavedScore { get; set; }

    public int LengthOfRace { get; set; } = RoadSessionDefaults.Instance.LengthOfRace;

    public float FeverDial { get; set; }

    public bool IsFeverMode { get; set; }
}
