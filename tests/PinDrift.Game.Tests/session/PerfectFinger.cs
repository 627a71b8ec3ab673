using System.Numerics;
using GarnixGames;
using GarnixGames.Cars;
using GarnixGames.Road;
using PinDrift.Engine;

namespace PinDrift.Game.Tests.Session;

// The tests of the car kinds live in a namespace called Car, which would hide the type.
using Car = GarnixGames.Cars.Car;

/// <summary>
/// A scripted finger on the headless screen that plays each turn perfectly: it goes down once the
/// next pin is level with the car or behind it, and lifts as the car comes well inside the turn's
/// perfect zone. It never presses twice for one pin.
/// </summary>
internal sealed class PerfectFinger(SoloSceneFixture scene)
{
    /// <summary>Lift once the car is this share of the perfect zone's radius from the ideal exit.</summary>
    public float ReleaseShare { get; init; } = 0.55f;

    private RoadObject? released;

    /// <summary>Sets the finger for the coming frame.</summary>
    public void Decide()
    {
        var car = scene.Car;
        scene.Finger.PointerDown = ShouldHold(car);
    }

    private bool ShouldHold(Car car)
    {
        if (car.LastPinRoad is not { Pin: { } pin } pinRoad || pinRoad == released) return false;
        Vector2 position = car.Transform.Position2;
        if (car.IsRotationStarted)
        {
            float e = Vector2.Distance(position, pinRoad.GetPerfectPoint().Position2);
            if (e >= pinRoad.GetPerfectEndPointDistance() * ReleaseShare) return true;
            released = pinRoad;
            return false;
        }
        float toPin = Helper.AngleBetweenVector2(position, pin.Transform.Position2);
        return CarMath.IsInSwingWindow(toPin, pinRoad.Transform.Rotation, pinRoad.IsMirrored);
    }
}
