using System.Globalization;

namespace PinDrift.Engine.Tests.Platform;

public sealed class PlatformDoublesTests
{
    [Fact]
    public void The_manual_clock_moves_only_when_told_and_keeps_its_local_offset()
    {
        var clock = new ManualClock(new DateTime(2025, 3, 30, 23, 30, 0), TimeSpan.FromHours(2));
        // DateTime equality ignores Kind, so the kind is checked separately from the value.
        Assert.Equal(DateTimeKind.Utc, clock.UtcNow.Kind);
        // 23:30 plus the two-hour offset crosses midnight to 01:30 the next day. The offset is the
        // one given, not the machine's time zone.
        Assert.Equal(new DateTime(2025, 3, 31, 1, 30, 0), clock.LocalNow);
        Assert.Equal(DateTimeKind.Local, clock.LocalNow.Kind);

        clock.Advance(TimeSpan.FromDays(1));
        Assert.Equal(new DateTime(2025, 3, 31, 23, 30, 0, DateTimeKind.Utc), clock.UtcNow);
    }

    [Theory]
    [InlineData("de-DE", "de", "DE")]
    [InlineData("pt-BR", "pt", "BR")]
    [InlineData("fr", "fr", "")]
    [InlineData("", "en", "")]
    public void The_desktop_locale_reads_language_and_country_from_the_culture(string culture, string language, string country)
    {
        var locale = new DesktopLocale(CultureInfo.GetCultureInfo(culture));
        Assert.Equal(language, locale.LanguageCode);
        Assert.Equal(country, locale.CountryCode);
    }

    [Fact]
    public void The_test_services_stand_still_and_record()
    {
        var services = PlatformServices.ForTests();
        Assert.Equal(ManualClock.DefaultStart, services.Clock.UtcNow);
        // Two reads must agree, which a running clock would not guarantee.
        Assert.Equal(services.Clock.UtcNow, services.Clock.UtcNow);
        Assert.Equal("en", services.Locale.LanguageCode);
        Assert.True(services.Network.IsReachable);
        Assert.IsType<RecordingBrowser>(services.Browser);
    }
}
