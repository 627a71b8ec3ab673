using GarnixGames.Obsolete;

namespace GarnixGames.Session;

/// <summary>The gem balance as shop and reward code reach it; the balance itself lives in the user data.</summary>
public sealed partial class GameManager
{
    public const string NotEnoughMoneyMessage = "Not enough money!";

    public double GetCurrency() => GGUserDataManager.Instance?.Currency ?? 0;

    public bool CanAfford(int price) => GetCurrency() >= price;

    /// <summary>Adds gems; the counter jumps to the new balance.</summary>
    public void IncreaseCurrency(int amount = 1)
    {
        if (GGUserDataManager.Instance is not { } user) return;
        user.Currency += amount;
        user.VisibleCurrencyInstant = user.Currency;
    }

    /// <summary>Takes gems off when there are enough; with too few, returns false and changes nothing.</summary>
    public bool SpendCurrency(int amount)
    {
        if (GGUserDataManager.Instance is not { } user || user.Currency < amount) return false;
        user.Currency -= amount;
        user.VisibleCurrencyInstant = user.Currency;
        return true;
    }
}
