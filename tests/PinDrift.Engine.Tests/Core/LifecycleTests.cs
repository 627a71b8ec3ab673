/*
 * Checks the order and timing of component callbacks as objects are activated, disabled and
 * destroyed. Recorder writes its callbacks to a list, and the tests advance an EngineFixture by
 * whole frames and compare that list with the expected one. The fixture is made before the scene
 * objects in each test. Several tests clear the list midway, so that only the calls after a
 * certain step are compared. Two small helper behaviours destroy something from inside a callback,
 * to test removal while the engine is at work.
 */
using PinDrift.Engine;

namespace PinDrift.Engine.Tests.Core;

public class LifecycleTests
{
    private sealed class Recorder : Behaviour
    {
        public readonly List<string> Calls = new();
        /// <summary>
        /// Gathers calls from several recorders, prefixed with the object's name. It is static, so
        /// a test that sets it must put null back, or later recorders go on adding to its list.
        /// </summary>
        public static List<string>? Shared;

        private void Note(string call)
        {
            Calls.Add(call);
            Shared?.Add($"{Name}.{call}");
        }

        protected override void Awake() => Note("Awake");
        protected override void OnEnable() => Note("OnEnable");
        protected internal override void Start() => Note("Start");
        protected internal override void FixedUpdate() => Note("FixedUpdate");
        protected internal override void Update() => Note("Update");
        protected internal override void LateUpdate() => Note("LateUpdate");
        protected override void OnDisable() => Note("OnDisable");
        protected override void OnDestroy() => Note("OnDestroy");
    }

    [Fact]
    public void CallbacksRunInLifecycleOrder()
    {
        var engine = new EngineFixture();
        var recorder = new SceneObject("a").AddComponent<Recorder>();
        // Awake and OnEnable run within AddComponent itself, before any frame; Start waits for the
        // first frame.
        Assert.Equal(["Awake", "OnEnable"], recorder.Calls);

        engine.RunFrames(1);
        Assert.Equal(["Awake", "OnEnable", "Start", "Update", "LateUpdate"], recorder.Calls);

        engine.RunFrames(1);
        // Skips the five calls already checked. The first frame held no physics step and the
        // second holds one, which comes before Update.
        Assert.Equal(["FixedUpdate", "Update", "LateUpdate"], recorder.Calls.Skip(5));
    }

    // How many physics steps a frame holds depends on the step sizes; these tests check the rest.
    private static List<string> FrameSteps(Recorder recorder) => recorder.Calls.Where(c => c != "FixedUpdate").ToList();

    [Fact]
    public void InactiveObjectWakesOnlyWhenActivated()
    {
        var engine = new EngineFixture();
        var sceneObject = new SceneObject("a");
        sceneObject.SetActive(false);
        var recorder = sceneObject.AddComponent<Recorder>();
        engine.RunFrames(2);
        // Even whole frames do not wake a component whose object is inactive.
        Assert.Empty(recorder.Calls);

        sceneObject.SetActive(true);
        engine.RunFrames(1);
        Assert.Equal(["Awake", "OnEnable", "Start", "Update", "LateUpdate"], FrameSteps(recorder));
    }

    [Fact]
    public void DeactivatingParentDisablesChildrenAndStopsTheirSteps()
    {
        var engine = new EngineFixture();
        var parent = new SceneObject("parent");
        var child = new SceneObject("child");
        child.Transform.SetParent(parent.Transform);
        var recorder = child.AddComponent<Recorder>();
        engine.RunFrames(1);
        recorder.Calls.Clear();

        parent.SetActive(false);
        Assert.Equal(["OnDisable"], recorder.Calls);
        Assert.False(child.ActiveInHierarchy);
        // Deactivating the parent changes only the child's state in the hierarchy; its own flag
        // stays set, so it comes back with the parent.
        Assert.True(child.ActiveSelf);
        engine.RunFrames(2);
        Assert.Equal(["OnDisable"], recorder.Calls);

        parent.SetActive(true);
        engine.RunFrames(1);
        // No second Awake or Start: those ran in the first frame, and reactivation repeats only
        // OnEnable.
        Assert.Equal(["OnDisable", "OnEnable", "Update", "LateUpdate"], FrameSteps(recorder));
    }

    [Fact]
    public void DestroyIsDeferredToTheEndOfTheFrame()
    {
        var engine = new EngineFixture();
        var order = Recorder.Shared = new List<string>();
        try
        {
            var victim = new SceneObject("victim");
            var recorder = victim.AddComponent<Recorder>();
            var killer = new SceneObject("killer").AddComponent<KillerInUpdate>();
            // Setting this after AddComponent is early enough, because Update first runs in the
            // frame below.
            killer.Victim = victim;
            engine.RunFrames(1);

            // Destroyed during Update: it still got its LateUpdate in that frame, then went away.
            Assert.True(victim.IsDestroyed);
            Assert.Equal(["Awake", "OnEnable", "Start", "Update", "LateUpdate", "OnDisable", "OnDestroy"], recorder.Calls);
            engine.RunFrames(1);
            // The seven calls listed above are final: a further frame adds none to a destroyed
            // component.
            Assert.Equal(7, recorder.Calls.Count);
            Assert.Null(ObjectFinder.FindFirstObjectOfType<Recorder>());
        }
        finally { Recorder.Shared = null; }
    }

    private sealed class KillerInUpdate : Behaviour
    {
        public SceneObject? Victim;
        protected internal override void Update()
        {
            if (Victim is not null) SceneObject.Destroy(Victim);
            // Cleared so that the destruction is requested once, although this behaviour goes on
            // updating in later frames.
            Victim = null;
        }
    }

    [Fact]
    public void DisablingAComponentStopsItsStepsButKeepsItAlive()
    {
        var engine = new EngineFixture();
        var recorder = new SceneObject("a").AddComponent<Recorder>();
        engine.RunFrames(1);
        recorder.Enabled = false;
        // Cleared after the disabling, so the check below covers only what the two frames add.
        recorder.Calls.Clear();
        engine.RunFrames(2);
        Assert.Empty(recorder.Calls);
        recorder.Enabled = true;
        engine.RunFrames(1);
        // Enabling again calls OnEnable but neither Awake nor Start, since the component was alive
        // all along.
        Assert.Equal(["OnEnable", "Update", "LateUpdate"], FrameSteps(recorder));
    }

    [Fact]
    public void FindFirstObjectOfTypeSkipsInactiveObjects()
    {
        _ = new EngineFixture();
        var hidden = new SceneObject("hidden");
        hidden.AddComponent<Recorder>();
        // Hidden only after the component has woken, so the search must skip it for being
        // inactive, not for being unawakened.
        hidden.SetActive(false);
        Assert.Null(ObjectFinder.FindFirstObjectOfType<Recorder>());

        var shown = new SceneObject("shown").AddComponent<Recorder>();
        Assert.Same(shown, ObjectFinder.FindFirstObjectOfType<Recorder>());
    }

    private sealed class RemovesItselfOnAwake : Behaviour
    {
        /// <summary>
        /// Takes the component off its object at once, while the activation that woke it is still
        /// under way.
        /// </summary>
        protected override void Awake() => DestroyImmediate(this);
    }

    [Fact]
    public void AComponentRemovingItselfOnWakeDoesNotStopTheNextOneWaking()
    {
        _ = new EngineFixture();
        var sceneObject = new SceneObject("a");
        sceneObject.SetActive(false);
        sceneObject.AddComponent<RemovesItselfOnAwake>();
        // Added after the one that removes itself, so it is next in line when the object wakes. A
        // walk that lost its place on the removal would leave this recorder without its Awake.
        var next = sceneObject.AddComponent<Recorder>();
        sceneObject.SetActive(true);
        Assert.Equal(["Awake", "OnEnable"], next.Calls);
        Assert.Null(sceneObject.GetComponent<RemovesItselfOnAwake>());
    }
}
