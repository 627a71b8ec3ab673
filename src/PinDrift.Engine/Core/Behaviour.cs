namespace PinDrift.Engine;

/// <summary>
/// A component with per-step callbacks. Only the callbacks a class overrides are scheduled, so a
/// scene of many plain behaviours costs nothing per frame. Physics callbacks arrive after the
/// physics step that produced them, never inside the solver, so they may move, add or remove bodies.
/// </summary>
public abstract class Behaviour : Component
{
    internal readonly int[] Slots = [-1, -1, -1];

    internal bool StartCalled { get; set; }

    internal bool StartQueued { get; set; }

    internal StepMask Steps => StepMask.For(GetType());

    /// <summary>Runs once, before the first physics or frame step after the behaviour became active.</summary>
    protected internal virtual void Start() { }

    protected internal virtual void FixedUpdate() { }

    protected internal virtual void Update() { }

    protected internal virtual void LateUpdate() { }

    /// <summary>Another collider entered a trigger of this object, or this object's trigger met it.</summary>
    protected internal virtual void OnTriggerEnter2D(Collider2D other) { }

    protected internal virtual void OnTriggerExit2D(Collider2D other) { }

    /// <summary>A solid collider of this object began touching another.</summary>
    protected internal virtual void OnCollisionEnter2D(Collision2D collision) { }

    /// <summary>Starts a timed sequence owned by this behaviour; it stops when the behaviour is disabled or destroyed.</summary>
    public Sequence StartSequence(IEnumerator<object?> routine) => SceneObject.Runtime.Sequences.Start(this, routine);

    /// <summary>
    /// Starts a timed sequence that nobody keeps (it cannot be stopped alone or waited on): its sequence
    /// object is reused once it has finished, so starting one makes nothing new.
    /// </summary>
    public void RunSequence(IEnumerator<object?> routine) => SceneObject.Runtime.Sequences.Run(this, routine);

    public void StopSequence(Sequence? sequence)
    {
        if (sequence is not null) SceneObject.Runtime.Sequences.Stop(sequence);
    }

    public void StopAllSequences() => SceneObject.Runtime.Sequences.StopAll(this);

    internal override void RegisterWithRuntime() => SceneObject.Runtime.Loop.Register(this);

    internal override void UnregisterFromRuntime()
    {
        SceneObject.Runtime.Loop.Unregister(this);
        SceneObject.Runtime.Sequences.StopAll(this);
    }
}
