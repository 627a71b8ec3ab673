/*
 * Checks AddExplosionForce by placing bodies around a blast at the origin and reading their
 * velocities a few frames later, and checks that a GameBehaviour finds the body on its own object.
 * BodyAt builds the test bodies, and each test creates the engine fixture before calling it.
 */
using System.Numerics;
using PinDrift.Engine;
using PinDrift.Game.Foundation;
using PinDrift.Game.Foundation.Maths;

namespace PinDrift.Game.Tests.Foundation.Maths;

public class ExplosionForceTests
{
    private static Rigidbody2D BodyAt(Vector2 position)
    {
        var sceneObject = new SceneObject("body");
        sceneObject.Transform.LocalPosition = new Vector3(position, 0f);
        sceneObject.AddComponent<CircleCollider2D>();
        return sceneObject.AddComponent<Rigidbody2D>();
    }

    [Fact]
    public void NearBodiesArePushedAwayHarderAndFarOnesNotAtAll()
    {
        var engine = new EngineFixture();
        var near = BodyAt(new Vector2(1f, 0f));
        var middle = BodyAt(new Vector2(0f, -3f));
        var far = BodyAt(new Vector2(6f, 0f));
        engine.RunFrames(1);

        // The bodies stand 1, 3 and 6 units from the centre of a blast of radius 5: two are inside
        // it, and the third must keep a velocity of exactly zero.
        foreach (var body in new[] { near, middle, far }) body.AddExplosionForce(100f, Vector2.Zero, 5f);
        engine.RunFrames(2);

        Assert.True(near.Velocity.X > 0f && MathF.Abs(near.Velocity.Y) < 1e-4f, $"near: {near.Velocity}");
        Assert.True(middle.Velocity.Y < 0f && MathF.Abs(middle.Velocity.X) < 1e-4f, $"middle: {middle.Velocity}");
        Assert.True(near.Velocity.Length() > middle.Velocity.Length());
        Assert.Equal(Vector2.Zero, far.Velocity);
    }

    [Fact]
    public void UpliftAddsAnUpwardPush()
    {
        var engine = new EngineFixture();
        var body = BodyAt(new Vector2(1f, 0f));
        engine.RunFrames(1);
        // The blast centre is level with the body, so its outward push has no Y part; upward speed
        // can come only from the uplift.
        body.AddExplosionForce(100f, Vector2.Zero, 5f, upliftModifier: 1f);
        engine.RunFrames(2);
        Assert.True(body.Velocity.X > 0f && body.Velocity.Y > 0f, $"{body.Velocity}");
    }

    [Fact]
    public void TheBodyIsACachedCompanion()
    {
        _ = new EngineFixture();
        var body = BodyAt(Vector2.Zero);
        var behaviour = body.SceneObject.AddComponent<Companion>();
        // Same compares references, so the property must return the very component that BodyAt
        // added.
        Assert.Same(body, behaviour.Rigidbody2D);
    }

    private sealed class Companion : GameBehaviour { }
}
