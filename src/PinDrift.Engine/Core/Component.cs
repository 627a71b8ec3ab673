namespace PinDrift.Engine;

/// <summary>
/// A piece of behaviour or data attached to a <see cref="SceneObject"/>.
///
/// Lifecycle, in order:
/// <list type="number">
/// <item><see cref="Awake"/> once, when the component is added to an active object, or when its object first becomes active.
/// A builder that adds it with a configure step (<see cref="SceneObject.AddComponent{T}(System.Action{T})"/>) has set it up by then.</item>
/// <item><see cref="OnEnable"/> each time it becomes active and enabled.</item>
/// <item>For a <see cref="Behaviour"/>: <c>Start</c> once before its first physics or frame step, then <c>FixedUpdate</c>,
/// <c>Update</c> and <c>LateUpdate</c> while active and enabled (see <see cref="GameHost"/> for the frame order).</item>
/// <item><see cref="OnDisable"/> each time it stops being active and enabled (its object or a parent deactivated, disabled, destroyed).</item>
/// <item><see cref="OnDestroy"/> once, at the end of the frame in which it or its object was destroyed (only if it woke).</item>
/// </list>
/// </summary>
public abstract class Component
{
    private bool enabled = true;
    private SceneObject? sceneObject;

    public SceneObject SceneObject => sceneObject ?? throw new InvalidOperationException($"{GetType().Name} is not attached to a scene object.");

    public Transform Transform => SceneObject.Transform;

    public string Name => SceneObject.Name;

    /// <summary>True once the component or its object has been destroyed (it then counts as absent).</summary>
    public bool IsDestroyed { get; private set; }

    internal bool Awoken { get; private set; }

    internal bool EnableCallbackSent { get; private set; }

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            if (IsDestroyed || !Awoken || !SceneObject.ActiveInHierarchy) return;
            if (value) BecomeActive(); else BecomeInactive();
        }
    }

    public bool IsActiveAndEnabled => enabled && !IsDestroyed && sceneObject is not null && sceneObject.ActiveInHierarchy;

    /// <summary>Marks the component to be removed at the end of the frame.</summary>
    public static void Destroy(Component component) => component.SceneObject.Runtime.DestroyQueue.Enqueue(component);

    /// <summary>Removes the component now (its disable and destroy callbacks run at once).</summary>
    public static void DestroyImmediate(Component component) => component.DestroyNow();

    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();

    public bool TryGetComponent<T>(out T component) where T : class => SceneObject.TryGetComponent(out component);

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => SceneObject.GetComponentInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>() where T : class => SceneObject.GetComponentInParent<T>();

    public bool CompareTag(string tag) => SceneObject.Tag == tag;

    protected virtual void Awake() { }

    protected virtual void OnEnable() { }

    protected virtual void OnDisable() { }

    protected virtual void OnDestroy() { }

    /// <summary>
    /// Gives back what the engine holds for the component (physics shapes, bodies), whether or not it
    /// ever woke: a pooled copy built inactive and destroyed with its scene still lent its shapes out.
    /// </summary>
    internal virtual void ReleaseEngineResources() { }

    internal virtual void RegisterWithRuntime() { }

    internal virtual void UnregisterFromRuntime() { }

    internal void Attach(SceneObject owner) => sceneObject = owner;

    internal void BecomeActive()
    {
        if (IsDestroyed) return;
        if (!Awoken)
        {
            Awoken = true;
            Awake();
            if (IsDestroyed || !SceneObject.ActiveInHierarchy) return;
        }
        if (!enabled || EnableCallbackSent) return;
        EnableCallbackSent = true;
        RegisterWithRuntime();
        OnEnable();
    }

    internal void BecomeInactive()
    {
        if (!EnableCallbackSent) return;
        EnableCallbackSent = false;
        UnregisterFromRuntime();
        OnDisable();
    }

    internal void DestroyNow()
    {
        if (IsDestroyed) return;
        BecomeInactive();
        if (Awoken) OnDestroy();
        ReleaseEngineResources();
        IsDestroyed = true;
        sceneObject?.RemoveComponent(this);
    }

    /// <summary>Destroys as part of its whole object: the object removes the component from its list itself.</summary>
    internal void DestroyWithObject()
    {
        if (IsDestroyed) return;
        if (Awoken) OnDestroy();
        ReleaseEngineResources();
        IsDestroyed = true;
    }
}
