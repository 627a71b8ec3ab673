using System.Numerics;
using PinDrift.Engine;
using PinDrift.Game.Foundation;

namespace PinDrift.Game.UI.Goals;

/// <summary>A tab's badge: pops in when something on the tab can be collected, and goes when nothing can.</summary>
public sealed class QuestTabNotification : GameBehaviour
{
    private const string PopTween = "QuestBadgePop";

    public SceneObject? NotificationIcon { get; set; }

    public bool IsShown => NotificationIcon is { ActiveSelf: true };

    public void Set(bool show)
    {
        if (NotificationIcon is not { } icon || show == icon.ActiveSelf) return;
        Tween.Kill(icon.Transform, PopTween);
        icon.SetActive(show);
        if (!show) return;
        icon.Transform.LocalScale = Vector3.Zero;
        Tween.ScaleTo(icon.Transform, PopTween, Vector3.One, 0.25f).SetEase(EaseKind.OutBack).SetRealTime();
    }
}
