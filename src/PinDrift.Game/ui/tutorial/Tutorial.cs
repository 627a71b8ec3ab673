using GarnixGames.Cars;
using PinDrift.Engine;
using PinDrift.Engine.UI;

namespace GarnixGames.UI;

/// <summary>
/// The hint panels of the first-run tutorial. The car's tutorial sequence says which to show; the
/// fades run on real time, because the world stands still (time scale 0) while the hints wait.
/// </summary>
public sealed class Tutorial : GGBehaviour, ITutorialHints
{
    public const float FadeSeconds = 0.25f;
    private const string FadeTween = "TutorialFade";

    public SceneObject? tapAndHold;
    public SceneObject? hold;
    public SceneObject? release;

    private CanvasGroup? _cg;
    private Action? hideAll;

    private CanvasGroup Group => _cg ??= GetComponent<CanvasGroup>() ?? SceneObject.AddComponent<CanvasGroup>();

    public void ShowTapAndHold() => Show(tapAndHold);

    public void ShowHold() => Show(hold);

    public void ShowRelease() => Show(release);

    public void Hide() => Fade(0f).OnComplete(hideAll ??= HideAllPanels);

    private void Show(SceneObject? panel)
    {
        HideAllPanels();
        panel?.SetActive(true);
        Fade(1f);
    }

    private Tween Fade(float to)
    {
        var group = Group;
        Tween.Kill(group, FadeTween);
        return Tween.To(group, FadeTween, () => group.Alpha, alpha => group.Alpha = alpha, to, FadeSeconds)
            .SetEase(EaseKind.Linear)
            .SetRealTime();
    }

    private void HideAllPanels()
    {
        tapAndHold?.SetActive(false);
        hold?.SetActive(false);
        release?.SetActive(false);
    }
}
