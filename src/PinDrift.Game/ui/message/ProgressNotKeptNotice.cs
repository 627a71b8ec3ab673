using PinDrift.Engine;
using PinDrift.Game.Foundation;

namespace PinDrift.Game.UI.Message;

/// <summary>
/// Tells the player once per launch, through the message toast, when the settings store cannot write
/// its file (a read-only data folder, a full disk): the game plays on, but its progress is not kept.
/// The store itself logs the failure once.
/// </summary>
public sealed class ProgressNotKeptNotice : GameBehaviour
{
    public const string PROGRESS_NOT_KEPT = "Progress won't be kept!";

    protected override void Update()
    {
        if (!SceneObject.Runtime.Settings.IsWriteFailing) return;
        PlayerMessages.Show(PROGRESS_NOT_KEPT);
        Enabled = false;
    }
}
