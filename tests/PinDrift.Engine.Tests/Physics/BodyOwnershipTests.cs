/*
 * Checks what a Rigidbody2D owns: the colliders parented beneath it, and a mass independent of
 * their shapes. Bodies come from PhysicsKit and move only while RunSteps advances the simulation,
 * so each check follows a run of steps.
 */
using System.Numerics;

namespace PinDrift.Engine.Tests.Physics;

public class BodyOwnershipTests
{
    [Fact]
    public void ColliderJoinsTheBodyItIsParentedToAndStaysBehindWhenTheBodyGoes()
    {
        var fixture = new EngineFixture();
        var physics = fixture.Runtime.Physics;
        var car = PhysicsKit.Car("car", Vector2.Zero, new Vector2(2f, 0f));
        var bumper = new SceneObject("bumper");
        bumper.Transform.LocalPosition = new Vector3(0f, 1f, 0f);
        var box = bumper.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(0.2f, 0.2f);
        Assert.Null(box.AttachedRigidbody);

        bumper.Transform.SetParent(car.Transform, worldPositionStays: true);
        fixture.RunSteps(50);
        Assert.Same(car, box.AttachedRigidbody);
        Assert.Same(box, physics.OverlapCircle(new Vector2(2f, 1f), 0.05f));

        // Destroys the body component alone, not its object. The box was carried from (0, 1) to
        // (2, 1) and must stay there as a collider without a body.
        Component.DestroyImmediate(car);
        fixture.RunSteps(50);
        Assert.Null(box.AttachedRigidbody);
        Assert.Same(box, physics.OverlapCircle(new Vector2(2f, 1f), 0.05f));
    }

    [Fact]
    public void MassIsTheBodysOwnNotTheSizeOfItsShapes()
    {
        var fixture = new EngineFixture();
        var small = PhysicsKit.Car("small", Vector2.Zero, new Vector2(4f, 0f), radius: 0.2f);
        var large = PhysicsKit.Car("large", new Vector2(3f, 0f), Vector2.Zero, radius: 1f);
        // Were mass taken from the circles' areas, 0.04 to 1, the pair would go on at about 0.15,
        // far below the asserted range.
        small.Mass = 10f;
        large.Mass = 1f;

        fixture.RunSteps(60);

        // Without bounce both go on together at the momentum-weighted speed: 10 x 4 / 11.
        Assert.Single(small.Recorder().Collisions);
        Assert.InRange(small.Velocity.X, 3.4f, 3.9f);
        Assert.InRange(large.Velocity.X, 3.4f, 3.9f);
    }
}
