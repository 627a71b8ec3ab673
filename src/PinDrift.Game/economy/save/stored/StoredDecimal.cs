using PinDrift.Engine;

namespace PinDrift.Game.Economy.Save.Stored;

/// <summary>
/// A double kept as decimal text, so that it keeps more precision than the store's own decimals. A text
/// that is not a number is moved aside (see <see cref="DamagedData"/>) and reads as the default.
/// </summary>
public sealed class StoredDecimal(string key, double defaultValue = 0) : StoredValue<double>(key, defaultValue)
{
    protected override double Read(SettingsStore store)
    {
        var text = store.GetString(Key, "");
        if (text.Length == 0) return DefaultValue;
        if (DecimalText.TryParse(text, out var value)) return value;
        DamagedData.MoveAside(store, Key, text, "not a number");
        return DefaultValue;
    }

    protected override void Write(SettingsStore store, double value) => DecimalText.Store(store, Key, value);
}
