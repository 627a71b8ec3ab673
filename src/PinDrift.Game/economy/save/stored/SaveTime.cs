using System.Globalization;
using PinDrift.Engine;

namespace PinDrift.Game.Economy.Save.Stored;

/// <summary>
/// The calendar forms in which progress is stored: file times (100-nanosecond intervals since
/// 1601-01-01 UTC, as decimal text) in single keys, and Unix seconds in the save record. "Now" is read
/// through the clock seam so that tests can move it. A time of unspecified kind is taken as UTC.
/// </summary>
public static class SaveTime
{
    public static DateTime UtcNow => EngineRuntime.Current.Services.Clock.UtcNow;

    public static long NowUnixSeconds => ToUnixSeconds(UtcNow);

    public static long ToUnixSeconds(DateTime time) => new DateTimeOffset(AsUtc(time)).ToUnixTimeSeconds();

    public static DateTime FromUnixSeconds(long seconds) => DateTimeOffset.FromUnixTimeSeconds(seconds).UtcDateTime;

    public static string ToFileTimeText(DateTime time) => AsUtc(time).ToFileTimeUtc().ToString(CultureInfo.InvariantCulture);

    /// <summary>Reads a file time written by <see cref="ToFileTimeText"/> as a UTC time.</summary>
    public static bool TryParseFileTimeText(string text, out DateTime time)
    {
        time = default;
        if (!long.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var fileTime)) return false;
        if (fileTime > DateTime.MaxValue.ToFileTimeUtc()) return false;
        time = DateTime.FromFileTimeUtc(fileTime);
        return true;
    }

    private static DateTime AsUtc(DateTime time) => time.Kind switch
    {
        DateTimeKind.Local => time.ToUniversalTime(),
        DateTimeKind.Unspecified => DateTime.SpecifyKind(time, DateTimeKind.Utc),
        _ => time,
    };
}
