using System.Globalization;

namespace PinDrift.Game.Economy.Save.Stored;

/// <summary>
/// The one number format of decimal values kept as text (the gem balance, experience): invariant
/// culture, shortest text that reads back to the same double.
/// </summary>
public static class DecimalText
{
    public static string Format(double value) => value.ToString("R", CultureInfo.InvariantCulture);

    /// <summary>Reads a finite number written by <see cref="Format"/>; "NaN", infinities and anything else fail.</summary>
    public static bool TryParse(string text, out double value) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && double.IsFinite(value);
}
