using PinDrift.Engine.UI;
using PinDrift.Game.Foundation;

namespace PinDrift.Game.UI.Market;

/// <summary>A card's gem price button: fully opaque while the balance covers the price, faded to 0.4 while not.</summary>
public class MarketBuyButton : GameBehaviour
{
    public const float UnaffordableAlpha = 0.4f;

    public Image? ButtonBackground { get; set; }

    public bool CanAffordToBuy { get; private set; }

    protected bool HasSetInitialState { get; private set; }

    public bool CanAfford() => CanAffordToBuy;

    /// <summary>Shows whether the price is covered; nothing happens when that is already shown.</summary>
    public void SetAffordState(bool canAfford)
    {
        if (HasSetInitialState && canAfford == CanAffordToBuy) return;
        HasSetInitialState = true;
        CanAffordToBuy = canAfford;
        if (ButtonBackground is { } background) background.Color = background.Color.WithAlpha(canAfford ? 1f : UnaffordableAlpha);
        OnAffordChanged(canAfford);
    }

    protected virtual void OnAffordChanged(bool canAfford) { }
}
