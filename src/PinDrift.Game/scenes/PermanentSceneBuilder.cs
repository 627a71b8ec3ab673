using PinDrift.Engine;
using PinDrift.Game.Ads;
using PinDrift.Game.Ads.Debugger;
using PinDrift.Game.Ads.House;
using PinDrift.Game.Data.Cars;
using PinDrift.Game.Economy.Profile;
using PinDrift.Game.Economy.Save;
using PinDrift.Game.Economy.Save.Stored;
using PinDrift.Game.Remote;
using PinDrift.Game.Scenes.UI;
using PinDrift.Game.Services.Analytics;
using PinDrift.Game.UI.Message;

namespace PinDrift.Game.Scenes;

/// <summary>
/// What outlives every run: the remote values with their fetching, the advert front end with its house
/// provider (when the launch asks for adverts), the goals (missions, quests, daily rewards), and the
/// message toast, with the notice that progress is
/// not being kept. Building it opens the player's profile for the launch (balance, best score, cars,
/// rank). Loaded once, next to the game scene, and never unloaded.
/// </summary>
public static class PermanentSceneBuilder
{
    public const string SCENE_NAME = "Permanent";

    public static void Build(Scene scene)
    {
        PlayerProfile.Open(ProfileDefaults.Fresh);
        new SceneObject("Remote Config", scene).AddComponent(new RemoteController { ABGroupStore = new SavedABGroup() });
        new SceneObject("Remote Services", scene).AddComponent(new RemoteServicesManager { Source = RemoteSource(), OnStarting = StartRemoteConfiguration });
        if (GameScenes.Launch?.Ads is { } ads) AddAdverts(scene, ads);
        GoalsBuilder.Build(scene);
        var toast = MessageToastBuilder.Build(scene);
        toast.SceneObject.AddComponent<ProgressNotKeptNotice>();
        if (GameScenes.Launch is { } launch) ServicesStartupBuilder.Build(scene, launch);
    }

    /// <summary>As the remote configuration starts: the install's first version as a user property, then the local A/B enrolment.</summary>
    private static void StartRemoteConfiguration()
    {
        AnalyticsManager.Instance?.SetUserProperty(StoredKeys.FIRST_INSTALLED_VERSION, StoredSettings.FirstInstalledVersion.Value);
        ABManager.UpdateWithABTest();
    }

    /// <summary>The launch's address, else the stored one; none (and a warning for a bad stored one) means no fetch.</summary>
    private static IRemoteConfigSource? RemoteSource()
    {
        string address = GameScenes.Launch?.RemoteConfigAddress ?? StoredSettings.RemoteConfigUrl.Value;
        if (address.Length == 0) return null;
        var source = RemoteConfigSources.TryCreate(address, out var problem);
        if (source is null) Log.Warning($"[Remote] The stored \"{StoredKeys.REMOTE_CONFIG_URL}\" is unusable: {problem}; the built-in values stay in force.");
        return source;
    }

    private static void AddAdverts(Scene scene, HouseAdMode mode)
    {
        var card = HouseAdCardBuilder.Build(scene);
        var provider = new SceneObject("House Adverts", scene).AddComponent(new HouseAdProvider { Mode = mode, Card = card, Settings = HouseAdSettings.Load() });
        AdRevenueTracker.Initialize(provider);
        var debugger = GameScenes.Launch?.MediationDebugger == true ? MediationDebuggerBuilder.Build(scene) : null;
        if (debugger is not null) new SceneObject("Mediation Debugger Opener", scene).AddComponent(new MediationDebugger { Provider = provider });
        new SceneObject("Ads Manager", scene).AddComponent(new AdsManager { Provider = provider, DebuggerView = debugger });
    }
}
