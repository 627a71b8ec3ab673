namespace PinDrift.Engine;

/// <summary>A clock that stands still until a test moves it, with a fixed offset of local time from UTC.</summary>
public sealed class ManualClock : IClock
{
    public static readonly DateTime DefaultStart = new(2025, 1, 1, 12, 0, 0, DateTimeKind.Utc);

    private DateTime utcNow;

    public ManualClock() : this(DefaultStart) { }

    /// <param name="utcNow">The starting time; an unspecified kind is taken as UTC.</param>
    public ManualClock(DateTime utcNow, TimeSpan localOffset = default)
    {
        UtcNow = utcNow;
        LocalOffset = localOffset;
    }

    public DateTime UtcNow
    {
        get => utcNow;
        set => utcNow = value.Kind == DateTimeKind.Local ? value.ToUniversalTime() : DateTime.SpecifyKind(value, DateTimeKind.Utc);
    }

    public TimeSpan LocalOffset { get; set; }

    public DateTime LocalNow => DateTime.SpecifyKind(utcNow + LocalOffset, DateTimeKind.Local);

    public void Advance(TimeSpan by) => utcNow += by;
}
