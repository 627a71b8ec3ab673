namespace PinDrift.Engine;

internal enum SettingKind { Int, Float, Text }

/// <summary>One stored value with the type it was written as, so that reads can honour that type.</summary>
internal readonly record struct SettingValue(SettingKind Kind, int Int, float Float, string Text)
{
    public static SettingValue Of(int value) => new(SettingKind.Int, value, 0f, "");

    public static SettingValue Of(float value) => new(SettingKind.Float, 0, value, "");

    public static SettingValue Of(string value) => new(SettingKind.Text, 0, 0f, value);
}
