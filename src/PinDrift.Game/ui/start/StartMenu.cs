using PinDrift.Engine;
using PinDrift.Engine.UI;
using PinDrift.Game.Control.Inputs;
using PinDrift.Game.Foundation;
using PinDrift.Game.Road;
using PinDrift.Game.Session;

namespace PinDrift.Game.UI.Start;

/// <summary>
/// The start overlay over the road of a new run: it waits for the first touch, lights the start line
/// and fades out in half a second, then starts the run. It comes back with every new game scene.
/// </summary>
public sealed class StartMenu : GameBehaviour
{
    public const float FadeSeconds = 0.5f;
    private const string FadeTween = "StartMenuFade";

    public CanvasGroup? CanvasGroup { get; set; }
    public StartLine? StartLine { get; set; }

    /// <summary>A run that plays itself starts without waiting for a touch.</summary>
    public bool StartAtOnce { get; set; }

    private bool isAnimating;
    private Action? closeCompleted;

    protected override void Update()
    {
        if (isAnimating || (!StartAtOnce && !InputManager.ScreenTouchDown)) return;
        Hide();
    }

    /// <summary>Starts the run: play is marked started at once and the overlay fades; a second call does nothing.</summary>
    public void Hide()
    {
        if (isAnimating || GameManager.Instance is not { } game) return;
        game.IsStartAnimationPlaying = true;
        game.IsStarted = true;
        isAnimating = true;
        StartLine?.ShowElements();
        closeCompleted ??= OnCloseCompleted;
        if (CanvasGroup is not { } group)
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
