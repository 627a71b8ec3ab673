/*
 * Supplies the camera rig with settable inputs and records what it calls, so tests can assert on
 * plain properties. FakeRun serves three interfaces from one component and hands out a FakeTrail,
 * while FakeStreaks is assigned to the rig by the test itself.
 */
using PinDrift.Engine;
using PinDrift.Game.Control.Cameras;
using PinDrift.Game.Data;

namespace PinDrift.Game.Tests.Control.Cameras;

/// <summary>Stands in for the session and race managers, the player's car and the speed streaks.</summary>
internal sealed class FakeRun : Component, ICameraSession, IFeverSource, ILevelChangeComment
{
    public float CurrentCameraDistance { get; set; } = 8f;
    public float LevelUpDistance { get; set; } = 10.5f;
    public GameSettings GameSettings { get; set; } = GameSettings.Default;
    public float FeverDial { get; set; }
    public bool IsFeverMode { get; set; }
    public FakeTrail Trail { get; } = new();
    public IPlayerTrail? PlayerTrail => Trail;
    public int FeverUpdates { get; private set; }
    public int Comments { get; private set; }

    public void UpdateFeverValues() => FeverUpdates++;

    public void ShowLevelChangeComment() => Comments++;

    /// <summary>
    /// Builds one level per colour, so the argument count is the level count. The with expression
    /// leaves the other settings as they were.
    /// </summary>
    public void SetLevels(params Color[] backgrounds) =>
        GameSettings = GameSettings with { RoadLevelColors = backgrounds.Select(c => new RoadLevelDetails(c, Color.White, 0, 0)).ToList() };
}

internal sealed class FakeTrail : IPlayerTrail
{
    public Color CurrentTrailColor { get; set; } = Color.White;
    public Color? CarTrailColor { get; private set; }

    /// <summary>
    /// Records the call without touching CurrentTrailColor, so a test can tell the two changes
    /// apart.
    /// </summary>
    public void UpdateCarTrailColor(Color color) => CarTrailColor = color;
}

internal sealed class FakeStreaks : ISpeedStreaks
{
    public Transform? EmittingAlong { get; private set; }

    public void StartEmitting(Transform lastRoadTransform) => EmittingAlong = lastRoadTransform;

    public void StopEmitting() => EmittingAlong = null;
}
