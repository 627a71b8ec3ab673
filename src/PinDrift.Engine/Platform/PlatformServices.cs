namespace PinDrift.Engine;

/// <summary>The game's outside world in one place: the host builds it once and hands it to the game.</summary>
public sealed record PlatformServices(IClock Clock, ILocale Locale, INetworkReachability Network, IBrowser Browser)
{
    public static PlatformServices Desktop() =>
        new(new DesktopClock(), new DesktopLocale(), new DesktopNetworkReachability(), new DesktopBrowser());

    /// <summary>A standing clock at <see cref="ManualClock.DefaultStart"/>, English in the US, online, a recording browser.</summary>
    public static PlatformServices ForTests() =>
        new(new ManualClock(), new FixedLocale("en", "US"), new FixedNetworkReachability(), new RecordingBrowser());
}
