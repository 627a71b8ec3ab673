/*
 * Checks that the layer matrix decides which colliders meet, and that changes to it, or to an
 * object's layer, take effect between steps. Layers not switched off collide, since the matrix
 * starts all true. The tests let a car on one layer meet walls and triggers on another, and read
 * the recorders to see which contacts were reported.
 */
using System.Numerics;

namespace PinDrift.Engine.Tests.Physics;

public class LayerTests
{
    private const int Car = 8, OverCar = 9, Road = 10;

    [Fact]
    public void LayersThatDoNotCollidePassThroughSilentlyUntilTheBodySwitchesLayer()
    {
        var fixture = new EngineFixture();
        var physics = fixture.Runtime.Physics;
        physics.SetLayerCollision(OverCar, Road, false);
        var firstWall = PhysicsKit.Box("first", new Vector2(2f, 0f), new Vector2(0.5f, 4f), layer: Road);
        var firstGate = PhysicsKit.Box("gate", new Vector2(4f, 0f), new Vector2(0.5f, 4f), trigger: true, layer: Road);
        var secondWall = PhysicsKit.Box("second", new Vector2(8f, 0f), new Vector2(0.5f, 4f), layer: Road);
        var car = PhysicsKit.Car("car", Vector2.Zero, new Vector2(5f, 0f), layer: OverCar);

        // At 0.1 a step the car reaches 5.5, beyond the first wall and the gate but short of the
        // second wall.
        fixture.RunSteps(55);
        Assert.InRange(car.Transform.Position.X, 5.4f, 5.6f);
        Assert.Equal(0, car.Recorder().Total);
        Assert.Equal(0, firstWall.Recorder().Total + firstGate.Recorder().Total);

        // Only the pair OverCar and Road was switched off, so as Car the body meets the wall whose
        // near face is at 7.75.
        car.SceneObject.Layer = Car;
        fixture.RunSteps(40);

        var hit = Assert.Single(car.Recorder().Collisions);
        Assert.Same(secondWall, hit.Collider);
        Assert.True(car.Transform.Position.X < 7.6f, "the wall now stops the car");
    }

    [Fact]
    public void MatrixIsSymmetricAndStartsAllTrue()
    {
        var fixture = new EngineFixture();
        var physics = fixture.Runtime.Physics;
        Assert.True(physics.GetLayerCollision(31, 0));

        physics.SetLayerCollision(3, 31, false);

        Assert.False(physics.GetLayerCollision(31, 3));
        Assert.False(physics.GetLayerCollision(3, 31));
        // One bit per layer: the row for layer 3 has all bits set except bit 31.
        Assert.Equal(~(1 << 31), physics.GetLayerCollisionMask(3));
        // Layers run from 0 to 31, so 32 is the first index outside the range.
        Assert.Throws<ArgumentOutOfRangeException>(() => physics.SetLayerCollision(32, 0, true));
    }

    [Fact]
    public void ChangingTheMatrixWhileTouchingEndsTheContact()
    {
        var fixture = new EngineFixture();
        var gate = PhysicsKit.Box("gate", Vector2.Zero, new Vector2(4f, 4f), trigger: true, layer: Road);
        var car = PhysicsKit.Car("car", Vector2.Zero, Vector2.Zero, layer: Car);
        fixture.RunSteps(2);
        Assert.Single(car.Recorder().TriggerEnters);

        // The car rests inside the gate and never leaves it, so only the matrix change can cause
        // the exit.
        fixture.Runtime.Physics.SetLayerCollision(Car, Road, false);
        fixture.RunSteps(2);

        Assert.Equal([gate], car.Recorder().TriggerExits);
    }
}
