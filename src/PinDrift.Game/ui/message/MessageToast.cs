using PinDrift.Engine;
using PinDrift.Engine.UI;
using PinDrift.Game.Foundation;

namespace PinDrift.Game.UI.Message;

/// <summary>
/// Shows the session's short messages ("Not enough money!") as a toast that fades in, stays a moment
/// and fades out, on real time so that it shows while the game is paused. A new message replaces the
/// one shown.
/// </summary>
public sealed class MessageToast : GameBehaviour
{
    public const float FadeSeconds = 0.2f;
    public const float ShowSeconds = 1.6f;
    private const string FadeTween = "ToastFade";

    public CanvasGroup? Group { get; set; }
    public Text? Text { get; set; }

    private Action<string>? show;
    private Action? fadeOut;

    protected override void Awake()
    {
        PlayerMessages.Shown += show ??= Show;
        if (Group is not null) Group.Alpha = 0f;
    }

    protected override void OnDestroy() => PlayerMessages.Shown -= show;

    public void Show(string message)
    {
        if (Group is not { } toast) return;
        if (Text is not null) Text.Content = message;
        fadeOut ??= FadeOut;
        Tween.Kill(toast, FadeTween);
        Tween.To(toast, FadeTween, () => toast.Alpha, alpha => toast.Alpha = alpha, 1f, FadeSeconds)
            .SetEase(EaseKind.OutQuad)
            .SetRealTime()
            .OnComplete(() => Tween.DelayedCall(toast, FadeTween, ShowSeconds, fadeOut).SetRealTime());
    }

    private void FadeOut()
    {
        if (Group is not { } toast) return;
        Tween.To(toast, FadeTween, () => toast.Alpha, alpha => toast.Alpha = alpha, 0f, FadeSeconds)
            .SetEase(EaseKind.InQuad)
            .SetRealTime();
    }
}
