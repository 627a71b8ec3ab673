using System.Numerics;
using PinDrift.Engine;
using PinDrift.Game.Foundation;
using PinDrift.Game.Foundation.Maths;
using PinDrift.Game.Road;

namespace PinDrift.Game.Cars;

/// <summary>
/// The frame step: who holds (the rope and the swing are the car's <see cref="CarRopeTie"/>), and the
/// straightening after a release; the physics step is the car's <see cref="CarMotion"/>. Both drive the
/// car only while a run plays and the car is neither wrecked nor done.
/// </summary>
public partial class Car
{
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

        if (IsDrifting) Motion.Straighten();
        else if (!Tie.HasActiveRopeConnection) Trails.FinishDrift();
    }

    protected override void FixedUpdate()
    {
        if (!CanDrive) return;
        Motion.PhysicsStep();
    }

    public void OnPerfect() => PerfectStreak++;
}
