using PinDrift.Engine;
using PinDrift.Engine.UI;
using PinDrift.Game.Ads;
using PinDrift.Game.Economy.Profile;
using PinDrift.Game.Economy.Save.Stored;
using PinDrift.Game.Economy.Save;
using PinDrift.Game.Services.Consent;
using PinDrift.Game.Session;

namespace PinDrift.Game.Scenes;

public enum GameLaunchMode { Solo, Race }

/// <summary>Which computer driver plays the player's car when the launch plays itself.</summary>
public enum AutoplayDriver { Smart, Normal, Idiot }

/// <summary>
/// What the game was started with: the run's seed, the mode asked for (none: the stored one), whether a
/// computer drives, where data lives, the remote configuration's address (none: the stored setting's),
/// and how the house adverts behave (none: no advert provider, so no advert is ever ready).
/// </summary>
public sealed record GameLaunchOptions(
    int Seed, GameLaunchMode? Mode, bool Autoplay, string DataDirectory, AutoplayDriver Driver = AutoplayDriver.Smart,
    string? RemoteConfigAddress = null, HouseAdMode? Ads = null)
{
    /// <summary>The consent answer given on the command line; none leaves it to the player (headless: unanswered).</summary>
    public ConsentAnswer? Consent { get; init; }

    /// <summary>The consent window's language as "ll-cc"; none takes the system's.</summary>
    public string? Language { get; init; }

    /// <summary>Whether a player can see the consent window (false headless).</summary>
    public bool HasWindow { get; init; }

    /// <summary>The consent platform; none is the local one that asks nothing.</summary>
    public IConsentPlatform? ConsentPlatform { get; init; }

    /// <summary>Whether the advert provider's debugger view opens once the provider has started (a development aid).</summary>
    public bool MediationDebugger { get; init; }
}

/// <summary>
/// The game's boot: its sorting layers and its scene builders, registered with the runtime; the runtime's
/// type tests warmed on another thread; the save record loaded before the first scene; the save when the
/// window loses focus; and the first scene.
/// </summary>
public static class GameScenes
{
    /// <summary>The widest screen the layout is made for, 3 : 4.</summary>
    public const float MAX_SCREEN_ASPECT = 3f / 4f;

    /// <summary>
    /// The UI pass of a frame: a solo run came to 43 commands, 26 images and 17 texts of one run each, a race
    /// with its panels to 108 commands, 57 images and 51 texts; twice a race, so that no frame grows a list.
    /// </summary>
    public static readonly UiDrawCapacity UI_DRAW_CAPACITY = new(Commands: 256, Images: 128, Texts: 128, TextRuns: 128);

    /// <summary>Back to front.</summary>
    public static readonly string[] SORTING_LAYERS = ["Background", "Road", "OverRoad", "Car", "OverCar", "Effects", "UI"];

    public static string FirstScene => BootSceneBuilder.SCENE_NAME;

    /// <summary>The options of this launch, kept for the sessions that read them.</summary>
    public static GameLaunchOptions? Launch { get; private set; }

    public static void Register(EngineRuntime runtime, GameLaunchOptions launch)
    {
        Launch = launch;
        // Laid out for portrait: a landscape window shows the game between bars.
        runtime.MaxScreenAspect = MAX_SCREEN_ASPECT;
        runtime.Rendering.SortingLayers.Define(SORTING_LAYERS);
        runtime.Rendering.UiCapacity = UI_DRAW_CAPACITY;
        runtime.Scenes.Register(BootSceneBuilder.SCENE_NAME, BootSceneBuilder.Build);
        runtime.Scenes.Register(PermanentSceneBuilder.SCENE_NAME, PermanentSceneBuilder.Build);
        runtime.Scenes.Register(GameSceneBuilder.SCENE_NAME, GameSceneBuilder.Build);
    }

    /// <summary>
    /// Starts the game on <paramref name="runtime"/>, whose settings store must already be open: the save
    /// record is loaded once, saved whenever the app loses focus, and the first scene loads.
    /// </summary>
    public static void Boot(EngineRuntime runtime, GameLaunchOptions launch)
    {
        Register(runtime, launch);
        _ = TypeTestWarmup.Start(typeof(GameScenes).Assembly);
        GameData.LoadOnce();
        RunTally.Reset();
        // As the mode button would, but with no look at the lock: a race asked for is played, not unlocked.
        if (launch.Mode is { } mode) PlayerProfile.Current.RaceModeSelected = mode == GameLaunchMode.Race;
        runtime.FocusChanged += hasFocus =>
        {
            if (!hasFocus) GameData.Instance.SaveOnFocusLost();
        };
        runtime.Scenes.LoadScene(FirstScene);
    }
}
