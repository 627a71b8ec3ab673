using PinDrift.Engine;
using PinDrift.Engine.UI;
using PinDrift.Game.Ads;
using PinDrift.Game.Cars;
using PinDrift.Game.Data.Cars;
using PinDrift.Game.Economy.Cars;
using PinDrift.Game.Economy.Gems;
using PinDrift.Game.Economy.Market;
using PinDrift.Game.Economy.Save.Records;
using PinDrift.Game.Foundation;
using PinDrift.Game.Foundation.Haptics;
using PinDrift.Game.Foundation.Sounds;
using PinDrift.Game.Services.Analytics;
using PinDrift.Game.UI.Haptics;

namespace PinDrift.Game.UI.Market;

/// <summary>
/// One card of the market strip: the car's picture (a black silhouette while locked), and by its state
/// the selected mark, the select button, or the way to win it: the gem price, the adverts still to
/// watch, the daily calendar's mark, or the follow button. An owned car, and the calendar's next car,
/// bob gently; the others stand still.
/// </summary>
public sealed class MarketCarItem : GameBehaviour
{
    public const string ADVERT_PLACEMENT = "skin_ads_cars";
    public const float SocialUnlockDelay = 0.2f;
    private const string SocialTween = "MarketSocialUnlock";

    public Image? Picture { get; set; }
    public Image? Shadow { get; set; }
    public Text? NameText { get; set; }
    public Text? PriceText { get; set; }
    public Text? VideoText { get; set; }
    public Button? VideoButton { get; set; }
    public Button? DailyButton { get; set; }
    public Button? SocialButton { get; set; }
    public Image? SocialButtonBg { get; set; }
    public Text? SocialLabel { get; set; }
    public Button? BuyButton { get; set; }
    public MarketBuyButton? BuyState { get; set; }
    public Button? SelectButton { get; set; }
    public SceneObject? SelectedIcon { get; set; }
    public Color SecondNetworkColor { get; set; } = Color.White;
    public Color InstagramColor { get; set; } = Color.White;

    public int Index { get; set; }
    public MarketHandler? Handler { get; set; }
    public CarSetup? ItemDetail { get; private set; }

    private RewardedAdvertWatch? watch;
    private CarBob? bob;
    private System.Numerics.Vector2 lowPoint;
    private Action? select, buy, video, social;

    public bool IsEligibleForRandom => ItemDetail is { } car && MarketRules.IsEligibleForRandom(car);

    public bool IsEventsAdded => watch?.IsEventsAdded == true;

    /// <summary>The picture moves with the bob: an owned car, or the daily calendar's next one.</summary>
    public bool IsBobbing { get; private set; }

    protected override void Awake()
    {
        watch = new RewardedAdvertWatch(ADVERT_PLACEMENT, OnAdvertRewarded);
        if (SelectButton is not null) SelectButton.OnClick += select ??= SelectButtonPressed;
        if (BuyButton is not null) BuyButton.OnClick += buy ??= BuyButtonPressed;
        if (VideoButton is not null) VideoButton.OnClick += video ??= VideoButtonPressed;
        if (SocialButton is not null) SocialButton.OnClick += social ??= SocialButtonPressed;
    }

    protected override void OnDisable() => watch?.Stop();

    protected override void OnDestroy()
    {
        if (SelectButton is not null) SelectButton.OnClick -= select;
        if (BuyButton is not null) BuyButton.OnClick -= buy;
        if (VideoButton is not null) VideoButton.OnClick -= video;
        if (SocialButton is not null) SocialButton.OnClick -= social;
    }

    /// <summary>Shows <paramref name="car"/> and starts its bob at <paramref name="phasing"/> of a cycle.</summary>
    public void Setup(CarSetup car, float phasing, Data.GameSettings settings)
    {
        ItemDetail = car;
        if (Picture is not null) lowPoint = Picture.RectTransform.AnchoredPosition;
        if (NameText is not null) NameText.Content = car.Name;
        bob = new CarBob(settings, phasing);
        UpdateButton();
    }

    protected override void Update()
    {
        if (bob is null || Picture is null) return;
        var lift = bob.Step(Time.DeltaTime);
        if (IsBobbing) Picture.RectTransform.AnchoredPosition = lowPoint + lift;
    }

    /// <summary>Draws the card as the car's state stands.</summary>
    public void UpdateButton()
    {
        if (ItemDetail is not { } car) return;
        if (Picture is not null) Picture.Sprite = car.Image();
        if (Shadow is not null) Shadow.Sprite = car.Image();
        foreach (var button in new Component?[] { VideoButton, DailyButton, SocialButton, BuyButton, SelectButton })
            button?.SceneObject.SetActive(false);
        SelectedIcon?.SetActive(false);
        if (car.IsUnlocked)
        {
            SetTint(Color.White, bobbing: true);
            bool selected = Handler?.SelectedCarId == car.Id;
            SelectedIcon?.SetActive(selected);
            SelectButton?.SceneObject.SetActive(!selected);
            return;
        }
        SetTint(Color.Black, bobbing: false);
        switch (car.UnlockType)
        {
            case CarUnlockType.VideoWatch:
                SetText(VideoText, string.Format(MarketRules.COUNT_FORMAT, MarketRules.AdvertsToWatch(car)));
                VideoButton?.SceneObject.SetActive(true);
                break;
            case CarUnlockType.WithGarnixes:
                BuyState?.SetAffordState(GemWallet.GetCurrency() >= car.ValueToUnlock);
                SetText(PriceText, string.Format(MarketRules.COUNT_FORMAT, car.ValueToUnlock));
                BuyButton?.SceneObject.SetActive(true);
                break;
            case CarUnlockType.DailyReward:
                if (MarketRules.IsNextDailyCar(car, Handler?.ClaimedDailyCars ?? 0)) SetTint(Color.White, bobbing: true);
                DailyButton?.SceneObject.SetActive(true);
                break;
            case CarUnlockType.LikeSocial:
                if (SocialButtonBg is not null) SocialButtonBg.Color = SocialPages.IsSecondNetwork(car.Key) ? SecondNetworkColor : InstagramColor;
                SetText(SocialLabel, SocialPages.FOLLOW_TEXT);
                SocialButton?.SceneObject.SetActive(true);
                break;
        }
    }

    /// <summary>Drives the owned car from now on.</summary>
    public void SelectButtonPressed()
    {
        if (ItemDetail is not { IsUnlocked: true } car || Handler is not { } handler) return;
        HapticManager.Haptic(HapticTypes.LightImpact);
        handler.Select(car);
    }

    /// <summary>Buys the car with gems; short of them, nothing is spent and the player is pointed to free gems.</summary>
    public void BuyButtonPressed()
    {
        if (ItemDetail is not { IsUnlocked: false, UnlockType: CarUnlockType.WithGarnixes } car || Handler is not { } handler) return;
        if (GemWallet.GetCurrency() >= car.ValueToUnlock && GemWallet.SpendCurrency(car.ValueToUnlock))
        {
            ReportUnlock("soft_purchase");
            UnlockItem();
            return;
        }
        handler.RefuseForMoney(Transform);
    }

    /// <summary>Shows an advert toward the car; without a network the player is told so, with none ready nothing happens.</summary>
    public void VideoButtonPressed()
    {
        if (ItemDetail is not { IsUnlocked: false, UnlockType: CarUnlockType.VideoWatch } || watch is null) return;
        if (watch.Start()) Handler?.NotifyAdvertTapped();
    }

    /// <summary>Opens the publisher's page in the browser and gives the car a moment later.</summary>
    public void SocialButtonPressed()
    {
        if (ItemDetail is not { IsUnlocked: false, UnlockType: CarUnlockType.LikeSocial } car) return;
        if (!EngineRuntime.Current.Services.Network.IsReachable)
        {
            PlayerMessages.Show(RewardedAdverts.NO_INTERNET_CONNECTION);
            return;
        }
        EngineRuntime.Current.Services.Browser.Open(SocialPages.PageFor(car.Key));
        ReportUnlock(SocialPages.UnlockKind(car.Key));
        Tween.DelayedCall(this, SocialTween, SocialUnlockDelay, UnlockItem).SetRealTime();
    }

    /// <summary>Owns the car (stored), plays the unlock and selects it; the balance listeners hear again.</summary>
    public void UnlockItem()
    {
        if (ItemDetail is not { } car || car.IsUnlocked) return;
        car.IsUnlocked = true;
        SoundRequests.PlaySound(AudioTypes.UnlockCar);
        Handler?.Select(car);
        GemWallet.SpendCurrency(0);
    }

    private void OnAdvertRewarded()
    {
        if (ItemDetail is not { } car) return;
        car.AccumulatedValue = MarketRules.AdvertsWatched(car) + 1;
        if (car.AccumulatedValue < car.ValueToUnlock)
        {
            UpdateButton();
            return;
        }
        ReportUnlock("rewarded_ads");
        UnlockItem();
    }

    /// <summary>Reports the car's unlock with <paramref name="kind"/> ("soft_purchase", "rewarded_ads", "soft_random", "follow_...").</summary>
    public void ReportUnlock(string kind)
    {
        if (ItemDetail is { } car)
            AnalyticsManager.Instance?.TrackUnlockSkin(new SkinUnlockTrackingData(car.Id.ToString(System.Globalization.CultureInfo.InvariantCulture), kind, car.Type.ToString()));
    }

    private void SetTint(Color color, bool bobbing)
    {
        if (Picture is not null) Picture.Color = color;
        IsBobbing = bobbing;
        if (!bobbing && Picture is not null) Picture.RectTransform.AnchoredPosition = lowPoint;
    }

    private static void SetText(Text? text, string content)
    {
        if (text is not null) text.Content = content;
    }
}
