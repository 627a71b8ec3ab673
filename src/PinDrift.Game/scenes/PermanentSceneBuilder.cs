using PinDrift.Engine;
using PinDrift.Game.Cars.Kinds;
using PinDrift.Game.Economy.Save.User;
using PinDrift.Game.Remote;
using PinDrift.Game.Scenes.UI;

namespace PinDrift.Game.Scenes;

/// <summary>
/// What outlives every run: the player's stored values (balance, best score, cars, rank) and the
/// message toast. Loaded once, next to the game scene, and never unloaded.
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
        MessageToastBuilder.Build(scene);
    }
}
