using GarnixGames.Control;
using GarnixGames.Road;
using GarnixGames.Session;
using PinDrift.Engine;
using PinDrift.Engine.UI;

namespace GarnixGames.UI;

/// <summary>
/// The start overlay over the road of a new run: it waits for the first touch, lights the start line
/// and fades out in half a second, then starts the run. It comes back with every new game scene.
/// </summary>
public sealed class StartMenu : GGBehaviour
{
    public const float FadeSeconds = 0.5f;
    private const string FadeTween = "StartMenuFade";

    public CanvasGroup? canvasGroup;
    public StartLine? startLine;

    /// <summary>A run that plays itself starts without waiting for a touch.</summary>
    public bool startAtOnce;

    private bool isAnimating;
    private Action? closeCompleted;

    protected override void Update()
    {
        if (isAnimating || (!startAtOnce && !InputManager.ScreenTouchDown)) return;
        Hide();
    }

    /// <summary>Starts the run: play is marked started at once and the overlay fades; a second call does nothing.</summary>
    public void Hide()
    {
        if (isAnimating || GameManager.Instance is not { } game) return;
        game.IsStartAnimationPlaying = true;
        game.IsStarted = true;
        isAnimating = true;
        startLine?.ShowElements();
        closeCompleted ??= OnCloseCompleted;
        if (canvasGroup is not { } group)
        {
            OnCloseCompleted();
            return;
        }
        Tween.To(group, FadeTween, () => group.Alpha, alpha => group.Alpha = alpha, 0f, FadeSeconds)
            .SetEase(EaseKind.Linear)
            .OnComplete(closeCompleted);
    }

    public void OnCloseCompleted()
    {
        SceneObject.SetActive(false);
        GameManager.Instance?.StartGame();
    }
}
