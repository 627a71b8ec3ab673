/*
 * Exercises scene loading by name through an EngineFixture, whose Runtime.Scenes maps each name to
 * a builder callback. The tests register their builders before loading them, except the one that
 * expects an unregistered name to fail. RunFrames then drives the engine, so that Update calls and
 * destruction show on the objects the builders made.
 */
using PinDrift.Engine;

namespace PinDrift.Engine.Tests.Core;

public class SceneTests
{
    private sealed class Counter : Behaviour
    {
        public int Frames;
        protected internal override void Update() => Frames++;
    }

    [Fact]
    public void ReloadingASceneGivesFreshComponents()
    {
        var engine = new EngineFixture();
        engine.Runtime.Scenes.Register("Game", scene => new SceneObject("counter", scene).AddComponent<Counter>());
        engine.Runtime.Scenes.LoadScene("Game");
        engine.RunFrames(3);
        var first = ObjectFinder.FindFirstObjectOfType<Counter>()!;
        Assert.Equal(3, first.Frames);

        // The builder runs again here, so the lookup must return the new Counter at once, while
        // the old one is only required to be destroyed after the next frame.
        engine.Runtime.Scenes.LoadScene("Game");
        var second = ObjectFinder.FindFirstObjectOfType<Counter>()!;
        Assert.NotSame(first, second);
        engine.RunFrames(1);
        Assert.True(first.IsDestroyed);
        Assert.Equal(1, second.Frames);
    }

    [Fact]
    public void AdditiveLoadKeepsOtherScenesAndKeptObjectsSurviveSingleLoads()
    {
        var engine = new EngineFixture();
        var scenes = engine.Runtime.Scenes;
        scenes.Register("Permanent", scene => new SceneObject("manager", scene).AddComponent<Counter>());
        scenes.Register("Game", scene => new SceneObject("game", scene));
        scenes.LoadScene("Permanent");
        var kept = new SceneObject("kept");
        SceneObject.DontDestroyOnLoad(kept);
        scenes.LoadScene("Game", LoadSceneMode.Additive);
        Assert.NotNull(scenes.GetSceneByName("Permanent"));
        Assert.NotNull(scenes.GetSceneByName("Game"));

        // A single load drops Permanent although Game was added beside it; kept lives on because
        // DontDestroyOnLoad put it under KeptSceneName.
        scenes.LoadScene("Game");
        engine.RunFrames(1);
        Assert.Null(scenes.GetSceneByName("Permanent"));
        Assert.False(kept.IsDestroyed);
        Assert.Equal(SceneManager.KeptSceneName, kept.Scene!.Name);
    }

    [Fact]
    public void UnknownSceneIsAClearError()
    {
        var engine = new EngineFixture();
        var error = Assert.Throws<ArgumentException>(() => engine.Runtime.Scenes.LoadScene("Nowhere"));
        Assert.Contains("Nowhere", error.Message);
    }
}
