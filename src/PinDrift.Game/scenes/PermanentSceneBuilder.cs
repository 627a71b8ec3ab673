using PinDrift.Engine;
using PinDrift.Game.Data.Cars;
using PinDrift.Game.Economy.Profile;
using PinDrift.Game.Remote;
using PinDrift.Game.Scenes.UI;
using PinDrift.Game.UI.Message;

namespace PinDrift.Game.Scenes;

/// <summary>
/// What outlives every run: the remote values and the message toast, with the notice that progress is
/// not being kept. Building it opens the player's profile for the launch (balance, best score, cars,
/// rank). Loaded once, next to the game scene, and never unloaded.
/// </summary>
public static class PermanentSceneBuilder
{
    public const string SCENE_NAME = "Permanent";

    public static void Build(Scene scene)
    {
        PlayerProfile.Open(ProfileDefaults.Fresh);
        new SceneObject("Remote Config", scene).AddComponent<RemoteController>();
        var toast = MessageToastBuilder.Build(scene);
        toast.SceneObject.AddComponent<ProgressNotKeptNotice>();
    }
}
