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
    private Action<bool>? decided;
    private KeptRoutine? offer, countdown, fadeOut;
    private readonly ReusableWait offerPause = new(), fadePause = new();
    private Action<float>? writeGlowAlpha;
    private Func<float>? readPanelAlpha, readRevealAlpha;
    private Action<float>? writePanelAlpha, writeRevealAlpha;
    private Action? revealed;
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
        MakeCalls();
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
        this.decided = decided;
        SceneObject.SetActive(true);
        offer?.Run(this);
    }

    /// <summary>
    /// The offer, the countdown and the fade are routines the panel keeps and waits on a frame at a time,
    /// resuming in the first frame after the one they end in, as a wait on their sequences would.
    /// </summary>
    private IEnumerator<object?> Offer()
    {
        while (true)
        {
            var answer = decided!;
            countdown!.Run(this);
            while (countdown.IsRunning) yield return null;
            bool continues = WillContinue;
            answer(continues);
            if (continues) yield return offerPause.For(HideAfterContinueSeconds);
            else
            {
                fadeOut!.Run(this);
                while (fadeOut.IsRunning) yield return null;
            }
            ResetImages();
            SceneObject.SetActive(false);
            yield return KeptRoutine.End;
        }
    }

    /// <summary>Made with the panel, so that an offer makes no routine, call or wait of its own.</summary>
    private void MakeCalls()
    {
        offer = new KeptRoutine(Offer);
        countdown = new KeptRoutine(Countdown);
        fadeOut = new KeptRoutine(FadeOutRoutine);
        writeGlowAlpha = alpha =>
        {
            if (GlowImage is { } glow) glow.Color = glow.Color.WithAlpha(alpha);
        };
        readPanelAlpha = () => Group?.Alpha ?? 0f;
        writePanelAlpha = alpha =>
        {
            if (Group is { } group) group.Alpha = alpha;
        };
        readRevealAlpha = () => NoThanksGroup?.Alpha ?? 0f;
        writeRevealAlpha = alpha =>
        {
            if (NoThanksGroup is { } group) group.Alpha = alpha;
        };
        revealed = () =>
        {
            isNoThanksRevealed = true;
            // An advert under way keeps it shut until the advert is over.
            if (IsCountingDown && !IsAdInProgress) SetNoThanksClickable(true);
        };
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

    /// <summary>The offer's countdown; ends when it runs out or is ended, and the offer reads <see cref="WillContinue"/>.</summary>
    private IEnumerator<object?> Countdown()
    {
        while (true)
        {
            PrepareCountdown();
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
            yield return KeptRoutine.End;
        }
    }

    /// <summary>Fades the panel out and resets it.</summary>
    private IEnumerator<object?> FadeOutRoutine()
    {
        while (true)
        {
            if (Group is { } group)
            {
                group.Interactable = false;
                group.BlocksRaycasts = false;
                Tween.To(group, FadeTween, readPanelAlpha!, writePanelAlpha!, 0f, FadeSeconds).SetEase(EaseKind.Linear);
            }
            yield return fadePause.For(FadeSeconds);
            ResetImages();
            yield return KeptRoutine.End;
        }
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

    private void PrepareCountdown()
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
            Tween.Value(glow, GlowTween, 0f, 1f, GlowSeconds, writeGlowAlpha!).SetEase(EaseKind.Linear);
        }
        if (CountdownRing is not null) CountdownRing.FillAmount = 1f;
        if (CountdownImage is { } ring)
        {
            ring.LocalScale = Vector3.Zero;
            Tween.ScaleTo(ring, RingTween, Vector3.One, RingScaleSeconds).SetEase(EaseKind.OutBack);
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
        Tween.To(group, RevealTween, readRevealAlpha!, writeRevealAlpha!, 1f, RevealSeconds).SetEase(EaseKind.Linear).OnComplete(revealed!);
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
            // Into the text's own buffer: the panel is reset at every offer.
            Span<char> text = stackalloc char[16];
            Tokens.TryFormat(text, out int digits, provider: CultureInfo.InvariantCulture);
            "/1".CopyTo(text[digits..]);
            count.SetContent(text[..(digits + 2)]);
        }
    }

    private static bool TokensEnabled => RemoteValues.GetBool(RemoteKeys.TOKENS_ENABLED, false);
}
