using PinDrift.Game.Economy.Gems;

namespace PinDrift.Game.Session;

/// <summary>The gem balance as shop and reward code reach it through the session; the wallet does the work.</summary>
public sealed partial class GameManager
{
    public const string NotEnoughMoneyMessage = GemWallet.NOT_ENOUGH_MONEY;

    public double GetCurrency() => GemWallet.GetCurrency();

    public bool CanAfford(int price) => GemWallet.CanAfford(price);

    /// <summary>Adds gems; the counter jumps to the new balance.</summary>
    public void IncreaseCurrency(int amount = 1) => GemWallet.IncreaseCurrency(amount);

    /// <summary>Takes gems off when there are enough; with too few, returns false and changes nothing.</summary>
    public bool SpendCurrency(int amount) => GemWallet.SpendCurrency(amount);
}
