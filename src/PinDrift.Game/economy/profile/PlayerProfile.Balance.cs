using PinDrift.Game.Economy.Save.Stored;

namespace PinDrift.Game.Economy.Profile;

/// <summary>
/// The gem balance, kept as decimal text under <see cref="StoredKeys.CURRENCY"/>. Observers (the gem
/// counter) follow <see cref="BalanceChanged"/>; they never write it.
/// </summary>
public sealed partial class PlayerProfile
{
    /// <summary>Marks "no whole number under the key"; a real balance is never negative.</summary>
    private const int NO_WHOLE_NUMBER = int.MinValue;

    private double balance;

    /// <summary>Raised after every change of <see cref="Balance"/>, with the new balance.</summary>
    public event Action<double>? BalanceChanged;

    /// <summary>
    /// The gem balance; 0 while the profile is not open, and then writes are dropped. Writing stores the
    /// larger of 0 and the value and raises <see cref="BalanceChanged"/>.
    /// </summary>
    public double Balance
    {
        get => balance;
        set
        {
            if (!IsOpen) return;
            SetBalance(value);
        }
    }

    private void SetBalance(double value)
    {
        balance = double.IsNaN(value) ? 0 : Math.Max(0, value);
        DecimalText.Store(runtime.Settings, StoredKeys.CURRENCY, balance);
        BalanceChanged?.Invoke(balance);
    }

    private void LoadBalance(double firstLaunchBalance) => SetBalance(ReadStoredBalance(firstLaunchBalance));

    /// <summary>
    /// The text under the key when there is one; else the whole number older versions kept under the
    /// same key; else the first-launch balance. A text that is not a number is moved aside.
    /// </summary>
    private double ReadStoredBalance(double firstLaunchBalance)
    {
        var store = runtime.Settings;
        var text = store.GetString(StoredKeys.CURRENCY, "");
        if (text.Length > 0)
        {
            if (DecimalText.TryParse(text, out var stored)) return stored;
            DamagedData.MoveAside(store, StoredKeys.CURRENCY, text, "not a number");
            return firstLaunchBalance;
        }
        int whole = store.GetInt(StoredKeys.CURRENCY, NO_WHOLE_NUMBER);
        return whole == NO_WHOLE_NUMBER ? firstLaunchBalance : whole;
    }
}
