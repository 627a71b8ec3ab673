using System.Globalization;

namespace PinDrift.Game.Services.Analytics;

/// <summary>One named value of an event: a text, a whole number or a decimal, as the services take them.</summary>
public readonly record struct AnalyticsParameter(string Name, string? Text, long? Whole, double? Decimal)
{
    public static AnalyticsParameter Of(string name, string value) => new(name, value, null, null);

    public static AnalyticsParameter Of(string name, long value) => new(name, null, value, null);

    public static AnalyticsParameter Of(string name, double value) => new(name, null, null, value);

    public override string ToString() =>
        Name + "=" + (Text ?? Whole?.ToString(CultureInfo.InvariantCulture) ?? Decimal?.ToString("R", CultureInfo.InvariantCulture));
}
