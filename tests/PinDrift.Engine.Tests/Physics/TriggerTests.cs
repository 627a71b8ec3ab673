/*
 * Checks the enter and exit callbacks of trigger colliders while a car moves under physics. Each
 * scene runs for a number of steps chosen from speed and distance, and then the recorders on the
 * objects involved are read. One scene follows a car through a fixed gate, the other a sensor
 * carried on a child of the car.
 */
using System.Numerics;

namespace PinDrift.Engine.Tests.Physics;

public class TriggerTests
{
    [Fact]
    public void BodyPassingASensorEntersAndExitsOnceOnBothSidesAndIsNotSlowed()
    {
        var fixture = new EngineFixture();
        var gate = PhysicsKit.Box("gate", Vector2.Zero, new Vector2(1f, 4f), trigger: true);
        var car = PhysicsKit.Car("car", new Vector2(-3f, 0f), new Vector2(5f, 0f));
        var carCollider = car.GetComponent<CircleCollider2D>()!;

        // The car moves 5 * 0.02 = 0.1 per step. Its front meets the gate at x = -0.75 after about
        // 23 steps, so after 25 it is inside, at -0.5.
        fixture.RunSteps(25);
        Assert.Equal([gate], car.Recorder().TriggerEnters);
        Assert.Equal([carCollider], gate.Recorder().TriggerEnters);
        Assert.Empty(car.Recorder().TriggerExits);

        // Its back leaves the gate at x = 0.75, after about 38 steps, so by step 60 the exit has
        // been reported. The car then stands at x = 3 with its speed unchanged.
        fixture.RunSteps(35);
        Assert.Equal([gate], car.Recorder().TriggerExits);
        Assert.Equal([carCollider], gate.Recorder().TriggerExits);
        Assert.Single(car.Recorder().TriggerEnters);
        Assert.Empty(car.Recorder().Collisions);
        Assert.Equal(new Vector2(5f, 0f), car.Velocity);
        Assert.Equal(-3f + 60 * 0.02f * 5f, car.Transform.Position.X, 3);
    }

    [Fact]
    public void TriggerOnTheBodyReportsToTheBodyObjectAndToItsOwnChild()
    {
        var fixture = new EngineFixture();
        var wall = PhysicsKit.Box("wall", new Vector2(2f, 0f), new Vector2(0.5f, 4f));
        var car = PhysicsKit.Car("car", Vector2.Zero, new Vector2(5f, 0f), radius: 0.1f);
        var sensor = new SceneObject("sensor");
        // The sensor has no body of its own, so its collider belongs to the car's body and the
        // contact reaches both recorders.
        sensor.Transform.SetParent(car.Transform, false);
        sensor.Transform.LocalPosition = new Vector3(0.4f, 0f, 0f);
        var sensorCollider = sensor.AddComponent<CircleCollider2D>();
        sensorCollider.Radius = 0.2f;
        sensorCollider.IsTrigger = true;
        var sensorRecorder = sensor.AddComponent<ContactRecorder>();

        // The sensor reaches 0.4 + 0.2 = 0.6 ahead and meets the wall face at 1.75 after about 12
        // steps, before the car itself gets there.
        fixture.RunSteps(20);

        Assert.Equal([wall], sensorRecorder.TriggerEnters);
        Assert.Equal([wall], car.Recorder().TriggerEnters);
        Assert.Same(car, sensorCollider.AttachedRigidbody);
        Assert.Contains(sensorCollider, wall.Recorder().TriggerEnters);
    }
}
