namespace PinDrift.Engine;

public enum LoadSceneMode { Single, Additive }

/// <summary>
/// Loads scenes by name from registered builders, additively or alone, and unloads them. Objects kept
/// across loads live in a scene of their own that is never unloaded. A load builds the scene at once
/// (its objects wake during the call); an unload destroys its objects at the end of the frame.
/// </summary>
public sealed class SceneManager
{
    public const string KeptSceneName = "DontDestroyOnLoad";

    private readonly EngineRuntime runtime;
    private readonly Dictionary<string, Action<Scene>> builders = new();
    private readonly List<Scene> loaded = new();
    private readonly Scene kept;

    internal SceneManager(EngineRuntime runtime)
    {
        this.runtime = runtime;
        kept = new Scene(KeptSceneName, runtime);
        ActiveScene = new Scene("Untitled", runtime);
        loaded.Add(ActiveScene);
    }

    /// <summary>The scene new objects go to.</summary>
    public Scene ActiveScene { get; private set; }

    /// <summary>Loaded scenes in load order, the kept-objects scene last.</summary>
    public IEnumerable<Scene> LoadedScenes
    {
        get
        {
            foreach (var scene in loaded) yield return scene;
            yield return kept;
        }
    }

    public int LoadedCount => loaded.Count;

    public Scene GetLoadedScene(int index) => index == loaded.Count ? kept : loaded[index];

    public void Register(string name, Action<Scene> builder) => builders[name] = builder;

    public bool IsRegistered(string name) => builders.ContainsKey(name);

    public Scene? GetSceneByName(string name) => loaded.Find(s => s.Name == name);

    /// <summary>Builds the named scene. Single mode first unloads every loaded scene.</summary>
    public Scene LoadScene(string name, LoadSceneMode mode = LoadSceneMode.Single)
    {
        if (!builders.TryGetValue(name, out var builder))
            throw new ArgumentException($"No scene named '{name}' is registered.", nameof(name));
        if (mode == LoadSceneMode.Single)
            foreach (var old in loaded.ToArray()) UnloadScene(old);

        var scene = new Scene(name, runtime);
        loaded.Add(scene);
        var previousActive = ActiveScene;
        ActiveScene = scene;
        builder(scene);
        if (mode == LoadSceneMode.Additive && previousActive.IsLoaded) ActiveScene = previousActive;
        return scene;
    }

    public void SetActiveScene(Scene scene)
    {
        if (!scene.IsLoaded) throw new ArgumentException($"Scene '{scene.Name}' is not loaded.", nameof(scene));
        ActiveScene = scene;
    }

    /// <summary>Unloads a scene: its objects are destroyed at the end of the frame.</summary>
    public void UnloadScene(Scene scene)
    {
        if (!scene.IsLoaded || scene == kept) return;
        scene.IsLoaded = false;
        loaded.Remove(scene);
        foreach (var root in scene.RootObjects) SceneObject.Destroy(root);
        if (ActiveScene == scene) ActiveScene = loaded.Count > 0 ? loaded[^1] : NewEmptyScene();
    }

    public void UnloadScene(string name)
    {
        var scene = GetSceneByName(name);
        if (scene is not null) UnloadScene(scene);
    }

    internal void KeepAcrossLoads(SceneObject sceneObject)
    {
        if (sceneObject.Transform.Parent is not null)
            throw new InvalidOperationException($"Only root objects can be kept across loads; '{sceneObject.Name}' has a parent.");
        sceneObject.Scene?.RemoveRoot(sceneObject);
        kept.AddRoot(sceneObject);
    }

    private Scene NewEmptyScene()
    {
        var scene = new Scene("Untitled", runtime);
        loaded.Add(scene);
        return scene;
    }
}
