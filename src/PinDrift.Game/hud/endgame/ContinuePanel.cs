using System.Globalization;
using System.Numerics;
using PinDrift.Engine;
using PinDrift.Engine.UI;
using PinDrift.Game.Data;
using PinDrift.Game.Economy.Save;
using PinDrift.Game.Foundation;
using PinDrift.Game.Foundation.Sounds;
using PinDrift.Game.Remote;
using PinDrift.Game.Session;
using PinDrift.Game.Services.Analytics;

namespace PinDrift.Game.Hud.EndGame;

/// <summary>
/// The second chance at the end of a solo run: a ring empties over <see cref="GameSettings.ContinueTime"/>
/// while the player may continue with a revive token or by watching an advert, or refuse once the
/// no-thanks button has faded in. An advert freezes the countdown and its tick-tock. The end screen runs
/// the offer (<see cref="BeginOffer"/>) and revives the car when it is taken. Built inactive.
/// </summary>
public sealed partial class ContinuePanel : GameBehaviour, IContinueOffer
{
    public const float TickSeconds = 0.5f;
    public const float RingScaleSeconds = 0.5f;
    public const float GlowSeconds = 1f;
    public const float RevealSeconds = 0.5f;
    public const float FadeSeconds = 0.25f;
    public const float HideAfterContinueSeconds = 0.25f;

    private const string RingTween = "ContinueRingScale";
    private const string GlowTween = "ContinueGlow";
    private const string RevealTween = "ContinueNoThanks";
    private const string FadeTween = "ContinueFade";

    public CanvasGroup? Group { get; set; }
    public Button? NoThanksButton { get; set; }
    public CanvasGroup? NoThanksGroup { get; set; }
    public Image? CountdownRing { get; set; }
    public Transform? CountdownImage { get; set; }
    public Image? GlowImage { get; set; }
    public Button? ContinueButton { get; set; }
    public Text? ReviveTokenCount { get; set; }
    public SceneObject? TokenImage { get; set; }
    public SceneObject? AdsImage { get; set; }
    public SceneObject? LoadingPopup { get; set; }

    private Action? setReviveLogic;
    private Action? continueAction;
    private bool isCountdownEnded;
    private bool isNoThanksRevealed;
    private bool noThanksButtonClicked;
    private bool rewardPressed;

    /// <summary>The player has earned the continue: a token spent, or an advert rewarded.</summary>
    public bool WillContinue { get; set; }

    /// <summary>An advert is shown or awaited; the countdown stands still meanwhile.</summary>
    public bool IsAdInProgress { get; private set; }

    /// <summary>The countdown is running.</summary>
    public bool IsCountingDown { get; private set; }

    /// <summary>Seconds of the countdown gone.</summary>
    public float Elapsed { get; private set; }

    /// <summary>Tick-tock beats played during this panel's life.</summary>
    public int Beats { get; private set; }

    /// <summary>The continue button shows the token face (else the advert face).</summary>
    public bool ShowsTokenFace => TokenImage?.ActiveSelf == true;

    public int MinimumScore => AnalyticsConfigManager.GetMinScoreForSecondChanceButton(int.MaxValue);

    private static GameSettings Tuning => GameManager.Instance?.GameSettings ?? GameSettings.Default;

    private static int Tokens => GameData.ReviveTokens;

    protected override void Awake()
    {
        base.Awake();
        if (NoThanksButton is not null) NoThanksButton.OnClick += NoThanksButtonPressed;
        setReviveLogic = SetReviveLogic;
        RemoteController.RemoteLoaded += setReviveLogic;
        SetReviveLogic();
    }

    protected override void OnDestroy()
    {
        if (NoThanksButton is not null) NoThanksButton.OnClick -= NoThanksButtonPressed;
        if (ContinueButton is not null && continueAction is not null) ContinueButton.OnClick -= continueAction;
        RemoteController.RemoteLoaded -= setReviveLogic;
        base.OnDestroy();
    }

    /// <summary>Shows the offer and runs it out; <paramref name="decided"/> gets whether the run continues.</summary>
    public void BeginOffer(Action<bool> decided)
    {
        SceneObject.SetActive(true);
        StartSequence(Offer(decided));
    }

    private IEnumerator<object?> Offer(Action<bool> decided)
    {
        yield return StartSequence(BeginCountdown(0f, 0f));
        bool continues = WillContinue;
        decided(continues);
        if (continues) yield return Wait.Seconds(HideAfterContinueSeconds);
        else yield return StartSequence(FadeOut());
        ResetImages();
        SceneObject.SetActive(false);
    }

    /// <summary>What the continue button does and shows: the advert unless tokens are offered and the player holds one.</summary>
    public void SetReviveLogic()
    {
        if (ContinueButton is { } button)
        {
            if (continueAction is not null) button.OnClick -= continueAction;
            continueAction = TokensEnabled ? ContinueSequentialButtonPressed : ContinueAdsButtonPressed;
            button.OnClick += continueAction;
        }
        ShowFace(token: TokensEnabled && Tokens > 0);
    }

    /// <summary>The offer's countdown; ends when it runs out or is ended, and the caller reads <see cref="WillContinue"/>.</summary>
    public IEnumerator<object?> BeginCountdown(float delay, float delayStep)
    {
        PrepareCountdown(delay);
        float continueTime = Tuning.ContinueTime;
        float revealAt = Tuning.NoThanksRevealTime - RevealSeconds;
        float tick = 0f;
        bool revealing = false;
        IsCountingDown = true;
        while (Elapsed < continueTime)
        {
            if (!IsAdInProgress)
            {
                Elapsed += Time.DeltaTime;
                tick += Time.DeltaTime;
            }
            if (tick >= TickSeconds)
            {
                tick -= TickSeconds;
                Beat();
            }
            if (CountdownRing is not null) CountdownRing.FillAmount = 1f - Elapsed / continueTime;
            if (!revealing && Elapsed >= revealAt)
            {
                revealing = true;
                RevealNoThanks();
            }
            if (isCountdownEnded) break;
            yield return null;
        }
        IsCountingDown = false;
        isCountdownEnded = false;
        SetNoThanksClickable(false);
    }

    /// <summary>Fades the panel out and resets it.</summary>
    public IEnumerator<object?> FadeOut()
    {
        if (Group is { } group)
        {
            group.Interactable = false;
            group.BlocksRaycasts = false;
            Tween.To(group, FadeTween, () => group.Alpha, alpha => group.Alpha = alpha, 0f, FadeSeconds).SetEase(EaseKind.Linear);
        }
        yield return Wait.Seconds(FadeSeconds);
        ResetImages();
    }

    /// <summary>Back to the hidden starting state.</summary>
    public void ResetImages()
    {
        rewardPressed = false;
        if (CountdownImage is not null)
        {
            Tween.KillAll(CountdownImage);
            CountdownImage.LocalScale = Vector3.One;
        }
        if (NoThanksButton is not null) NoThanksButton.Transform.LocalScale = Vector3.Zero;
        SetPanelShown(false);
        // The token face only where a token can pay: tokens offered, one held, no offer used this run.
        ShowFace(token: TokensEnabled && Tokens > 0 && GameData.ContinueUsage == 0);
    }

    public void NoThanksButtonPressed()
    {
        noThanksButtonClicked = true;
        if (!WillContinue) isCountdownEnded = true;
    }

    private void PrepareCountdown(float delay)
    {
        if (NoThanksButton is not null) NoThanksButton.Transform.LocalScale = Vector3.One;
        if (NoThanksGroup is not null) NoThanksGroup.Alpha = 0f;
        SetNoThanksClickable(false);
        isNoThanksRevealed = false;
        noThanksButtonClicked = false;
        IsAdInProgress = false;
        if (GlowImage is { } glow)
        {
            glow.Color = glow.Color.WithAlpha(0f);
            Tween.Value(glow, GlowTween, 0f, 1f, GlowSeconds, alpha => glow.Color = glow.Color.WithAlpha(alpha)).SetEase(EaseKind.Linear);
        }
        if (CountdownRing is not null) CountdownRing.FillAmount = 1f;
        if (CountdownImage is { } ring)
        {
            ring.LocalScale = Vector3.Zero;
            Tween.ScaleTo(ring, RingTween, Vector3.One, RingScaleSeconds).SetEase(EaseKind.OutBack).SetDelay(delay);
        }
        SetPanelShown(true);
        WillContinue = false;
        isCountdownEnded = false;
        Elapsed = 0f;
    }

    private void RevealNoThanks()
    {
        if (NoThanksGroup is not { } group)
        {
            isNoThanksRevealed = true;
            SetNoThanksClickable(!IsAdInProgress);
            return;
        }
        Tween.To(group, RevealTween, () => group.Alpha, alpha => group.Alpha = alpha, 1f, RevealSeconds)
            .SetEase(EaseKind.Linear)
            .OnComplete(() =>
            {
                isNoThanksRevealed = true;
                // An advert under way keeps it shut until the advert is over.
                if (IsCountingDown && !IsAdInProgress) SetNoThanksClickable(true);
            });
    }

    /// <summary>One beat of the tick-tock: Tock first, then Tick, in turn.</summary>
    private void Beat()
    {
        Beats++;
        SoundRequests.PlaySound(Beats % 2 == 1 ? AudioTypes.Tock : AudioTypes.Tick);
    }

    private void SetNoThanksClickable(bool clickable)
    {
        if (NoThanksButton is not null) NoThanksButton.Interactable = clickable;
    }

    private void SetPanelShown(bool shown)
    {
        if (Group is not { } group) return;
        Tween.Kill(group, FadeTween);
        group.Alpha = shown ? 1f : 0f;
        group.Interactable = shown;
        group.BlocksRaycasts = shown;
    }

    private void ShowFace(bool token)
    {
        AdsImage?.SetActive(!token);
        TokenImage?.SetActive(token);
        if (ReviveTokenCount is { } count)
        {
            count.SceneObject.SetActive(token);
            count.Content = Tokens.ToString(CultureInfo.InvariantCulture) + "/1";
        }
    }

    private static bool TokensEnabled => RemoteValues.GetBool(RemoteKeys.TOKENS_ENABLED, false);
}
