namespace PinDrift.Engine;

/// <summary>A loaded set of root objects. Scenes are built in code by a registered builder.</summary>
public sealed class Scene
{
    private readonly List<SceneObject> roots = new();

    internal Scene(string name, EngineRuntime runtime)
    {
        Name = name;
        Runtime = runtime;
    }

    public string Name { get; }

    public EngineRuntime Runtime { get; }

    public bool IsLoaded { get; internal set; } = true;

    public IReadOnlyList<SceneObject> RootObjects => roots;

    internal void AddRoot(SceneObject sceneObject)
    {
        if (!roots.Contains(sceneObject)) roots.Add(sceneObject);
        sceneObject.MoveToScene(this);
    }

    internal void RemoveRoot(SceneObject sceneObject) => roots.Remove(sceneObject);

    public override string ToString() => Name;
}
