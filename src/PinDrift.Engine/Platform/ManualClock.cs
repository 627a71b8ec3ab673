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

    /// <summary>A real zone with its daylight-saving rules; when none is set, local time keeps <see cref="LocalOffset"/>.</summary>
    public TimeZoneInfo? Zone { get; set; }

    public TimeZoneInfo LocalZone => Zone ?? TimeZoneInfo.CreateCustomTimeZone("Manual", LocalOffset, "Manual", "Manual");

    public DateTime LocalNow => Zone is null
        ? DateTime.SpecifyKind(utcNow + LocalOffset, DateTimeKind.Local)
        : DateTime.SpecifyKind(TimeZoneInfo.ConvertTimeFromUtc(utcNow, Zone), DateTimeKind.Local);

    public void Advance(TimeSpan by) => utcNow += by;
}
