/*
 * Exercises GameBehaviour through an empty subclass: scale animations that advance with engine
 * frames, and cached lookups of components on the same scene object. Each test creates its fixture
 * before any scene object, so that the objects are made against a fresh runtime. The last test
 * covers SetAlpha on a sprite renderer.
 */
using System.Numerics;
using PinDrift.Engine;
using PinDrift.Game.Foundation;
using PinDrift.Game.Foundation.Maths;

namespace PinDrift.Game.Tests.Foundation;

public class GameBehaviourTests
{
    private sealed class Panel : GameBehaviour { }

    [Fact]
    public void ScaleInGrowsToItsScaleWithItsEase()
    {
        var engine = new EngineFixture();
        var panel = new SceneObject("panel").AddComponent<Panel>();
        panel.Transform.LocalScale = Vector3.Zero;
        panel.ScaleInEase = EaseKind.Linear;

        panel.ScaleIn(0.5f, new Vector3(2f, 2f, 1f));
        // At 60 frames a second, 15 frames are 0.25 s, half of the animation, so the linear ease
        // stands at 1 of 2. The next 20 run past the end, where the scale must be hit exactly.
        engine.RunFrames(15);
        Assert.Equal(1f, panel.Transform.LocalScale.X, 1);
        engine.RunFrames(20);
        Assert.Equal(new Vector3(2f, 2f, 1f), panel.Transform.LocalScale);
    }

    [Fact]
    public void ScaleOutCutsAScaleInShortAndTheOtherWayRound()
    {
        var engine = new EngineFixture();
        var panel = new SceneObject("panel").AddComponent<Panel>();
        panel.Transform.LocalScale = Vector3.Zero;

        panel.ScaleIn(1f);
        engine.RunFrames(10);
        // The one-second scale-in is still under way here. The 90 frames that follow outlast both
        // animations, so a scale-in left running would show as a scale other than zero.
        panel.ScaleOut(0.2f);
        engine.RunFrames(90);
        Assert.Equal(Vector3.Zero, panel.Transform.LocalScale);

        // Without a target ScaleIn ends at one, not at the zero scale the panel has when it is
        // called.
        panel.ScaleIn(0.2f);
        engine.RunFrames(90);
        Assert.Equal(Vector3.One, panel.Transform.LocalScale);
    }

    [Fact]
    public void CompanionsAreCachedAndLookedUpAgainWhileMissing()
    {
        _ = new EngineFixture();
        var sceneObject = new SceneObject("car");
        var panel = sceneObject.AddComponent<Panel>();
        // The missing result must not be cached, or the sprite added next would not be found.
        Assert.Null(panel.SpriteRenderer);

        var sprite = sceneObject.AddComponent<SpriteRenderer>();
        var trail = sceneObject.AddComponent<TrailRenderer>();
        var particles = sceneObject.AddComponent<ParticleEmitter>();
        Assert.Same(sprite, panel.SpriteRenderer);
        Assert.Same(trail, panel.TrailRenderer);
        Assert.Same(particles, panel.ParticleSystem);

        // Destroyed at once, because no frame runs before the next lookup; the cached reference
        // must then give way to the replacement.
        Component.DestroyImmediate(sprite);
        var replacement = sceneObject.AddComponent<SpriteRenderer>();
        Assert.Same(replacement, panel.SpriteRenderer);
    }

    [Fact]
    public void SetAlphaKeepsTheSpriteColour()
    {
        _ = new EngineFixture();
        var renderer = new SceneObject("gem").AddComponent<SpriteRenderer>();
        renderer.Color = new Color(0.2f, 0.4f, 0.6f);
        renderer.SetAlpha(0.25f);
        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, 0.25f), renderer.Color);
    }
}
