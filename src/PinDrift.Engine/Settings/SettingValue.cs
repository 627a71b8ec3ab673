namespace PinDrift.Engine;

internal enum SettingKind { Int, Float, Text }

/// <summary>
/// One stored value with the type it was written as, so that reads can honour that type. A text set as
/// UTF-8 lives in <see cref="Utf8"/> (and <see cref="Text"/> is empty), so that rewriting it reuses its bytes.
/// </summary>
internal readonly record struct SettingValue(SettingKind Kind, int Int, float Float, string Text, Utf8Text? Utf8 = null)
{
    public static SettingValue Of(int value) => new(SettingKind.Int, value, 0f, "");

    public static SettingValue Of(float value) => new(SettingKind.Float, 0, value, "");

    public static SettingValue Of(string value) => new(SettingKind.Text, 0, 0f, value);

    public static SettingValue Of(Utf8Text value) => new(SettingKind.Text, 0, 0f, "", value);

    /// <summary>The text of a text value; one held as UTF-8 is decoded anew.</summary>
    public string AsText() => Utf8?.ToString() ?? Text;
}
