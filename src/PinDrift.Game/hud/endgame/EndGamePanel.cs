using GarnixGames.Control;
using GarnixGames.Session;
using PinDrift.Engine;
using PinDrift.Engine.UI;

namespace GarnixGames.UI.EndGame;

/// <summary>
/// The solo end screen as it stands until the results screens arrive: after a continue offer, if the
/// run earned one, it fades in the run's score and the best score; once the "tap to restart" line shows,
/// a tap anywhere loads a fresh game scene. The scene builds it inactive.
/// </summary>
public sealed class EndGamePanel : GGBehaviour
{
    public const float FadeSeconds = 0.3f;

    /// <summary>How long the results stand before a tap restarts, so that the tap of a crash does not skip them.</summary>
    public const float TapDelaySeconds = 0.8f;

    private const string FadeTween = "EndGameFade";

    public CanvasGroup? group;
    public Text? scoreText;
    public Text? bestText;
    public SceneObject? newBestText;
    public SceneObject? tapToRestart;

    private bool waitsForTap;

    /// <summary>The end screen is showing its results.</summary>
    public bool IsShown { get; private set; }

    public bool WaitsForTap => waitsForTap;

    /// <summary>Runs the end of a solo run: the continue offer first when <paramref name="withContinue"/>, then the results.</summary>
    public void ShowSequence(int score, int best, bool isBest, bool withContinue)
    {
        if (withContinue && GameManager.Instance?.continuePanel is { } offer)
        {
            offer.BeginOffer(continues =>
            {
                if (continues) GameManager.Instance?.ResumeGame(true);
                else ShowResults(score, best, isBest);
            });
            return;
        }
        ShowResults(score, best, isBest);
    }

    protected override void Update()
    {
        if (waitsForTap && InputManager.ScreenTouchDowRegardless) GameManager.RestartGame();
    }

    private void ShowResults(int score, int best, bool isBest)
    {
        GameManager.Instance?.EndGame();
        IsShown = true;
        SceneObject.SetActive(true);
        if (scoreText is not null) scoreText.Content = score.ToString();
        if (bestText is not null) bestText.Content = "BEST  " + Math.Max(best, score);
        newBestText?.SetActive(isBest && score > 0);
        if (group is { } panel)
        {
            panel.Alpha = 0f;
            Tween.To(panel, FadeTween, () => panel.Alpha, alpha => panel.Alpha = alpha, 1f, FadeSeconds).SetEase(EaseKind.OutQuad);
        }
        StartSequence(WaitForTap());
    }

    private IEnumerator<object?> WaitForTap()
    {
        yield return Wait.Seconds(TapDelaySeconds);
        tapToRestart?.SetActive(true);
        waitsForTap = true;
    }
}
