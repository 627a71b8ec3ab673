using System.Globalization;
using PinDrift.Engine;

namespace PinDrift.Game.Economy.Save.Stored;

/// <summary>
/// The one number format of decimal values kept as text (the gem balance, experience): invariant
/// culture, shortest text that reads back to the same double.
/// </summary>
public static class DecimalText
{
    // The longest "R" text of a double ("-1.2345678901234567E-308") with room to spare.
    private const int MAX_UTF8_LENGTH = 32;

    public static string Format(double value) => value.ToString("R", CultureInfo.InvariantCulture);

    /// <summary>
    /// Stores <paramref name="value"/> under <paramref name="key"/> as the text <see cref="Format"/> makes,
    /// written through the key's reused bytes, so that a value changed often (the balance, at every gem)
    /// makes no new string.
    /// </summary>
    public static void Store(SettingsStore store, string key, double value)
    {
        Span<byte> utf8 = stackalloc byte[MAX_UTF8_LENGTH];
        if (value.TryFormat(utf8, out int written, "R", CultureInfo.InvariantCulture)) store.SetUtf8String(key, utf8[..written]);
        else store.SetString(key, Format(value));
    }

    /// <summary>Reads a finite number written by <see cref="Format"/>; "NaN", infinities and anything else fail.</summary>
    public static bool TryParse(string text, out double value) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && double.IsFinite(value);
}
