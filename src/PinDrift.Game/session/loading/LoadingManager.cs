using PinDrift.Engine;
using PinDrift.Game.Foundation.Singletons;

namespace PinDrift.Game.Session.Loading;

/// <summary>
/// The scene loader, one for the whole process: at its start it loads the permanent scenes and the
/// first scene; <see cref="LoadScene"/> swaps the scene in play for a fresh one while the permanent
/// scenes stay. The old scene is unloaded before the new one is built, so that no component of the new
/// scene ever finds a manager of the old one.
/// </summary>
public class LoadingManager : MonoSingleton<LoadingManager>
{
    private const int FrameRateTarget = 60;

    /// <summary>Scenes loaded once at start and never unloaded.</summary>
    public List<string> PermanentScenes { get; set; } = new();

    public string InitialScene { get; set; } = "Menu";

    /// <summary>The scene the next <see cref="LoadScene"/> unloads.</summary>
    public string PreviousScene { get; set; } = "";

    public bool WillLoadPermanentScenes { get; set; }

    private Scene? previous;

    protected override void Init() => SceneObject.Runtime.TargetFrameRate = FrameRateTarget;

    protected override void Start()
    {
        var scenes = SceneObject.Runtime.Scenes;
        foreach (var name in PermanentScenes) scenes.LoadScene(name, LoadSceneMode.Additive);
        LoadInitialScene();
    }

    /// <summary>Loads the first scene, unless one is open already besides the permanent ones (then that one is the previous scene).</summary>
    public void LoadInitialScene()
    {
        var scenes = SceneObject.Runtime.Scenes;
        foreach (var scene in scenes.LoadedScenes)
        {
            if (scene == SceneObject.Scene || scene.Name == SceneManager.KeptSceneName || PermanentScenes.Contains(scene.Name) || scene.RootObjects.Count == 0) continue;
            previous = scene;
            PreviousScene = scene.Name;
            return;
        }
        previous = scenes.LoadScene(InitialScene, LoadSceneMode.Additive);
        scenes.SetActiveScene(previous);
        PreviousScene = InitialScene;
    }

    /// <summary>Unloads the previous scene and loads <paramref name="name"/> in its place.</summary>
    public virtual void LoadScene(string name)
    {
        var scenes = SceneObject.Runtime.Scenes;
        if (previous is { IsLoaded: true } old) scenes.UnloadScene(old);
        previous = scenes.LoadScene(name, LoadSceneMode.Additive);
        scenes.SetActiveScene(previous);
        PreviousScene = name;
    }
}
