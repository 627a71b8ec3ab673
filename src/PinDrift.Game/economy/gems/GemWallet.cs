using PinDrift.Engine;
using PinDrift.Game.Economy.Save.User;
using PinDrift.Game.Session;

namespace PinDrift.Game.Economy.Gems;

/// <summary>
/// The balance operations every payer and buyer uses. The balance is owned by the user-data manager;
/// changes go through the scene's gem counter when there is one, so that it shows them at once.
/// Nothing here throws or lets the balance go below 0: a payment that cannot be made changes nothing.
/// </summary>
public static class GemWallet
{
    public const string NOT_ENOUGH_MONEY = "Not enough money!";

    /// <summary>The balance as a whole number; 0 without a user-data manager.</summary>
    public static int GetCurrency() => (int)(UserDataManager.Instance?.Currency ?? 0);

    public static bool CanAfford(int price) => GetCurrency() >= price;

    public static void IncreaseCurrency() => IncreaseCurrency(1);

    public static void IncreaseCurrency(int amount) => SetBalance(GetCurrency() + amount);

    /// <summary>Takes <paramref name="amount"/> when the balance covers it; otherwise changes nothing and returns false.</summary>
    public static bool SpendCurrency(int amount)
    {
        if (amount < 0) return false;
        int balance = GetCurrency();
        if (balance < amount || UserDataManager.Instance is null) return false;
        SetBalance(balance - amount);
        return true;
    }

    /// <summary>A purchase: <see cref="SpendCurrency"/>, and when the balance falls short the player is told "Not enough money!" by the message popup.</summary>
    public static bool Purchase(int price)
    {
        if (SpendCurrency(price)) return true;
        GameManager.RaiseShowMessagePopUp(NOT_ENOUGH_MONEY);
        return false;
    }

    private static void SetBalance(double value)
    {
        if (ObjectFinder.FindFirstObjectOfType<GemCounter>() is { } counter) counter.SetValuePermanent(value);
        else if (UserDataManager.Instance is { } user) user.Currency = value;
    }
}
