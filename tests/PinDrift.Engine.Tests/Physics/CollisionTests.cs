/*
 * Checks how a moving body meets a solid wall, and how poses pass between Transform and the
 * physics body. RunSteps advances time by 0.02 seconds a step, as the figures show: speed 2 over
 * 10 steps gives 0.4. Positions are therefore predicted as speed times steps times 0.02.
 */
using System.Numerics;

namespace PinDrift.Engine.Tests.Physics;

public class CollisionTests
{
    [Fact]
    public void SolidWallStopsTheBodyAndBothSidesHearOfItWithTheOtherCollider()
    {
        var fixture = new EngineFixture();
        var wall = PhysicsKit.Box("wall", new Vector2(2f, 0f), new Vector2(0.5f, 4f));
        var car = PhysicsKit.Car("car", Vector2.Zero, new Vector2(5f, 0f));
        var carCollider = car.GetComponent<CircleCollider2D>()!;

        // At 0.1 a step the car would travel 4 units, but the wall's near face is at 1.75, so it
        // ends there less its own radius.
        fixture.RunSteps(40);

        var hit = Assert.Single(car.Recorder().Collisions);
        Assert.Same(wall, hit.Collider);
        Assert.Same(carCollider, hit.Own);
        Assert.Null(hit.Body);
        // Each side gets the normal that points towards itself: -1 for the car here, +1 for the
        // wall below.
        Assert.Equal(-1f, hit.Normal.X, 3);
        Assert.Equal(5f, hit.RelativeVelocity.X, 2);

        var felt = Assert.Single(wall.Recorder().Collisions);
        Assert.Same(carCollider, felt.Collider);
        Assert.Same(car, felt.Body);
        Assert.Equal(1f, felt.Normal.X, 3);

        Assert.Empty(car.Recorder().TriggerEnters);
        Assert.InRange(car.Transform.Position.X, 1.4f, 1.52f);
    }

    [Fact]
    public void BodyMovedByCodeJumpsThereAndWritesItsSolvedPoseBack()
    {
        var fixture = new EngineFixture();
        var car = PhysicsKit.Car("car", Vector2.Zero, new Vector2(0f, 2f));
        fixture.RunSteps(10);
        Assert.Equal(0.4f, car.Transform.Position.Y, 3);

        car.Transform.LocalPosition = new Vector3(5f, 5f, 3f);
        car.Transform.LocalRotation = 90f;
        fixture.RunSteps(10);

        Assert.Equal(5f, car.Transform.Position.X, 4);
        Assert.Equal(5.4f, car.Transform.Position.Y, 4);
        // Physics works in the plane, so the Z set by code must survive the write-back.
        Assert.Equal(3f, car.Transform.Position.Z);
        Assert.Equal(90f, car.Rotation, 3);

        // Damping would slow the spin; without it 90 degrees a second for 0.2 seconds adds 18 to
        // the 90 already there.
        car.AngularDamping = 0f;
        car.AngularVelocity = 90f;
        fixture.RunSteps(10);
        Assert.Equal(108f, car.Transform.Rotation, 2);
    }

    [Fact]
    public void MovePositionArrivesInOneStepAndKeepsTheVelocity()
    {
        var fixture = new EngineFixture();
        var car = PhysicsKit.Car("car", Vector2.Zero, new Vector2(1f, 0f));
        fixture.RunSteps(1);

        // The target is reached exactly, without the 0.02 that the velocity would have added in
        // that step.
        car.MovePosition(new Vector2(0.5f, 0.5f));
        fixture.RunSteps(1);

        Assert.Equal(0.5f, car.Position.X, 4);
        Assert.Equal(0.5f, car.Position.Y, 4);
        Assert.Equal(new Vector2(1f, 0f), car.Velocity);
    }
}
