namespace PinDrift.Engine;

/// <summary>The calendar clock: what the player's wall clock says, for daily rewards and time stamps.</summary>
public interface IClock
{
    DateTime LocalNow { get; }

    DateTime UtcNow { get; }
}

public sealed class DesktopClock : IClock
{
    public DateTime LocalNow => DateTime.Now;

    public DateTime UtcNow => DateTime.UtcNow;
}
