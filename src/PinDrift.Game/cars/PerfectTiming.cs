using System.Numerics;
using PinDrift.Game.Foundation.Maths;
using PinDrift.Game.Road;

namespace PinDrift.Game.Cars;

/// <summary>
/// When to hold for a perfect swing: from the moment the next pin is level with the car or behind it
/// until the car is well inside the turn's perfect zone, once per pin. It reads the car and the road
/// as a watching player would, for the drivers that play by themselves.
/// </summary>
public sealed class PerfectTiming
{
    /// <summary>Let go once the car is this share of the perfect zone's radius from the ideal exit.</summary>
    public float ReleaseShare { get; init; } = 0.55f;

    private RoadObject? released;
    private float lastExitDistance = float.MaxValue;

    public bool ShouldHold(Car car)
    {
        if (car.LastPinRoad is not { Pin: { } pin } pinRoad || pinRoad == released) return false;
        Vector2 position = car.Transform.Position2;
        if (car.Tie.IsRotationStarted)
        {
            float e = Vector2.Distance(position, pinRoad.GetPerfectPoint().Position2);
            float zone = pinRoad.GetPerfectEndPointDistance();
            // A swing that runs wide never comes that close: let go where it comes closest.
            bool passedClosest = e > lastExitDistance && lastExitDistance < zone;
            lastExitDistance = e;
            if (e >= zone * ReleaseShare && !passedClosest) return true;
            released = pinRoad;
            lastExitDistance = float.MaxValue;
            return false;
        }
        float toPin = Angles.AngleBetweenVector2(position, pin.Transform.Position2);
        return CarMath.IsInSwingWindow(toPin, pinRoad.Transform.Rotation, pinRoad.IsMirrored);
    }
}
