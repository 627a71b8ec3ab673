using PinDrift.Engine;
using PinDrift.Game.Economy.Save.Stored;

namespace PinDrift.Game.Economy.Save.User;

/// <summary>
/// The gem balance, kept as decimal text under <see cref="StoredKeys.CURRENCY"/>, and the value the gem
/// counter shows, which lags behind it while gems fly to the counter.
/// </summary>
public partial class UserDataManager
{
    /// <summary>Marks "no whole number under the key"; a real balance is never negative.</summary>
    private const int NO_WHOLE_NUMBER = int.MinValue;

    private double currency;
    private double visibleCurrency;

    /// <summary>Raised after every change of <see cref="Currency"/>, with the stored balance.</summary>
    public event Action<double>? OnCurrencyUpdate;

    /// <summary>Raised after every change of the shown value: the value, and whether the counter jumps to it at once.</summary>
    public event Action<double, bool>? OnVisibleCurrencyUpdate;

    /// <summary>The gem balance. Writing stores the larger of 0 and the value and raises <see cref="OnCurrencyUpdate"/>.</summary>
    public double Currency
    {
        get => currency;
        set
        {
            currency = double.IsNaN(value) ? 0 : Math.Max(0, value);
            EngineRuntime.Current.Settings.SetString(StoredKeys.CURRENCY, DecimalText.Format(currency));
            OnCurrencyUpdate?.Invoke(currency);
        }
    }

    /// <summary>The balance the gem counter shows; writing lets the counter run up to it.</summary>
    public double VisibleCurrency
    {
        get => visibleCurrency;
        set
        {
            visibleCurrency = value;
            OnVisibleCurrencyUpdate?.Invoke(value, false);
        }
    }

    /// <summary>The same shown value; writing makes the counter jump to it.</summary>
    public double VisibleCurrencyInstant
    {
        get => visibleCurrency;
        set
        {
            visibleCurrency = value;
            OnVisibleCurrencyUpdate?.Invoke(value, true);
        }
    }

    /// <summary>Shows the balance at once.</summary>
    public void SyncCurrency() => VisibleCurrencyInstant = currency;

    private void LoadCurrency()
    {
        Currency = ReadStoredCurrency();
        SyncCurrency();
    }

    /// <summary>
    /// The text under the key when there is one; else the whole number older versions kept under the
    /// same key; else the first-launch balance. A text that is not a number is moved aside.
    /// </summary>
    private double ReadStoredCurrency()
    {
        var store = EngineRuntime.Current.Settings;
        var text = store.GetString(StoredKeys.CURRENCY, "");
        if (text.Length > 0)
        {
            if (DecimalText.TryParse(text, out var balance)) return balance;
            DamagedData.MoveAside(store, StoredKeys.CURRENCY, text, "not a number");
            return DefaultCurrency;
        }
        int whole = store.GetInt(StoredKeys.CURRENCY, NO_WHOLE_NUMBER);
        return whole == NO_WHOLE_NUMBER ? DefaultCurrency : whole;
    }
}
