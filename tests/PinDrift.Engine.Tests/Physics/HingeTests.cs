/*
 * Checks hinge joints made by Physics.CreateHinge, which hold a body at its starting distance from
 * a fixed point or from another body. The tests run one step before creating a hinge, then swing
 * the body and compare the joint's Distance with the radius. Others cover the handle's life:
 * removing it twice, using it after its parts are reused, and losing the body it holds.
 * SwingOnAHinge repeats one scene with differently prepared joint slots, so that the results can
 * be compared exactly.
 */
using System.Numerics;

namespace PinDrift.Engine.Tests.Physics;

public class HingeTests
{
    /// <summary>Steers like the car on a rope round a pin at the origin: tangent velocity each physics step, rotation turned by hand.</summary>
    private sealed class Swinger : Behaviour
    {
        public float Speed = 5f;
        public float MaxRadiusError;
        /// <summary>
        /// Must be set before the first step, or the whole distance to the pin counts as error.
        /// </summary>
        public float Radius;

        protected internal override void FixedUpdate()
        {
            var body = GetComponent<Rigidbody2D>()!;
            Vector2 toPin = -body.Position;
            // Measured before the new velocity is set, so it records where the previous step left
            // the body; the maximum keeps a brief drift visible at the end.
            MaxRadiusError = MathF.Max(MaxRadiusError, MathF.Abs(toPin.Length() - Radius));
            // The direction to the pin turned by a quarter: at (3, 0) it gives (0, -1), so the
            // body circles clockwise.
            var tangent = Vector2.Normalize(new Vector2(-toPin.Y, toPin.X));
            body.Velocity = tangent * Speed;
        }

        protected internal override void Update() => Transform.Rotation += 7f;
    }

    [Fact]
    public void HingedBodyStaysAtItsRadiusWhileSteeredAlongTheTangentAndTurnedByHand()
    {
        var fixture = new EngineFixture();
        var car = PhysicsKit.Car("car", new Vector2(3f, 0f), Vector2.Zero);
        fixture.RunSteps(1);

        var joint = fixture.Runtime.Physics.CreateHinge(Vector2.Zero, car);
        Assert.Equal(3f, joint.Length, 4);
        var swinger = car.SceneObject.AddComponent<Swinger>();
        swinger.Radius = 3f;
        // 600 steps at speed 5 cover 60 units, a little over three turns at radius 3, so slow
        // drift has time to build up.
        fixture.RunSteps(600);

        Assert.True(swinger.MaxRadiusError < 1e-3f, $"radius drifted by {swinger.MaxRadiusError}");
        Assert.Equal(3f, joint.Distance, 3);
        Assert.Equal(5f, car.Velocity.Length(), 2);
    }

    [Fact]
    public void TwoBodiesShareAPinAndReleasingOneLeavesTheOtherHeld()
    {
        var fixture = new EngineFixture();
        var physics = fixture.Runtime.Physics;
        var pin = new Vector2(10f, 10f);
        var near = PhysicsKit.Car("near", pin + new Vector2(2f, 0f), new Vector2(0f, 4f));
        var far = PhysicsKit.Car("far", pin + new Vector2(-4f, 0f), new Vector2(0f, -4f));
        fixture.RunSteps(1);
        var nearJoint = physics.CreateHinge(pin, near);
        var farJoint = physics.CreateHinge(pin, far);

        fixture.RunSteps(30);
        nearJoint.Remove();
        // A second Remove on the same handle must do nothing, and must leave the other joint on
        // this pin alone.
        nearJoint.Remove();
        fixture.RunSteps(30);

        Assert.False(nearJoint.IsActive);
        Assert.True(farJoint.IsActive);
        Assert.Equal(4f, farJoint.Distance, 2);
        // Released at speed 4, the body travels about 2.4 along the tangent in 30 steps, which
        // puts it roughly 3.1 from the pin.
        Assert.True(Vector2.Distance(near.Position, pin) > 2.5f, "a released body flies off its circle");
    }

    [Fact]
    public void ARemovedHandleCannotTouchTheJointThatReusesItsParts()
    {
        var fixture = new EngineFixture();
        var physics = fixture.Runtime.Physics;
        var car = PhysicsKit.Car("car", new Vector2(2f, 0f), Vector2.Zero);
        fixture.RunSteps(1);

        var first = physics.CreateHinge(Vector2.Zero, car);
        first.Remove();
        var second = physics.CreateHinge(new Vector2(0f, 1f), car);
        // The stale handle is removed again after a new joint exists; it must not end that joint,
        // even if both use the same parts.
        first.Remove();

        Assert.True(second.IsActive);
        // From the pin at (0, 1) to the car at (2, 0) is the root of 4 + 1.
        Assert.Equal(MathF.Sqrt(5f), second.Length, 4);
        Assert.False(default(PhysicsJoint).IsActive);
    }

    [Fact]
    public void HingeToABodyPinFollowsThatBody()
    {
        var fixture = new EngineFixture();
        var pinObject = new SceneObject("pin");
        var pinBody = pinObject.AddComponent<Rigidbody2D>();
        pinBody.BodyType = RigidbodyType2D.Kinematic;
        pinBody.Velocity = new Vector2(1f, 0f);
        var car = PhysicsKit.Car("car", new Vector2(0f, 2f), Vector2.Zero);
        fixture.RunSteps(1);

        var joint = fixture.Runtime.Physics.CreateHinge(pinBody, car);
        fixture.RunSteps(100);

        // The pin moves about 2 units in 100 steps; the distance must hold while the car is pulled
        // after it.
        Assert.Equal(2f, joint.Distance, 2);
        Assert.True(pinBody.Position.X > 1.9f, "the pin body moved");
        Assert.True(Vector2.Distance(car.Position, new Vector2(0f, 2f)) > 0.5f, "the held body is dragged along");
    }

    [Fact]
    public void DestroyingTheBodyEndsItsJoint()
    {
        var fixture = new EngineFixture();
        var car = PhysicsKit.Car("car", new Vector2(2f, 0f), Vector2.Zero);
        fixture.RunSteps(1);
        var joint = fixture.Runtime.Physics.CreateHinge(Vector2.Zero, car);

        SceneObject.DestroyImmediate(car.SceneObject);
        fixture.RunSteps(2);

        Assert.False(joint.IsActive);
        // A handle whose joint ended with its body can still be removed without an error.
        joint.Remove();
    }

    [Theory]
    [InlineData(SlotStart.HeldAnotherBody)]
    [InlineData(SlotStart.Reserved)]
    public void AJointFromAPreparedSlotHoldsLikeANewOne(SlotStart start)
    {
        var prepared = SwingOnAHinge(start);
        var fresh = SwingOnAHinge(SlotStart.New);

        // Exact equality is intended: any impulse left in a reused slot would change the solved
        // pose or velocity.
        Assert.Equal(fresh.Position, prepared.Position);
        Assert.Equal(fresh.Velocity, prepared.Velocity);
    }

    /// <summary>
    /// Public because the public theory takes it as a parameter. New has no branch of its own in
    /// SwingOnAHinge and simply runs the 20 steps.
    /// </summary>
    public enum SlotStart { New, HeldAnotherBody, Reserved }

    /// <summary>
    /// A body swung on a hinge from against a wall, so that joint and contact are solved together and the
    /// joint's starting impulse shows in the result. The slot it takes is new, or was held by another body
    /// far away that swung first and left its joint a large impulse, or was reserved before the swing.
    /// </summary>
    private static Rigidbody2D SwingOnAHinge(SlotStart start)
    {
        var fixture = new EngineFixture();
        var physics = fixture.Runtime.Physics;
        // Present for every start, even where it is never hinged, so that the runs differ only in
        // how the slot was prepared.
        var other = PhysicsKit.Car("other", new Vector2(60f, 0f), new Vector2(0f, 9f));
        var car = PhysicsKit.Car("car", new Vector2(3f, 0f), new Vector2(0f, 5f));
        PhysicsKit.Box("wall", new Vector2(3.74f, 0f), new Vector2(1f, 4f));
        fixture.RunSteps(1);
        if (start == SlotStart.Reserved) physics.ReserveHinges(2);
        if (start == SlotStart.HeldAnotherBody)
        {
            var first = physics.CreateHinge(new Vector2(59f, 0f), other);
            fixture.RunSteps(20);
            first.Remove();
        }
        else fixture.RunSteps(20);

        // Each start has run 21 steps by now, so the car meets its hinge in the same state.
        physics.CreateHinge(Vector2.Zero, car);
        fixture.RunSteps(50);
        return car;
    }
}
