using PinDrift.Engine;

namespace PinDrift.Game.Foundation.Maths;

/// <summary>Calendar time through the runtime's clock seam, so that tests can move it.</summary>
public static class CalendarClock
{
    private static readonly DateTime UnixEpoch = new(1970, 1, 1);

    /// <summary>Local time elapsed since 1 January 1970.</summary>
    public static TimeSpan CurrentTimeSpan => EngineRuntime.Current.Services.Clock.LocalNow - UnixEpoch;

    public static TimeSpan CurrentTimeSpanUTC => EngineRuntime.Current.Services.Clock.UtcNow - UnixEpoch;
}
