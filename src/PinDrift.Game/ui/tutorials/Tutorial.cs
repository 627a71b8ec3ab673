/*
 * Shows one hint panel at a time and fades them all through a single shared canvas group. Each
 * show call swaps the active panel and then fades in, while hiding fades out first and switches
 * the panels off at the end. The hold and release hints also report the tutorial's start and end
 * to analytics, once per instance.
 */
using PinDrift.Engine;
using PinDrift.Engine.UI;
using PinDrift.Game.Cars;
using PinDrift.Game.Foundation;
using PinDrift.Game.Services.Analytics;

namespace PinDrift.Game.UI.Tutorials;

/// <summary>
/// The hint panels of the first-run tutorial. The car's tutorial sequence says which to show; the
/// fades run on real time, because the world stands still (time scale 0) while the hints wait.
/// </summary>
public sealed class Tutorial : GameBehaviour, ITutorialHints
{
    public const float FadeSeconds = 0.25f;
    private const string FadeTween = "TutorialFade";

    public SceneObject? TapAndHold { get; set; }
    public SceneObject? Hold { get; set; }
    public SceneObject? Release { get; set; }

    private CanvasGroup? cg;
    private Action? hideAll;
    private bool startReported, endReported;

    private CanvasGroup Group => cg ??= GetComponent<CanvasGroup>() ?? SceneObject.AddComponent<CanvasGroup>();

    public void ShowTapAndHold() => Show(TapAndHold);

    public void ShowHold()
    {
        Show(Hold);
        // The flag is set even when there is no analytics manager, so a later call reports
        // nothing.
        if (!startReported) AnalyticsManager.Instance?.TrackTutorialSteps("01_tutorial_started");
        startReported = true;
    }

    public void ShowRelease()
    {
        Show(Release);
        // The end is reported when the release hint appears, not when it is hidden.
        if (!endReported) AnalyticsManager.Instance?.TrackTutorialSteps("02_tutorial_ended");
        endReported = true;
    }

    /// <summary>
    /// The panels stay active until the fade completes; switching them off now would leave nothing
    /// to fade.
    /// </summary>
    public void Hide() => Fade(0f).OnComplete(hideAll ??= HideAllPanels);

    private void Show(SceneObject? panel)
    {
        HideAllPanels();
        panel?.SetActive(true);
        Fade(1f);
    }

    private Tween Fade(float to)
    {
        // Fades start from the current alpha: going from one fully shown hint to another runs 1 to
        // 1, so the panels swap with no visible fade.
        var group = Group;
        Tween.Kill(group, FadeTween);
        return Tween.To(group, FadeTween, () => group.Alpha, alpha => group.Alpha = alpha, to, FadeSeconds)
            .SetEase(EaseKind.Linear)
            .SetRealTime();
    }

    private void HideAllPanels()
    {
        TapAndHold?.SetActive(false);
        Hold?.SetActive(false);
        Release?.SetActive(false);
    }
}
