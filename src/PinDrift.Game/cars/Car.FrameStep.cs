using System.Numerics;
using PinDrift.Engine;
using PinDrift.Game.Foundation;
using PinDrift.Game.Foundation.Maths;
using PinDrift.Game.Road;

namespace PinDrift.Game.Cars;

/// <summary>The frame step: who holds (the rope and the swing are the car's <see cref="CarRopeTie"/>), and the straightening after a release.</summary>
public partial class Car
{
    private const float StraighteningRate = 8f;

    protected override void Update()
    {
        if (!CanDrive) return;
        driver?.Drive(this);
        UpdateShadow();
        if (tutorial.InProgress && currentRoad is not null
            && Vector2.Distance(Transform.Position2, currentRoad.EndPoint.Position2) < Settings.PerfectEndPointDistance)
            tutorial.AtExit = true;

        bool holds = IsFlinging || (IsPlayer && tutorial.InProgress);
        if (holds) Tie.Hold();
        else Tie.Release();

        if (IsDrifting) Straighten();
        else if (!Tie.HasActiveRopeConnection) Trails.FinishDrift();
    }

    /// <summary>Turns the car by its velocity's error from the exit direction, so that velocity and nose settle on the exit.</summary>
    private void Straighten()
    {
        Vector2 velocity = Body.Velocity;
        if (velocity.LengthSquared() < 1e-8f) return;
        float error = CarMath.WrapAngle(Angles.DirectionToDegree(driftCorrectionDirection) - Angles.DirectionToDegree(Vector2.Normalize(velocity)));
        float rotation = Body.Rotation;
        Body.Rotation = CarMath.RotateToward(rotation, rotation + error, StraighteningRate * TimeManager.DeltaTime);
    }
}
