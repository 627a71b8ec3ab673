using System.Globalization;
using PinDrift.Engine;

namespace PinDrift.Game.Economy.Save.Stored;

/// <summary>
/// The one number format of decimal values kept as text (the gem balance, experience): invariant
/// culture, shortest text that reads back to the same double.
/// </summary>
public static class DecimalText
{
    public static string Format(double value) => value.ToString("R", CultureInfo.InvariantCulture);

    /// <summary>
    /// Stores <paramref name="value"/> under <paramref name="key"/> in the text of <see cref="Format"/>, written as
    /// UTF-8 over the bytes the key holds: a value that changes at every gem or payment makes no new string.
    /// </summary>
    public static void Store(SettingsStore store, string key, double value)
    {
        // The longest "R" text of a double ("-1.2345678901234567E-308") fits well within this.
        Span<byte> utf8 = stackalloc byte[40];
        if (value.TryFormat(utf8, out int length, "R", CultureInfo.InvariantCulture)) store.SetUtf8String(key, utf8[..length]);
        else store.SetString(key, Format(value));
    }

    /// <summary>Reads a finite number written by <see cref="Format"/>; "NaN", infinities and anything else fail.</summary>
    public static bool TryParse(string text, out double value) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && double.IsFinite(value);
}
