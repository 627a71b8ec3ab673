using PinDrift.Engine;
using PinDrift.Engine.UI;

namespace GarnixGames.UI;

/// <summary>
/// Shows the session's short messages ("Not enough money!") as a toast that fades in, stays a moment
/// and fades out, on real time so that it shows while the game is paused. A new message replaces the
/// one shown.
/// </summary>
public sealed class MessageToast : GGBehaviour
{
    public const float FadeSeconds = 0.2f;
    public const float ShowSeconds = 1.6f;
    private const string FadeTween = "ToastFade";

    public CanvasGroup? group;
    public Text? text;

    private Action<string>? show;
    private Action? fadeOut;

    protected override void Awake()
    {
        PlayerMessages.Shown += show ??= Show;
        if (group is not null) group.Alpha = 0f;
    }

    protected override void OnDestroy() => PlayerMessages.Shown -= show;

    public void Show(string message)
    {
        if (group is not { } toast) return;
        if (text is not null) text.Content = message;
        fadeOut ??= FadeOut;
        Tween.Kill(toast, FadeTween);
        Tween.To(toast, FadeTween, () => toast.Alpha, alpha => toast.Alpha = alpha, 1f, FadeSeconds)
            .SetEase(EaseKind.OutQuad)
            .SetRealTime()
            .OnComplete(() => Tween.DelayedCall(toast, FadeTween, ShowSeconds, fadeOut).SetRealTime());
    }

    private void FadeOut()
    {
        if (group is not { } toast) return;
        Tween.To(toast, FadeTween, () => toast.Alpha, alpha => toast.Alpha = alpha, 0f, FadeSeconds)
            .SetEase(EaseKind.InQuad)
            .SetRealTime();
    }
}
