using PinDrift.Game.Cars;

namespace PinDrift.Game.Tests.Session;

/// <summary>
/// A scripted finger on the headless screen that plays each turn perfectly: it goes down once the
/// next pin is level with the car or behind it, and lifts as the car comes well inside the turn's
/// perfect zone; it never presses twice for one pin.
/// </summary>
internal sealed class PerfectFinger(SoloSceneFixture scene)
{
    private readonly PerfectTiming timing = new();

    /// <summary>Lift once the car is this share of the perfect zone's radius from the ideal exit.</summary>
    public float ReleaseShare { init => timing = new PerfectTiming { ReleaseShare = value }; }

    /// <summary>Sets the finger for the coming frame.</summary>
    public void Decide() => scene.Finger.PointerDown = timing.ShouldHold(scene.Car);
}
