namespace PinDrift.Engine;

/// <summary>
/// A template of a scene object, built in code: the game's stand-in for an editor's prefab.
/// <see cref="Instantiate"/> runs the builder, so every copy is made fresh and identical.
/// <see cref="MainComponentType"/> names the component the template is known by (pools key on it).
/// </summary>
public sealed class Prefab
{
    private readonly Func<Scene, SceneObject> build;

    public Prefab(string name, Type mainComponentType, Func<Scene, SceneObject> build)
    {
        if (!typeof(Component).IsAssignableFrom(mainComponentType))
            throw new ArgumentException($"Prefab '{name}': {mainComponentType.Name} is not a component.", nameof(mainComponentType));
        Name = name;
        MainComponentType = mainComponentType;
        this.build = build;
    }

    public string Name { get; }

    public Type MainComponentType { get; }

    public static Prefab Of<T>(string name, Func<Scene, SceneObject> build) where T : Component => new(name, typeof(T), build);

    /// <summary>Builds a copy in <paramref name="scene"/> (the active scene when null), under <paramref name="parent"/> if given.</summary>
    public SceneObject Instantiate(Scene? scene = null, Transform? parent = null)
    {
        var target = scene ?? parent?.SceneObject.Scene ?? EngineRuntime.Current.Scenes.ActiveScene;
        var copy = build(target);
        if (parent is not null) copy.Transform.SetParent(parent, worldPositionStays: false);
        return copy;
    }

    public override string ToString() => Name;
}
