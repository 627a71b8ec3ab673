using PinDrift.Engine;
using PinDrift.Game.Cars;
using PinDrift.Game.Economy.Profile;
using PinDrift.Game.Hud.EndGame;
using PinDrift.Game.Scenes;
using PinDrift.Game.Services.Consent;
using PinDrift.Game.Services.Startup;
using PinDrift.Game.Session;

namespace PinDrift.Game.Tests.Session;

using Car = PinDrift.Game.Cars.Car;

/// <summary>
/// The game as the executable boots it, headless and seeded, over a settings file of its own: the
/// loader, the permanent scene and the game scene. The finger can play turns perfectly or let the car
/// run into the next wall.
/// </summary>
internal sealed class BootedGame
{
    private PerfectTiming timing = new();

    /// <param name="ads">How the house adverts behave; none: no advert front end, so no advert is ever ready.</param>
    public BootedGame(string settingsFile, int seed = 5, GameLaunchMode mode = GameLaunchMode.Solo, AutoplayDriver? autoplay = null, int width = 540, int height = 960,
        PinDrift.Game.Ads.HouseAdMode? ads = null, ConsentAnswer? consent = null, bool consentWindow = false,
        IConsentPlatform? consentPlatform = null, bool mediationDebugger = false)
    {
        Settings = SettingsStore.Open(settingsFile);
        Runtime = EngineRuntime.MakeCurrent(new EngineRuntime(seed) { Settings = Settings });
        Settings.SetInt("TutorialShown", 1);
        Platform = new HeadlessPlatform(width, height);
        Host = new GameHost(Runtime, Platform);
        GameScenes.Boot(Runtime, new GameLaunchOptions(seed, mode, autoplay.HasValue, Path.GetDirectoryName(settingsFile)!, autoplay ?? AutoplayDriver.Smart, Ads: ads) { Consent = consent, HasWindow = consentWindow, ConsentPlatform = consentPlatform, MediationDebugger = mediationDebugger });
        Frames(2);
    }

    public SettingsStore Settings { get; }
    public EngineRuntime Runtime { get; }
    public HeadlessPlatform Platform { get; }
    public GameHost Host { get; }

    public GameManager Game => GameManager.Instance ?? throw new InvalidOperationException("No session manager.");
    public Car Car => CarFactory.Instance?.PlayerCar ?? throw new InvalidOperationException("No player's car.");
    public EndGameScript EndScreen => (EndGameScript)Game.EndScreen!;
    public float HighScore => PlayerProfile.Current.Best;

    public int GameScenesLoaded => Runtime.Scenes.LoadedScenes.Count(scene => scene.Name == GameSceneBuilder.SCENE_NAME);

    /// <summary>Every object of every loaded scene, the kept ones included, children counted.</summary>
    public int ObjectCount => Runtime.Scenes.LoadedScenes.SelectMany(scene => scene.RootObjects).Sum(CountWithChildren);

    public void Frames(int count)
    {
        for (int i = 0; i < count; i++) Host.RunFrame();
    }

    /// <summary>A tap in the middle of the screen: down for a frame, then up for a frame.</summary>
    public void Tap()
    {
        Platform.Input.PointerPosition = new System.Numerics.Vector2(Platform.Width / 2f, Platform.Height / 2f);
        Platform.Input.PointerDown = true;
        Frames(1);
        Platform.Input.PointerDown = false;
        Frames(1);
    }

    /// <summary>A click on <paramref name="button"/> at its place on screen, through the platform's pointer.</summary>
    public void Click(PinDrift.Engine.UI.Button button) => PinDrift.Game.Tests.Foundation.PointerClick.Click(Platform, () => Frames(1), button);

    /// <summary>A press of the space bar, as a player on the keyboard presses the screen's main button.</summary>
    public void PressSpace()
    {
        Platform.Input.Keys.Add(Key.Space);
        Frames(1);
        Platform.Input.Keys.Remove(Key.Space);
        Frames(1);
    }

    /// <summary>Runs frames until <paramref name="condition"/> holds; false when it did not within the frames.</summary>
    public bool FramesUntil(Func<bool> condition, int maxFrames = 600)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            Host.RunFrame();
        }
        return condition();
    }

    /// <summary>Runs frames until the services' start-up has finished; a consent platform that never answers holds it for its 20 s of waiting.</summary>
    public bool FramesUntilServicesStarted() => FramesUntil(() => ServicesStartup.Instance!.IsFinished, 60 * 25);

    /// <summary>Plays until the player's car has made <paramref name="turns"/> more turns; false if it crashed first.</summary>
    public bool PlayTurns(int turns, int maxFrames = 6000)
    {
        timing = new PerfectTiming();
        int made = 0;
        var car = Car;
        void Count(Car _, bool __) => made++;
        car.OnTurn += Count;
        try
        {
            for (int i = 0; i < maxFrames && made < turns; i++)
            {
                if (car.IsDeath) return false;
                Platform.Input.PointerDown = timing.ShouldHold(car);
                Host.RunFrame();
            }
            return made >= turns;
        }
        finally
        {
            car.OnTurn -= Count;
            Platform.Input.PointerDown = false;
        }
    }

    /// <summary>Lets go and never holds again until the car hits a wall; false when it did not within the frames.</summary>
    public bool RunIntoWall(int maxFrames = 1200)
    {
        Platform.Input.PointerDown = false;
        for (int i = 0; i < maxFrames; i++)
        {
            if (Car.IsDeath) return true;
            Host.RunFrame();
        }
        return Car.IsDeath;
    }

    /// <summary>The first object of that name in the loaded scenes, children searched depth first.</summary>
    public SceneObject? FindObject(string name)
    {
        foreach (var scene in Runtime.Scenes.LoadedScenes)
            foreach (var root in scene.RootObjects)
                if (Find(root, name) is { } found) return found;
        return null;
    }

    private static SceneObject? Find(SceneObject sceneObject, string name)
    {
        if (sceneObject.Name == name) return sceneObject;
        var transform = sceneObject.Transform;
        for (int i = 0; i < transform.ChildCount; i++)
            if (Find(transform.GetChild(i).SceneObject, name) is { } found) return found;
        return null;
    }

    private static int CountWithChildren(SceneObject sceneObject)
    {
        int count = 1;
        var transform = sceneObject.Transform;
        for (int i = 0; i < transform.ChildCount; i++) count += CountWithChildren(transform.GetChild(i).SceneObject);
        return count;
    }
}
