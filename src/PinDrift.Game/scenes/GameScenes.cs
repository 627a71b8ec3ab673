using PinDrift.Engine;

namespace GarnixGames;

public enum GameLaunchMode { Solo, Race }

/// <summary>What the game was started with: the run's seed, the mode, whether a computer drives, where data lives.</summary>
public sealed record GameLaunchOptions(int Seed, GameLaunchMode Mode, bool Autoplay, string DataDirectory);

/// <summary>
/// The game's boot: its sorting layers and its scene builders, registered with the runtime, and the
/// name of the scene to load first.
/// </summary>
public static class GameScenes
{
    /// <summary>Back to front.</summary>
    public static readonly string[] SORTING_LAYERS = ["Background", "Road", "OverRoad", "Car", "OverCar", "Effects", "UI"];

    public static string FirstScene => GameSceneBuilder.SCENE_NAME;

    /// <summary>The options of this launch, kept for the sessions that read them.</summary>
    public static GameLaunchOptions? Launch { get; private set; }

    public static void Register(EngineRuntime runtime, GameLaunchOptions launch)
    {
        Launch = launch;
        runtime.Rendering.SortingLayers.Define(SORTING_LAYERS);
        runtime.Scenes.Register(TitleSceneBuilder.SCENE_NAME, TitleSceneBuilder.Build);
        runtime.Scenes.Register(GameSceneBuilder.SCENE_NAME, GameSceneBuilder.Build);
    }
}
