using PinDrift.Engine;

namespace GarnixGames;

/// <summary>Calendar time through the clock seam, so that tests can move it.</summary>
public static partial class Helper
{
    private static readonly DateTime UnixEpoch = new(1970, 1, 1);

    /// <summary>The calendar clock; the host sets the platform's, tests a manual one.</summary>
    public static IClock Clock { get; set; } = new DesktopClock();

    /// <summary>Local time elapsed since 1 January 1970.</summary>
    public static TimeSpan CurrentTimeSpan => Clock.LocalNow - UnixEpoch;

    public static TimeSpan CurrentTimeSpanUTC => Clock.UtcNow - UnixEpoch;
}
