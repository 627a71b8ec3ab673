/*
 * Runs a button that trades a watched advert for gems. The first tap builds a RewardedAdvertWatch
 * from the button's place and the Pay callback; later taps start that same watch again, and
 * disabling the button stops it. Pay hands out the gems and then tells the listeners. The scale
 * and shake tweens only move the button and play no part in the payment.
 */
using System.Numerics;
using PinDrift.Engine;
using PinDrift.Engine.UI;
using PinDrift.Game.Ads;
using PinDrift.Game.Economy.Rewards;
using PinDrift.Game.Foundation;
using PinDrift.Game.Foundation.Sounds;
using PinDrift.Game.Services.Analytics;

namespace PinDrift.Game.Hud.Bonus;

/// <summary>
/// Each value needs an arm in Placement: one without it throws at the tap, when the watch is built,
/// not when the scene loads.
/// </summary>
public enum EBonusPanelPlace
{
    FailScreen = 0,
    Market = 1,
}

/// <summary>
/// Free gems for watching an advert, on the fail screens and in the market: the advert's close after
/// its reward pays <see cref="GetBonusGemAmount"/> gems flying from the button, then raises
/// <see cref="OnRewardCollected"/> for the screen that placed it.
/// </summary>
public sealed class GemBonusButton : GameBehaviour
{
    public const int DEFAULT_BONUS = 100;
    public const float ScaleSeconds = 0.25f;
    public const float ShakeDegrees = 10f;
    public const float ShakeSeconds = 0.3f;
    private const string ScaleTween = "GarnixBonusScale";
    private const string ShakeTween = "GarnixBonusShake";

    public EBonusPanelPlace EBonusPanelPlace { get; set; }
    public Button? Button { get; set; }
    public Text? BonusAmountText { get; set; }

    private RewardedAdvertWatch? watch;

    public event Action? OnRewardCollected;

    /// <summary>
    /// Both flags read false until the first tap, as there is no watch before it.
    /// </summary>
    public bool IsRewarded => watch?.IsRewarded == true;
    public bool IsEventsAdded => watch?.IsEventsAdded == true;

    /// <summary>The gems one bonus pays.</summary>
    public static int GetBonusGemAmount() => AnalyticsConfigManager.GetBonusGemAmount(DEFAULT_BONUS);

    /// <summary>The advert placement of a place; an unknown place is a set-up error.</summary>
    public static string Placement(EBonusPanelPlace place) => place switch
    {
        EBonusPanelPlace.FailScreen => RewardedAdverts.FAIL_SCREEN_100_GEMS,
        EBonusPanelPlace.Market => RewardedAdverts.CARS_100_GEMS,
        _ => throw new InvalidOperationException($"The bonus button stands in an unknown place ({(int)place})."),
    };

    protected override void Awake()
    {
        base.Awake();
        if (Button is not null) Button.OnClick += OnTap;
        if (BonusAmountText is not null) BonusAmountText.Content = "+" + GetBonusGemAmount();
    }

    protected override void OnDisable() => watch?.Stop();

    protected override void OnDestroy()
    {
        if (Button is not null) Button.OnClick -= OnTap;
        base.OnDestroy();
    }

    public void OnTap()
    {
        // The placement is fixed here, so changing EBonusPanelPlace after the first tap has no
        // effect on this button.
        watch ??= new RewardedAdvertWatch(Placement(EBonusPanelPlace), Pay);
        watch.Start();
    }

    /// <summary>
    /// Only scales: GemBonusScaleOut ends by switching the object off, so a caller must switch it
    /// on again before this can be seen.
    /// </summary>
    public void GemBonusScaleIn() => Tween.ScaleTo(Transform, ScaleTween, Vector3.One, ScaleSeconds).SetEase(EaseKind.OutBack);

    public void GemBonusScaleOut() =>
        Tween.ScaleTo(Transform, ScaleTween, Vector3.Zero, ScaleSeconds).SetEase(EaseKind.InBack).OnComplete(() => SceneObject.SetActive(false));

    public void Shake()
    {
        if (!SceneObject.ActiveInHierarchy) return;
        // One full sine swing: 10 degrees at t = 0.25, 0 at 0.5, -10 at 0.75 and back at 1, where
        // the completion sets the rotation to exactly 0.
        Tween.Value(this, ShakeTween, 0f, 1f, ShakeSeconds, t => Transform.LocalRotation = ShakeDegrees * MathF.Sin(t * MathF.Tau))
            .SetEase(EaseKind.Linear)
            .OnComplete(() => Transform.LocalRotation = 0f);
    }

    private void Pay()
    {
        GemPayout.Pay(Transform.Position, GetBonusGemAmount(), isDistorted: true);
        SoundRequests.PlaySound(AudioTypes.GemBonus);
        // Raised last, so listeners run once the payout has been made from the button's position.
        OnRewardCollected?.Invoke();
    }
}
