using PinDrift.Engine;
using PinDrift.Engine.UI;
using PinDrift.Game.Foundation;
using PinDrift.Game.Hud.EndGame;
using PinDrift.Game.Session;

namespace PinDrift.Game.Hud.Race;

/// <summary>
/// The race end screen: transparent and untouchable from creation; at the end of a race (after a beat
/// when the race ended in a crash, so the crash is seen) it fades in,
/// does the end-of-run bookkeeping once and hands over to the completed or the failed panel.
/// </summary>
public sealed class EndRaceScript : GameBehaviour
{
    public const float FadeSeconds = 0.2f;
    private const string FadeTween = "EndRaceFade";

    public RaceFailedPanelHandler? RaceFailedPanel { get; set; }
    public RaceCompletedPanelHandler? RaceCompletedPanel { get; set; }
    public CanvasGroup? Group { get; set; }

    private bool started;
    private readonly ReusableWait wait = new();
    private Func<float>? readAlpha;
    private Action<float>? writeAlpha;

    public bool IsShown => started;

    protected override void Awake()
    {
        SetShown(false, 0f);
        // Made with the screen: the fade at a race's end makes no calls of its own.
        readAlpha = () => Group?.Alpha ?? 0f;
        writeAlpha = alpha =>
        {
            if (Group is not null) Group.Alpha = alpha;
        };
    }

    /// <summary>Starts the end screen once per race, however often the end is reported.</summary>
    public void ShowEndRace(RunResult result)
    {
        if (started) return;
        started = true;
        StartSequence(EndRaceRoutine(result));
    }

    private IEnumerator<object?> EndRaceRoutine(RunResult result)
    {
        if (!result.Completed) yield return wait.For(EndGameScript.CrashBeatSeconds);
        SetShown(true, 0f);
        if (Group is { } screen && readAlpha is not null && writeAlpha is not null)
            Tween.To(screen, FadeTween, readAlpha, writeAlpha, 1f, FadeSeconds).SetEase(EaseKind.Linear);
        yield return wait.For(FadeSeconds);
        SetShown(true, 1f);
        GameManager.Instance?.EndGame();
        if (result.Completed) RaceCompletedPanel?.Appear(result);
        else RaceFailedPanel?.Appear(result);
    }

    private void SetShown(bool interactive, float alpha)
    {
        if (Group is not { } screen) return;
        screen.Alpha = alpha;
        screen.Interactable = interactive;
        screen.BlocksRaycasts = interactive;
    }
}
