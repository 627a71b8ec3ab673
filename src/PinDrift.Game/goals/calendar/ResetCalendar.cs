using PinDrift.Engine;
using PinDrift.Game.Economy.Save.Stored;

namespace PinDrift.Game.Goals.Calendar;

/// <summary>
/// When the daily and weekly goals renew: at local midnight, and on Monday at local midnight, in the
/// player's zone from the clock seam. Times are Unix seconds, as the save record keeps them.
/// </summary>
public static class ResetCalendar
{
    public const long SECONDS_PER_DAY = 86_400;

    private static IClock Clock => EngineRuntime.Current.Services.Clock;

    public static long Now => SaveTime.NowUnixSeconds;

    /// <summary>The next local midnight after now (today's local date plus one day).</summary>
    public static long NextDailyReset() => NextDailyReset(Clock.UtcNow, Clock.LocalZone);

    /// <summary>The next Monday's local midnight after now; on a Monday, the Monday a week later.</summary>
    public static long NextWeeklyReset() => NextWeeklyReset(Clock.UtcNow, Clock.LocalZone);

    public static long NextDailyReset(DateTime utcNow, TimeZoneInfo zone) => LocalMidnight(LocalDate(utcNow, zone).AddDays(1), zone);

    public static long NextWeeklyReset(DateTime utcNow, TimeZoneInfo zone)
    {
        var today = LocalDate(utcNow, zone);
        int days = (8 - (int)today.DayOfWeek) % 7;
        return LocalMidnight(today.AddDays(days == 0 ? 7 : days), zone);
    }

    /// <summary>
    /// A stored reset is due when it is unset or has passed. One further ahead than a whole
    /// <paramref name="period"/> (plus an hour of daylight saving) can only come from a clock that was set
    /// forward and back again: it counts as due, so nothing stays locked for days.
    /// </summary>
    public static bool IsDue(long storedReset, long now, long period) =>
        storedReset <= 0 || now >= storedReset || storedReset - now > period + 3600;

    /// <summary>
    /// The UTC instant of 00:00 on <paramref name="date"/> in the zone. A midnight skipped by a
    /// daylight-saving jump becomes the first valid instant after it; a midnight that happens twice is
    /// its first occurrence, so it resets once.
    /// </summary>
    public static long LocalMidnight(DateTime date, TimeZoneInfo zone)
    {
        var local = DateTime.SpecifyKind(date.Date, DateTimeKind.Unspecified);
        while (zone.IsInvalidTime(local)) local = local.AddMinutes(1);
        var offset = zone.IsAmbiguousTime(local) ? zone.GetAmbiguousTimeOffsets(local).Max() : zone.GetUtcOffset(local);
        return new DateTimeOffset(local, offset).ToUnixTimeSeconds();
    }

    private static DateTime LocalDate(DateTime utcNow, TimeZoneInfo zone) =>
        TimeZoneInfo.ConvertTimeFromUtc(DateTime.SpecifyKind(utcNow, DateTimeKind.Utc), zone).Date;
}
