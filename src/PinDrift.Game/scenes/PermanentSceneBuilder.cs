using PinDrift.Engine;
using PinDrift.Game.Ads;
using PinDrift.Game.Ads.House;
using PinDrift.Game.Economy.Save.Stored;
using PinDrift.Game.Cars.Kinds;
using PinDrift.Game.Economy.Save.User;
using PinDrift.Game.Remote;
using PinDrift.Game.Scenes.UI;

namespace PinDrift.Game.Scenes;

/// <summary>
/// What outlives every run: the player's stored values (balance, best score, cars, rank), the remote
/// values with their fetching, the advert front end with its house provider (when the launch asks for
/// adverts), and the message toast. Loaded once, next to the game scene, and never unloaded.
/// </summary>
public static class PermanentSceneBuilder
{
    public const string SCENE_NAME = "Permanent";

    public const double DEFAULT_CURRENCY = 0;
    public const float DEFAULT_HIGHSCORE = 0f;

    public static void Build(Scene scene)
    {
        // Set before it is added: its one-time set-up reads them when it wakes.
        var user = new CarUserDataManager { DefaultCurrency = DEFAULT_CURRENCY, DefaultHighscore = DEFAULT_HIGHSCORE };
        user.CarDetails.AddRange(CarRosterAsset.Load());
        new SceneObject("User Data", scene).AddComponent(user);
        new SceneObject("Remote Config", scene).AddComponent<RemoteController>();
        new SceneObject("Remote Services", scene).AddComponent(new RemoteServicesManager { Source = RemoteSource() });
        if (GameScenes.Launch?.Ads is { } ads) AddAdverts(scene, ads);
        MessageToastBuilder.Build(scene);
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
        var provider = new SceneObject("House Adverts", scene).AddComponent(new HouseAdProvider { Mode = mode, Card = card });
        new SceneObject("Ads Manager", scene).AddComponent(new AdsManager { Provider = provider });
    }
}
