/*
 * Checks that game code may destroy, move or disable physics objects from inside a contact
 * callback. Each test hooks OnEnter on a recorder, runs a few steps so that the contact fires it,
 * and then compares what both sides of the contact heard.
 */
using System.Numerics;

namespace PinDrift.Engine.Tests.Physics;

public class CallbackSafetyTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void DestroyingTheBodyInsideACallbackStopsFurtherCallbacksToIt(bool immediate)
    {
        var fixture = new EngineFixture();
        var first = PhysicsKit.Box("first", new Vector2(-0.5f, 0f), Vector2.One, trigger: true);
        var second = PhysicsKit.Box("second", new Vector2(0.5f, 0f), Vector2.One, trigger: true);
        var wall = PhysicsKit.Box("wall", new Vector2(0f, 0.6f), new Vector2(4f, 0.5f));
        var car = PhysicsKit.Car("car", Vector2.Zero, new Vector2(0f, 1f));
        var heard = car.Recorder();
        heard.OnEnter = (recorder, _) =>
        {
            if (immediate) SceneObject.DestroyImmediate(recorder.SceneObject);
            else SceneObject.Destroy(recorder.SceneObject);
        };

        // The car starts across the shared edge of both triggers, so more than one enter is due;
        // only the first may reach it, since that callback destroys its object.
        fixture.RunSteps(3);

        Assert.Equal(1, heard.Total);
        Assert.True(car.SceneObject.IsDestroyed);
        int entersHeard = first.Recorder().TriggerEnters.Count + second.Recorder().TriggerEnters.Count + wall.Recorder().Collisions.Count;
        int exitsHeard = first.Recorder().TriggerExits.Count + second.Recorder().TriggerExits.Count;
        // The other side may or may not have been told before the car went, but a trigger that
        // heard an enter must also hear the exit.
        Assert.InRange(entersHeard, 0, 1);
        Assert.Equal(first.Recorder().TriggerEnters.Count + second.Recorder().TriggerEnters.Count, exitsHeard);
        // Stepping on after the destruction must not throw.
        fixture.RunSteps(3);
    }

    [Fact]
    public void CallbackMayMoveTheBodyAndDisableTheTrigger()
    {
        var fixture = new EngineFixture();
        var gate = PhysicsKit.Box("gate", new Vector2(1f, 0f), Vector2.One, trigger: true);
        var recorder = gate.Recorder();
        var car = PhysicsKit.Car("car", Vector2.Zero, new Vector2(5f, 0f));
        gate.Recorder().OnEnter = (_, _) =>
        {
            gate.Enabled = false;
            car.Position = new Vector2(0f, 10f);
        };

        fixture.RunSteps(10);

        // The disabled gate hears no exit, yet the car, which is still enabled, must be told that
        // it left.
        Assert.Single(recorder.TriggerEnters);
        Assert.Empty(recorder.TriggerExits);
        Assert.Single(car.Recorder().TriggerEnters);
        Assert.Equal([gate], car.Recorder().TriggerExits);
        Assert.Equal(10f, car.Transform.Position.Y, 3);
    }
}
