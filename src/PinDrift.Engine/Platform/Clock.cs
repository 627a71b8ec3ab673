namespace PinDrift.Engine;

/// <summary>The calendar clock: what the player's wall clock says, for daily rewards and time stamps.</summary>
public interface IClock
{
    DateTime LocalNow { get; }

    DateTime UtcNow { get; }

    /// <summary>The player's time zone, which says when local midnight falls (and daylight-saving jumps).</summary>
    TimeZoneInfo LocalZone => TimeZoneInfo.Local;
}

public sealed class DesktopClock : IClock
{
    public DateTime LocalNow => DateTime.Now;

    public DateTime UtcNow => DateTime.UtcNow;
}
