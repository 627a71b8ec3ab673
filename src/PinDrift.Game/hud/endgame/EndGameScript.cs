using System.Globalization;
using System.Numerics;
using GarnixGames.Ads;
using GarnixGames.Economy;
using GarnixGames.Obsolete;
using GarnixGames.Remote;
using GarnixGames.Session;
using GarnixGames.SwivoPointsRewards;
using PinDrift.Engine;
using PinDrift.Engine.UI;

namespace GarnixGames.UI.EndGame;

/// <summary>
/// The solo end screen. After the continue offer, if the run earned one, it pops in the score, the best
/// score and the run's earnings, applies the income multiplier on screen by counting the earnings up,
/// and offers the retry button, which pays them and restarts. The advert offers (free gems, reward
/// multiplier) show only while an advert is ready. The scene builds it inactive.
/// </summary>
public sealed partial class EndGameScript : GGBehaviour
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
    private const string PopTween = "EndGamePop";

    public Text? currentScoreText;
    public Text? bestScoreText;
    public Text? levelText;
    public Text? rewardText;
    public Text? _incomeMultiplicatorText;
    public Image? glowImage;
    public Transform? bestScoreGroup;
    public Transform? _pointsGroup;
    public Transform? multiplicatorRoot;
    public Button? retryButton;
    public Button? _noThanksButton;
    public GarnixBonusButton? garnixBonusButton;
    public EndGameRewardMultiplierButton? _rewardMultiplicatorBonusButton;
    public CanvasGroup? group;

    private Action? onBonusCollected, onMultiplierCollected;
    private float delay;

    /// <summary>The screen has opened its results (after any continue offer was declined).</summary>
    public bool IsShown { get; private set; }

    /// <summary>The retry button is up and takes a press.</summary>
    public bool IsRetryOffered => KeyboardPress.IsUp(retryButton);

    private static int Earnings => SwivoRewardManager.Instance?.TotalEarnings ?? 0;

    private static float Income => GameManager.Instance?.GetCurrentIncome() ?? 1f;

    /// <summary>The gems the run pays: ceil(income × earnings).</summary>
    public int CalculateNewRewardValue() => SwivoRewardManager.RunPayout(Income, Earnings);

    protected override void Awake()
    {
        base.Awake();
        if (retryButton is not null) retryButton.OnClick += RetryButtonPressed;
        if (_noThanksButton is not null) _noThanksButton.OnClick += ShowMultiplierButton;
        onBonusCollected = OnGarnixBonusCollected;
        onMultiplierCollected = OnMultiplierCollected;
    }

    protected override void OnDestroy()
    {
        if (retryButton is not null) retryButton.OnClick -= RetryButtonPressed;
        if (_noThanksButton is not null) _noThanksButton.OnClick -= ShowMultiplierButton;
        if (garnixBonusButton is not null) garnixBonusButton.OnRewardCollected -= onBonusCollected;
        if (_rewardMultiplicatorBonusButton is not null) _rewardMultiplicatorBonusButton.OnRewardCollected -= onMultiplierCollected;
        base.OnDestroy();
    }

    /// <summary>Opens the screen at the end of a solo run; <paramref name="isBest"/> is not used.</summary>
    public void ShowEndRoutine(int score, int bestScore, bool isBest, bool withContinue)
    {
        SceneObject.SetActive(true);
        StartSequence(EndRoutine(score, bestScore, withContinue));
    }

    private IEnumerator<object?> EndRoutine(int score, int bestScore, bool withContinue)
    {
        if (group is { } screen) screen.Alpha = 0f;
        SetInteractive(false);
        yield return Wait.Seconds(CrashBeatSeconds);
        PrepareTexts(score, bestScore);
        SetInteractive(true);
        FadeTo(0f, 1f);
        foreach (var element in (ReadOnlySpan<Transform?>)[retryButton?.Transform, _noThanksButton?.Transform, levelText?.Transform,
                     _rewardMultiplicatorBonusButton?.Transform, garnixBonusButton?.Transform, _pointsGroup, bestScoreGroup, currentScoreText?.Transform])
            SetScale(element, 0f);
        if (garnixBonusButton is not null) garnixBonusButton.OnRewardCollected += onBonusCollected;
        if (_rewardMultiplicatorBonusButton is not null) _rewardMultiplicatorBonusButton.OnRewardCollected += onMultiplierCollected;
        yield return Wait.Seconds(FadeSeconds);

        delay = 0f;
        Pop(levelText?.Transform);
        Pop(currentScoreText?.Transform);
        var user = GGUserDataManager.Instance;
        bool bestShown = user is not null && user.HighScore > user.DefaultHighscore;
        bestScoreGroup?.SceneObject.SetActive(bestShown);
        if (bestShown) Pop(bestScoreGroup);
        Pop(_pointsGroup);

        if (withContinue && GameManager.Instance?.continuePanel is { } offer)
        {
            bool? continues = null;
            offer.BeginOffer(decided => continues = decided);
            yield return Wait.Until(() => continues.HasValue);
            if (continues == true)
            {
                FadeTo(1f, 0f);
                GameManager.Instance?.ResumeGame(true);
                yield return Wait.Seconds(ResumeSeconds);
                SetInteractive(false);
                SceneObject.SetActive(false);
                yield break;
            }
            GameManager.Instance?.RecordSoloLoss();
        }

        IsShown = true;
        GameManager.Instance?.EndGame();
        _noThanksButton?.SceneObject.SetActive(false);
        StartSequence(RecalculateEarnings());
        while (!_isRewardRecalculated) yield return Wait.Seconds(RecalculationPollSeconds);

        retryButton?.SceneObject.SetActive(true);
        if (IsFreeGemsOfferDue())
        {
            _noThanksButton?.SceneObject.SetActive(true);
            garnixBonusButton?.SceneObject.SetActive(true);
            retryButton?.SceneObject.SetActive(false);
            Pop(garnixBonusButton?.Transform, OfferScale, advance: false);
            Pop(_noThanksButton?.Transform, OfferScale);
            if (CarUserDataManager.Instance is { } counter) counter.PlayCounter = 0;
        }
        else if (RewardedAdverts.IsReady(RewardedAdverts.SOFT_MULTIPLIER, false))
        {
            ShowMultiplierButton();
        }
        Pop(retryButton?.Transform, advance: false);
    }

    /// <summary>Enough scene starts since the last free gems, and an advert ready for them.</summary>
    public static bool IsFreeGemsOfferDue() =>
        (CarUserDataManager.Instance?.PlayCounter ?? 0) >= RemoteValues.GetInt(RemoteKeys.BONUS_GARNIX_REWARD_INTERVAL, int.MaxValue)
        && RewardedAdverts.IsReady(RewardedAdverts.FAIL_SCREEN_100_GEMS, false);

    private void PrepareTexts(int score, int bestScore)
    {
        garnixBonusButton?.SceneObject.SetActive(false);
        _rewardMultiplicatorBonusButton?.SceneObject.SetActive(false);
        SetScale(glowImage?.Transform, 0f);
        if (currentScoreText is not null) currentScoreText.Content = score.ToString(CultureInfo.InvariantCulture);
        if (bestScoreText is not null) bestScoreText.Content = bestScore.ToString(CultureInfo.InvariantCulture);
        multiplicatorRoot?.SceneObject.SetActive(true);
        if (_incomeMultiplicatorText is not null) _incomeMultiplicatorText.Content = "x" + Income.ToString("0.##", CultureInfo.InvariantCulture);
        _isRewardRecalculated = false;
        if (levelText is not null)
        {
            levelText.Content = string.Format(CultureInfo.InvariantCulture, "level {0} failed", (CarUserDataManager.Instance?.CurrentLevel ?? 0) + 1);
            levelText.SceneObject.SetActive(false);
        }
        _oldValue = Earnings;
        ShowReward(_oldValue);
    }

    private void ShowReward(int value)
    {
        if (rewardText is not null) rewardText.Content = "+" + value.ToString(CultureInfo.InvariantCulture);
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
        if (group is not { } screen) return;
        screen.Alpha = from;
        Tween.To(screen, FadeTween, () => screen.Alpha, alpha => screen.Alpha = alpha, to, FadeSeconds).SetEase(EaseKind.Linear);
    }

    private void SetInteractive(bool interactive)
    {
        if (group is not { } screen) return;
        screen.Interactable = interactive;
        screen.BlocksRaycasts = interactive;
    }
}
