using System.Globalization;
using System.Numerics;
using PinDrift.Engine;
using PinDrift.Engine.UI;
using PinDrift.Game.Ads;
using PinDrift.Game.Economy.Gems;
using PinDrift.Game.Economy.Profile;
using PinDrift.Game.Foundation;
using PinDrift.Game.Hud.Bonus;
using PinDrift.Game.Session;
using PinDrift.Game.UI.Buttons;
using PinDrift.Game.Services.Analytics;

namespace PinDrift.Game.Hud.EndGame;

/// <summary>
/// The solo end screen. After the continue offer, if the run earned one, it pops in the score, the best
/// score and the run's earnings, applies the income multiplier on screen by counting the earnings up,
/// and offers the retry button, which pays them and restarts. The advert offers (free gems, reward
/// multiplier) show only while an advert is ready. The scene builds it inactive.
/// </summary>
public sealed partial class EndGameScript : GameBehaviour, ISoloEndScreen
{
    /// <summary>The crash is seen (the shake, the sparks, the zoom) before the screen comes up over it.</summary>
    public const float CrashBeatSeconds = 0.6f;

    public const float FadeSeconds = 0.2f;
    public const float PopSeconds = 0.25f;
    public const float PopStep = 0.1f;
    public const float OfferScale = 1.2f;
    public const float ResumeSeconds = 0.25f;
    public const float RecalculationPollSeconds = 0.5f;

    private const string FadeTween = "EndGameFade";

    /// <summary>Characters each of the screen's numbered texts has room for ("level 2147483647 failed" the longest).</summary>
    private const int TextRoom = 32;
    private const string PopTween = "EndGamePop";

    public Text? CurrentScoreText { get; set; }
    public Text? BestScoreText { get; set; }
    public Text? LevelText { get; set; }
    public Text? RewardText { get; set; }
    public Text? IncomeMultiplierText { get; set; }
    public Image? GlowImage { get; set; }
    public Transform? BestScoreGroup { get; set; }
    public Transform? PointsGroup { get; set; }
    public Transform? MultiplierRoot { get; set; }
    public Button? RetryButton { get; set; }
    public Button? NoThanksButton { get; set; }
    public GemBonusButton? GemBonusButton { get; set; }
    public EndGameRewardMultiplierButton? RewardMultiplierBonusButton { get; set; }
    public CanvasGroup? Group { get; set; }

    private Action? onBonusCollected, onMultiplierCollected;
    private Action<bool>? offerDecided;
    private Func<float>? readAlpha;
    private Action<float>? writeAlpha;
    private KeptRoutine? endRun;
    private readonly ReusableWait pause = new();
    private bool? continues;
    private float delay;

    /// <summary>The screen has opened its results (after any continue offer was declined).</summary>
    public bool IsShown { get; private set; }

    /// <summary>The retry button is up and takes a press.</summary>
    public bool IsRetryOffered => KeyboardPress.IsUp(RetryButton);

    /// <summary>The run the screen shows, as the session settled it; none before the first end.</summary>
    public RunResult? Result { get; private set; }

    protected override void Awake()
    {
        base.Awake();
        if (RetryButton is not null) RetryButton.OnClick += RetryButtonPressed;
        if (NoThanksButton is not null) NoThanksButton.OnClick += ShowMultiplierButton;
        // Made with the screen, so that a run's end makes no routine, call or wait of its own.
        onBonusCollected = OnGemBonusCollected;
        onMultiplierCollected = OnMultiplierCollected;
        offerDecided = decided => continues = decided;
        readAlpha = () => Group?.Alpha ?? 0f;
        writeAlpha = alpha =>
        {
            if (Group is not null) Group.Alpha = alpha;
        };
        endRun = new KeptRoutine(EndRoutine);
        foreach (var text in (ReadOnlySpan<Text?>)[CurrentScoreText, BestScoreText, LevelText, RewardText, IncomeMultiplierText])
            text?.ReserveContent(TextRoom);
        recalculation = new KeptRoutine(RecalculateEarnings);
        restart = new KeptRoutine(RestartRoutine);
    }

    protected override void OnDestroy()
    {
        if (RetryButton is not null) RetryButton.OnClick -= RetryButtonPressed;
        if (NoThanksButton is not null) NoThanksButton.OnClick -= ShowMultiplierButton;
        if (GemBonusButton is not null) GemBonusButton.OnRewardCollected -= onBonusCollected;
        if (RewardMultiplierBonusButton is not null) RewardMultiplierBonusButton.OnRewardCollected -= onMultiplierCollected;
        base.OnDestroy();
    }

    /// <summary>Opens the screen at the end of a solo run.</summary>
    public void Show(RunResult result)
    {
        Result = result;
        SceneObject.SetActive(true);
        endRun?.Run(this);
    }

    private IEnumerator<object?> EndRoutine()
    {
        while (true)
        {
            var result = Result!;
            if (Group is { } screen) screen.Alpha = 0f;
            SetInteractive(false);
            yield return pause.For(CrashBeatSeconds);
            PrepareTexts(result);
            SetInteractive(true);
            FadeTo(0f, 1f);
            foreach (var element in (ReadOnlySpan<Transform?>)[RetryButton?.Transform, NoThanksButton?.Transform, LevelText?.Transform,
                         RewardMultiplierBonusButton?.Transform, GemBonusButton?.Transform, PointsGroup, BestScoreGroup, CurrentScoreText?.Transform])
                SetScale(element, 0f);
            if (GemBonusButton is not null) GemBonusButton.OnRewardCollected += onBonusCollected;
            if (RewardMultiplierBonusButton is not null) RewardMultiplierBonusButton.OnRewardCollected += onMultiplierCollected;
            yield return pause.For(FadeSeconds);

            delay = 0f;
            Pop(LevelText?.Transform);
            Pop(CurrentScoreText?.Transform);
            bool bestShown = PlayerProfile.Current.HasBest;
            BestScoreGroup?.SceneObject.SetActive(bestShown);
            if (bestShown) Pop(BestScoreGroup);
            Pop(PointsGroup);

            if (result.WithContinue && GameManager.Instance?.ContinuePanel is { } offer)
            {
                continues = null;
                offer.BeginOffer(offerDecided!);
                // A frame at a time, as a wait on the answer would resume: in the first frame that has it.
                while (!continues.HasValue) yield return null;
                if (continues == true)
                {
                    FadeTo(1f, 0f);
                    GameManager.Instance?.ResumeGame(true);
                    yield return pause.For(ResumeSeconds);
                    SetInteractive(false);
                    SceneObject.SetActive(false);
                    yield return KeptRoutine.End;
                    continue;
                }
                GameManager.Instance?.RecordSoloLoss();
            }

            IsShown = true;
            GameManager.Instance?.EndGame();
            NoThanksButton?.SceneObject.SetActive(false);
            recalculation?.Run(this);
            while (!isRewardRecalculated) yield return pause.For(RecalculationPollSeconds);

            RetryButton?.SceneObject.SetActive(true);
            if (IsFreeGemsOfferDue())
            {
                NoThanksButton?.SceneObject.SetActive(true);
                GemBonusButton?.SceneObject.SetActive(true);
                RetryButton?.SceneObject.SetActive(false);
                Pop(GemBonusButton?.Transform, OfferScale, advance: false);
                Pop(NoThanksButton?.Transform, OfferScale);
                PlayerProfile.Current.PlayCounter = 0;
            }
            else if (RewardedAdverts.IsReady(RewardedAdverts.SOFT_MULTIPLIER, false))
            {
                ShowMultiplierButton();
            }
            Pop(RetryButton?.Transform, advance: false);
            yield return KeptRoutine.End;
        }
    }

    /// <summary>Enough scene starts since the last free gems, and an advert ready for them.</summary>
    public static bool IsFreeGemsOfferDue() =>
        PlayerProfile.Current.PlayCounter >= AnalyticsConfigManager.GetPlayAmountForBonusButton(int.MaxValue)
        && RewardedAdverts.IsReady(RewardedAdverts.FAIL_SCREEN_100_GEMS, false);

    private void PrepareTexts(RunResult result)
    {
        GemBonusButton?.SceneObject.SetActive(false);
        RewardMultiplierBonusButton?.SceneObject.SetActive(false);
        SetScale(GlowImage?.Transform, 0f);
        // Each written into a buffer its text keeps, not a new string at every end.
        Span<char> text = stackalloc char[TextRoom];
        if (CurrentScoreText is not null) CurrentScoreText.SetContent(Formatted(text, "", result.Score, ""));
        if (BestScoreText is not null) BestScoreText.SetContent(Formatted(text, "", result.Best, ""));
        MultiplierRoot?.SceneObject.SetActive(true);
        if (IncomeMultiplierText is not null)
        {
            text[0] = 'x';
            result.Income.TryFormat(text[1..], out int written, "0.##", CultureInfo.InvariantCulture);
            IncomeMultiplierText.SetContent(text[..(written + 1)]);
        }
        isRewardRecalculated = false;
        if (LevelText is not null)
        {
            LevelText.SetContent(Formatted(text, "level ", PlayerProfile.Current.Level + 1, " failed"));
            LevelText.SceneObject.SetActive(false);
        }
        oldValue = result.Earnings;
        ShowReward(oldValue);
    }

    private void ShowReward(int value)
    {
        // Counted up a step a frame: written into a buffer, not a new string each time.
        if (RewardText is null) return;
        Span<char> text = stackalloc char[12];
        text[0] = '+';
        value.TryFormat(text[1..], out int digits, provider: CultureInfo.InvariantCulture);
        RewardText.SetContent(text[..(digits + 1)]);
    }

    /// <summary><paramref name="before"/>, the number and <paramref name="after"/>, written into <paramref name="text"/>.</summary>
    private static ReadOnlySpan<char> Formatted(Span<char> text, string before, int number, string after)
    {
        before.CopyTo(text);
        number.TryFormat(text[before.Length..], out int digits, provider: CultureInfo.InvariantCulture);
        int length = before.Length + digits;
        after.CopyTo(text[length..]);
        return text[..(length + after.Length)];
    }

    private void Pop(Transform? element, float size = 1f, bool advance = true)
    {
        if (element is not null)
            Tween.ScaleTo(element, PopTween, new Vector3(size, size, 1f), PopSeconds).SetEase(EaseKind.OutBack).SetDelay(delay);
        if (advance) delay += PopStep;
    }

    private static void SetScale(Transform? element, float size)
    {
        if (element is not null) element.LocalScale = new Vector3(size, size, 1f);
    }

    private void FadeTo(float from, float to)
    {
        if (Group is not { } screen) return;
        screen.Alpha = from;
        if (readAlpha is not null && writeAlpha is not null)
            Tween.To(screen, FadeTween, readAlpha, writeAlpha, to, FadeSeconds).SetEase(EaseKind.Linear);
    }

    private void SetInteractive(bool interactive)
    {
        if (Group is not { } screen) return;
        screen.Interactable = interactive;
        screen.BlocksRaycasts = interactive;
    }
}
