using PinDrift.Engine;
using PinDrift.Game.Session.Loading;

namespace PinDrift.Game.Scenes;

/// <summary>The first scene of a launch: only the loader, which then loads the permanent scene and the game scene.</summary>
public static class BootSceneBuilder
{
    public const string SCENE_NAME = "Boot";

    public static void Build(Scene scene)
    {
        var loader = new CarLoadingManager { InitialScene = GameSceneBuilder.SCENE_NAME };
        loader.PermanentScenes.Add(PermanentSceneBuilder.SCENE_NAME);
        new SceneObject("Loading Manager", scene).AddComponent(loader);
    }
}
