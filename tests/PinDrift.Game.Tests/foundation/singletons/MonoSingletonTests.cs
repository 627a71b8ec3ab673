/*
 * Tests the two kinds of MonoSingleton through two probes. SceneManagerProbe switches the base
 * creation step off: it lives and dies with its scene, and is found and initialised when Instance
 * is read. KeptManagerProbe leaves the step on: it registers and initialises on creation and moves
 * to the kept scene, where it outlives scene loads. Both count their Init calls, because each
 * instance must be initialised exactly once however often Instance is read. Destroyed objects go
 * only at the end of a frame, so many tests run one before they look.
 */
using PinDrift.Engine;
using PinDrift.Game.Foundation.Singletons;

namespace PinDrift.Game.Tests.Foundation.Singletons;

public class MonoSingletonTests
{
    private sealed class SceneManagerProbe : MonoSingleton<SceneManagerProbe>
    {
        public int InitCount;
        /// <summary>
        /// Without the base step, creating the component neither registers nor initialises it; the
        /// first read of Instance does both.
        /// </summary>
        protected override bool UsesBaseCreationStep => false;
        protected override void Init() => InitCount++;
    }

    private sealed class KeptManagerProbe : MonoSingleton<KeptManagerProbe>
    {
        public int InitCount;
        protected override void Init() => InitCount++;
    }

    /// <summary>
    /// The builder runs on each load of the scene, so every load brings a new manager.
    /// </summary>
    private static void RegisterSceneWith<T>(EngineRuntime runtime, string sceneName) where T : Component, new() =>
        runtime.Scenes.Register(sceneName, scene => new SceneObject("manager", scene).AddComponent<T>());

    [Fact]
    public void SceneManagerRegistersOnFirstReadAndInitialisesOnce()
    {
        _ = new EngineFixture();
        var manager = new SceneObject("manager").AddComponent<SceneManagerProbe>();
        // Must be checked before Instance is touched, since that read triggers Init.
        Assert.Equal(0, manager.InitCount);

        Assert.Same(manager, SceneManagerProbe.Instance);
        Assert.Same(manager, SceneManagerProbe.Instance);
        Assert.Equal(1, manager.InitCount);
        Assert.NotEqual(SceneManager.KeptSceneName, manager.SceneObject.Scene!.Name);
    }

    [Fact]
    public void ReloadedSceneManagerIsFoundAndInitialisedAgain()
    {
        var engine = new EngineFixture();
        RegisterSceneWith<SceneManagerProbe>(engine.Runtime, "Game");
        engine.Runtime.Scenes.LoadScene("Game");
        // This read registers the first manager, so the reload below has a registered instance to
        // replace.
        var first = SceneManagerProbe.Instance!;

        // The old scene's objects go only at the end of the frame; the new scene's copy is the one found.
        engine.Runtime.Scenes.LoadScene("Game");
        var second = SceneManagerProbe.Instance!;
        Assert.NotSame(first, second);
        Assert.Equal(1, second.InitCount);

        engine.RunFrames(1);
        Assert.True(first.IsDestroyed);
        // The first manager's destruction must not clear the registration, which by now belongs to
        // the second, nor cause another Init.
        Assert.Same(second, SceneManagerProbe.Instance);
        Assert.Equal(1, first.InitCount);
        Assert.Equal(1, second.InitCount);

        engine.Runtime.Scenes.LoadScene("Game");
        // Unlike the reload above, the frame runs before Instance is read, so the registered
        // manager is already destroyed when the lookup happens.
        engine.RunFrames(1);
        var third = SceneManagerProbe.Instance!;
        Assert.NotSame(second, third);
        Assert.Equal(1, third.InitCount);
    }

    [Fact]
    public void InstanceIsNullWithoutAComponentAndNothingIsLogged()
    {
        _ = new EngineFixture();
        using var log = RecordingLogSink.Install();
        Assert.Null(SceneManagerProbe.Instance);
        Assert.Null(KeptManagerProbe.Instance);
        // A missing manager is a normal answer and not an error, for both kinds.
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void KeptManagerInitialisesOnCreationAndSurvivesSceneLoads()
    {
        var engine = new EngineFixture();
        RegisterSceneWith<KeptManagerProbe>(engine.Runtime, "Menu");
        engine.Runtime.Scenes.Register("Empty", _ => { });
        engine.Runtime.Scenes.LoadScene("Menu");
        var manager = KeptManagerProbe.Instance!;
        Assert.Equal(1, manager.InitCount);

        engine.Runtime.Scenes.LoadScene("Empty");
        // Loading "Empty" replaces "Menu", whose objects go at the end of this frame; the manager
        // stays because it was moved to the kept scene.
        engine.RunFrames(1);
        Assert.False(manager.IsDestroyed);
        Assert.Equal(SceneManager.KeptSceneName, manager.SceneObject.Scene!.Name);
        Assert.Same(manager, KeptManagerProbe.Instance);
        Assert.Equal(1, manager.InitCount);
    }

    [Fact]
    public void DuplicateKeptManagerLogsAndRemovesItselfButNotItsObject()
    {
        var engine = new EngineFixture();
        RegisterSceneWith<KeptManagerProbe>(engine.Runtime, "One");
        RegisterSceneWith<KeptManagerProbe>(engine.Runtime, "Two");
        using var log = RecordingLogSink.Install();

        engine.Runtime.Scenes.LoadScene("One");
        var survivor = KeptManagerProbe.Instance!;
        var two = engine.Runtime.Scenes.LoadScene("Two");
        // Lets the duplicate's removal of its own component take effect.
        engine.RunFrames(1);

        Assert.Equal(["Another instance of KeptManagerProbe is already exist! Destroying self..."], log.MessagesAt(LogLevel.Error));
        // The duplicate's object is still a root of its own scene: it was not moved to the kept
        // scene, and other components on it would live on.
        var duplicateObject = Assert.Single(two.RootObjects);
        Assert.False(duplicateObject.IsDestroyed);
        Assert.Null(duplicateObject.GetComponent<KeptManagerProbe>());
        Assert.Same(survivor, KeptManagerProbe.Instance);
        Assert.Equal(1, survivor.InitCount);
    }

    [Fact]
    public void KeptManagerOnAChildKeepsItsRoot()
    {
        var engine = new EngineFixture();
        engine.Runtime.Scenes.Register("Empty", _ => { });
        var root = new SceneObject("root");
        var child = new SceneObject("child");
        // The parent is set before the component is added, so the manager is created on a child.
        // Its whole root must then move to the kept scene, or the child would go with the old one.
        child.Transform.SetParent(root.Transform);
        child.AddComponent<KeptManagerProbe>();

        engine.Runtime.Scenes.LoadScene("Empty");
        engine.RunFrames(1);
        Assert.False(child.IsDestroyed);
        Assert.Equal(SceneManager.KeptSceneName, root.Scene!.Name);
    }

    [Fact]
    public void DestroyedKeptManagerMakesRoomForANewOne()
    {
        var engine = new EngineFixture();
        var first = new SceneObject("first").AddComponent<KeptManagerProbe>();
        SceneObject.Destroy(first.SceneObject);
        // Destroy takes effect at the end of the frame; only then is the place free, so that the
        // second manager is not taken for a duplicate.
        engine.RunFrames(1);
        Assert.Null(KeptManagerProbe.Instance);

        using var log = RecordingLogSink.Install();
        var second = new SceneObject("second").AddComponent<KeptManagerProbe>();
        Assert.Empty(log.Lines);
        // Read before Instance, so it shows that creation alone ran Init.
        Assert.Equal(1, second.InitCount);
        Assert.Same(second, KeptManagerProbe.Instance);
    }
}
