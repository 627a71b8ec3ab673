using PinDrift.Game.Goals.Calendar;

namespace PinDrift.Game.Tests.Goals;

public class ResetCalendarTests
{
    /// <summary>Now (UTC) in a zone, and the next daily and weekly resets (UTC) it gives.</summary>
    [Theory]
    // A Tuesday in Berlin's winter: midnight is 23:00 UTC, the next Monday six days on.
    [InlineData("Europe/Berlin", "2026-03-10T10:00:00Z", "2026-03-10T23:00:00Z", "2026-03-15T23:00:00Z")]
    // The Saturday before the spring jump (still CET) and the Sunday of it (CEST from 02:00).
    [InlineData("Europe/Berlin", "2026-03-28T11:00:00Z", "2026-03-28T23:00:00Z", "2026-03-29T22:00:00Z")]
    [InlineData("Europe/Berlin", "2026-03-29T10:00:00Z", "2026-03-29T22:00:00Z", "2026-03-29T22:00:00Z")]
    // The Saturday before the autumn jump (CEST) and its Sunday (CET from 03:00).
    [InlineData("Europe/Berlin", "2026-10-24T10:00:00Z", "2026-10-24T22:00:00Z", "2026-10-25T23:00:00Z")]
    [InlineData("Europe/Berlin", "2026-10-25T10:00:00Z", "2026-10-25T23:00:00Z", "2026-10-25T23:00:00Z")]
    // Monday 00:30: the weekly reset is the Monday after, not today.
    [InlineData("Europe/Berlin", "2026-03-15T23:30:00Z", "2026-03-16T23:00:00Z", "2026-03-22T23:00:00Z")]
    // Havana skips its midnight on 8 March (00:00 becomes 01:00 CDT): the reset is 01:00 local.
    [InlineData("America/Havana", "2026-03-07T17:00:00Z", "2026-03-08T05:00:00Z", "2026-03-09T04:00:00Z")]
    // Havana has midnight twice on 1 November (01:00 CDT goes back to 00:00 CST): the first one counts.
    [InlineData("America/Havana", "2026-10-31T16:00:00Z", "2026-11-01T04:00:00Z", "2026-11-02T05:00:00Z")]
    // Just after the first of those midnights, the next reset is the following day's.
    [InlineData("America/Havana", "2026-11-01T04:00:00Z", "2026-11-02T05:00:00Z", "2026-11-02T05:00:00Z")]
    public void ResetsFallAtLocalMidnight(string zoneId, string now, string daily, string weekly)
    {
        var zone = TimeZoneInfo.FindSystemTimeZoneById(zoneId);
        var utc = DateTimeOffset.Parse(now).UtcDateTime;
        Assert.Equal(DateTimeOffset.Parse(daily).ToUnixTimeSeconds(), ResetCalendar.NextDailyReset(utc, zone));
        Assert.Equal(DateTimeOffset.Parse(weekly).ToUnixTimeSeconds(), ResetCalendar.NextWeeklyReset(utc, zone));
    }

    [Theory]
    [InlineData(0, 1000, true)]              // never set
    [InlineData(1000, 1000, true)]           // reached
    [InlineData(1001, 1000, false)]          // later today
    [InlineData(1000 + 86_400, 1000, false)] // a whole day ahead, as just after a reset
    [InlineData(1000 + 86_400 * 3, 1000, true)] // days ahead: the clock went back
    public void AFarAheadResetCountsAsDue(long stored, long now, bool due) =>
        Assert.Equal(due, ResetCalendar.IsDue(stored, now, ResetCalendar.SECONDS_PER_DAY));
}
