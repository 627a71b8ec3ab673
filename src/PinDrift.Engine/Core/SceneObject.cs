namespace PinDrift.Engine;

/// <summary>
/// A named object in a scene: a transform, a tag, a layer and a list of components. Made active by
/// default; an object is active in the hierarchy when it and all its parents are active.
/// </summary>
public sealed class SceneObject
{
    public const string Untagged = "Untagged";

    private readonly List<Component> components = new();
    private bool activeSelf = true;

    /// <summary>Makes an object at the root of the current runtime's active scene.</summary>
    public SceneObject(string name = "SceneObject") : this(name, EngineRuntime.Current.Scenes.ActiveScene) { }

    public SceneObject(string name, Scene scene)
    {
        Name = name;
        Runtime = scene.Runtime;
        Scene = scene;
        Transform = new Transform(this);
        scene.AddRoot(this);
    }

    public string Name { get; set; }

    public string Tag { get; set; } = Untagged;

    /// <summary>Physics and drawing layer, 0 to 31 (see <see cref="LayerRegistry"/>).</summary>
    public int Layer { get; set; }

    public Transform Transform { get; }

    public Scene? Scene { get; private set; }

    public EngineRuntime Runtime { get; }

    public bool ActiveSelf => activeSelf;

    public bool ActiveInHierarchy
    {
        get
        {
            for (var t = Transform; t is not null; t = t.Parent)
                if (!t.SceneObject.activeSelf) return false;
            return true;
        }
    }

    /// <summary>True once destroyed; an object marked by <see cref="Destroy"/> turns true at the end of the frame.</summary>
    public bool IsDestroyed { get; private set; }

    internal bool MarkedForDestroy { get; set; }

    public bool CompareTag(string tag) => Tag == tag;

    public IReadOnlyList<Component> Components => components;

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    /// <summary>Adds a component made by the caller (for components that take constructor arguments).</summary>
    public T AddComponent<T>(T component) where T : Component => AddComponent(component, null);

    /// <summary>
    /// Adds a new component and lets <paramref name="configure"/> set it up before its creation step:
    /// it runs attached (so it may read the object, its transform and siblings, and build children
    /// under it) but before <c>Awake</c> and <c>OnEnable</c>, which therefore see every setting.
    /// </summary>
    public T AddComponent<T>(Action<T> configure) where T : Component, new() => AddComponent(new T(), configure);

    /// <summary>Adds <paramref name="component"/>, configured by <paramref name="configure"/> before its creation step.</summary>
    public T AddComponent<T>(T component, Action<T>? configure) where T : Component
    {
        if (IsDestroyed) throw new InvalidOperationException($"Cannot add {typeof(T).Name} to destroyed object '{Name}'.");
        component.Attach(this);
        components.Add(component);
        configure?.Invoke(component);
        if (ActiveInHierarchy && !component.IsDestroyed) component.BecomeActive();
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var component in components)
            if (component is T match && !component.IsDestroyed) return match;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public void GetComponents<T>(List<T> results) where T : class
    {
        foreach (var component in components)
            if (component is T match && !component.IsDestroyed) results.Add(match);
    }

    /// <summary>This object's component of type T, else the first in its descendants, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        var children = Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var found = children[i].SceneObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        GetComponents(results);
        var children = Transform.Children;
        for (int i = 0; i < children.Count; i++) children[i].SceneObject.GetComponentsInChildren(results, includeInactive);
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var found = t.SceneObject.GetComponent<T>();
            if (found is not null) return found;
        }
        return null;
    }

    public void SetActive(bool value)
    {
        if (activeSelf == value || IsDestroyed) return;
        bool wasActive = ActiveInHierarchy;
        activeSelf = value;
        OnHierarchyActivityMaybeChanged(wasActive);
    }

    /// <summary>Marks the object and its descendants to be destroyed at the end of the frame.</summary>
    public static void Destroy(SceneObject sceneObject) => sceneObject.Runtime.DestroyQueue.Enqueue(sceneObject);

    /// <summary>Destroys the object and its descendants now.</summary>
    public static void DestroyImmediate(SceneObject sceneObject) => sceneObject.DestroyNow();

    /// <summary>Keeps the object (a root) alive when the scenes around it are unloaded.</summary>
    public static void DontDestroyOnLoad(SceneObject sceneObject) => sceneObject.Runtime.Scenes.KeepAcrossLoads(sceneObject);

    public override string ToString() => Name;

    internal void OnHierarchyActivityMaybeChanged(bool wasActive)
    {
        bool isActive = ActiveInHierarchy;
        if (isActive == wasActive) return;
        Propagate(this, isActive);
    }

    internal void RemoveComponent(Component component) => components.Remove(component);

    internal void MoveToScene(Scene? scene)
    {
        if (Scene == scene) return;
        Scene = scene;
        var children = Transform.Children;
        for (int i = 0; i < children.Count; i++) children[i].SceneObject.MoveToScene(scene);
    }

    internal void DestroyNow()
    {
        if (IsDestroyed) return;
        if (ActiveInHierarchy) Propagate(this, false);
        DestroySubtree();
        if (Transform.Parent is { } parent) parent.DetachChildForDestroy(Transform);
        else Scene?.RemoveRoot(this);
    }

    private void DestroySubtree()
    {
        IsDestroyed = true;
        MarkedForDestroy = true;
        var children = Transform.Children;
        for (int i = 0; i < children.Count; i++) children[i].SceneObject.DestroySubtree();
        for (int i = 0; i < components.Count; i++) components[i].DestroyWithObject();
    }

    private static void Propagate(SceneObject sceneObject, bool active)
    {
        // Copy-free walk: callbacks may add components (appended, reached by index) or remove the one
        // being called (the walk then steps back so the next one is not skipped).
        var list = sceneObject.components;
        for (int i = 0; i < list.Count; i++)
        {
            var component = list[i];
            if (active) component.BecomeActive(); else component.BecomeInactive();
            if (active && !sceneObject.ActiveInHierarchy) return;
            if (i < list.Count && list[i] != component) i--;
        }
        var children = sceneObject.Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i].SceneObject;
            if (child.activeSelf) Propagate(child, active);
        }
    }
}
