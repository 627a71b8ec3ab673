using PinDrift.Game.Economy.Profile;
using PinDrift.Game.Foundation;

namespace PinDrift.Game.Economy.Gems;

/// <summary>
/// The balance operations every payer and buyer uses, over the player's profile; the gem counter sees
/// each change through the profile's event. Nothing here throws or lets the balance go below 0: a
/// payment that cannot be made changes nothing, and so does every operation while the profile is not open.
/// </summary>
public static class GemWallet
{
    public const string NOT_ENOUGH_MONEY = "Not enough money!";

    /// <summary>The balance as a whole number; 0 while the profile is not open.</summary>
    public static int GetCurrency() => (int)PlayerProfile.Current.Balance;

    /// <summary>Raised with every amount the balance gains (earnings, rewards, gems taken).</summary>
    public static event Action<int>? Gained;

    /// <summary>Raised with every successful spend, 0 included.</summary>
    public static event Action<int>? Spent;

    public static bool CanAfford(int price) => GetCurrency() >= price;

    public static void IncreaseCurrency() => IncreaseCurrency(1);

    public static void IncreaseCurrency(int amount)
    {
        PlayerProfile.Current.Balance = GetCurrency() + amount;
        Gained?.Invoke(amount);
    }

    /// <summary>Takes <paramref name="amount"/> when the balance covers it; otherwise changes nothing and returns false.</summary>
    public static bool SpendCurrency(int amount)
    {
        var profile = PlayerProfile.Current;
        if (amount < 0 || !profile.IsOpen) return false;
        int balance = GetCurrency();
        if (balance < amount) return false;
        profile.Balance = balance - amount;
        Spent?.Invoke(amount);
        return true;
    }

    /// <summary>A purchase: <see cref="SpendCurrency"/>, and when the balance falls short the player is told "Not enough money!" by the message popup.</summary>
    public static bool Purchase(int price)
    {
        if (SpendCurrency(price)) return true;
        PlayerMessages.Show(NOT_ENOUGH_MONEY);
        return false;
    }

    /// <summary>A reward: the whole amount joins the balance as it stands, fractions included.</summary>
    public static void Earn(int amount)
    {
        PlayerProfile.Current.Balance += amount;
        Gained?.Invoke(amount);
    }
}
