using PinDrift.Engine;
using PinDrift.Engine.UI;
using PinDrift.Game.Data.Cars;
using PinDrift.Game.Economy.Cars;
using PinDrift.Game.Foundation.Sounds;
using PinDrift.Game.Session;
using PinDrift.Game.UI.Popups;
using PinDrift.Game.UI.Sounds;

namespace PinDrift.Game.UI.Market;

/// <summary>
/// The market dialog over the menu: the strip of cars with the random unlock and the free-gems button.
/// Its close button is ignored for 5 seconds after an advert was started from it, so that the closing
/// advert's tap does not close the market as well.
/// </summary>
public sealed class PopupMarket : PopupBase
{
    public const float AdvertGuardSeconds = 5f;
    private const string AdvertGuardTween = "MarketAdvertGuard";

    public MarketHandler? MarketHandler { get; set; }
    public Button? CloseButton { get; set; }

    private Action? closeClick, advertTapped;

    /// <summary>An advert was tapped within the last 5 seconds.</summary>
    public bool IsClickAds { get; private set; }

    protected override void Awake()
    {
        if (CloseButton is not null) CloseButton.OnClick += closeClick ??= CloseButtonPressed;
    }

    protected override void OnDestroy()
    {
        if (CloseButton is not null) CloseButton.OnClick -= closeClick;
        if (MarketHandler is not null) MarketHandler.AdvertTapped -= advertTapped;
    }

    /// <summary>Builds the strip of <paramref name="roster"/>; the free gems reach it as a balance change.</summary>
    public void Init(IReadOnlyList<CarSetup> roster)
    {
        SoundManager.PlaySound(AudioTypes.Popup);
        if (MarketHandler is not { } handler) return;
        handler.InitializeUI(roster, GameManager.Instance?.GameSettings ?? Data.GameSettings.Default);
        handler.AdvertTapped += advertTapped ??= OnAdsClicked;
    }

    public void CloseButtonPressed()
    {
        if (IsClickAds) return;
        Close(0f);
    }

    public void OnAdsClicked()
    {
        IsClickAds = true;
        Tween.DelayedCall(this, AdvertGuardTween, AdvertGuardSeconds, () => IsClickAds = false).SetRealTime();
    }
}
