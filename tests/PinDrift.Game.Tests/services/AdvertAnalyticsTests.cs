/*
 * Checks what adverts leave in the analytics file of a booted game whose player has accepted
 * consent. Two tests go the whole way through WatchContinueAdvert, from the fatal crash to closing
 * the house advert's card; the last one has a small provider pay an impression directly, so that
 * value and culture can vary. The results are read back from the file itself as JSON lines and
 * picked by event name.
 */
using System.Globalization;
using System.Text.Json;
using PinDrift.Engine;
using PinDrift.Game.Ads;
using PinDrift.Game.Ads.House;
using PinDrift.Game.Cars;
using PinDrift.Game.Economy.Save;
using PinDrift.Game.Hud.EndGame;
using PinDrift.Game.Services.Analytics;
using PinDrift.Game.Services.Consent;
using PinDrift.Game.Tests.Ads;
using PinDrift.Game.Tests.Session;
using PinDrift.Game.Tests.UI;

namespace PinDrift.Game.Tests.Services;

/// <summary>An advert watched for a continue, and the revenue of paid impressions, as the analytics file records them with consent.</summary>
public sealed class AdvertAnalyticsTests : BootedGameTests
{
    /// <summary>
    /// The analytics file lies in the same folder as the settings file.
    /// </summary>
    private string AnalyticsFile => Path.Combine(Path.GetDirectoryName(SettingsFile)!, JsonLinesAnalyticsFile.FILE_NAME);

    /// <summary>
    /// Reads the file afresh at each call, one JSON document to a line, so call it after the event
    /// under test.
    /// </summary>
    private JsonElement[] Records(string name) =>
        File.ReadAllLines(AnalyticsFile).Select(line => JsonDocument.Parse(line).RootElement)
            .Where(json => json.GetProperty("name").GetString() == name).ToArray();

    /// <summary>Crashes the last heart away and watches the continue panel's advert to its end.</summary>
    private static void WatchContinueAdvert(BootedGame game)
    {
        // With no revive token to spend, the continue has to be paid for with an advert.
        GameData.ReviveTokens = 0;
        game.Tap();
        game.Frames(40);
        game.Game.Score = 12;
        var health = game.Car.Health!;
        // ChangeHP takes a difference, so this brings the health to exactly HEARTH_POINTS whatever
        // it was, and the next wall ends the run.
        health.ChangeHP(Health.HEARTH_POINTS - health.CurrentHp);
        Assert.True(game.RunIntoWall());
        var panel = (ContinuePanel)game.Game.ContinuePanel!;
        // The click waits until the countdown runs and the ring has had its scaling time and 0.1
        // seconds more.
        Assert.True(game.FramesUntil(() => panel.IsCountingDown && panel.Elapsed > ContinuePanel.RingScaleSeconds + 0.1f, 90));
        game.Click(panel.ContinueButton!);
        var card = ObjectFinder.FindFirstObjectOfType<HouseAdProvider>()!.Card!;
        Assert.True(game.FramesUntil(() => card.IsOpen, 10));
        // Allows up to 360 frames for the advert to play; the card is closed only once it counts
        // as watched.
        Assert.True(game.FramesUntil(() => card.IsWatched, 60 * 6));
        game.Click(card.CloseButton!);
        // A few frames let the game act on the closed card before the file is read.
        game.Frames(5);
    }

    [Fact]
    public void A_continue_paid_by_an_advert_writes_its_start_and_its_watch()
    {
        var game = new BootedGame(SettingsFile, seed: 3, ads: HouseAdMode.Fill, consent: ConsentAnswer.Accepted);
        WatchContinueAdvert(game);

        // Joins name and result into one string, so that a start and a watch can be told apart and
        // their order seen.
        var adverts = File.ReadAllLines(AnalyticsFile)
            .Select(line => JsonDocument.Parse(line).RootElement)
            .Where(json => json.GetProperty("name").GetString()!.StartsWith("video_ads_", StringComparison.Ordinal))
            .Select(json => json.GetProperty("name").GetString() + ":" + json.GetProperty("parameters").GetProperty("result").GetString())
            .ToArray();
        Assert.Contains("video_ads_started:start", adverts);
        // The watch has to be the last advert event, so nothing more may follow once the card is
        // closed.
        Assert.Equal("video_ads_watch:watched", adverts[^1]);
    }

    [Fact]
    public void A_watched_house_advert_reports_its_impression_once_to_attribution_and_as_a_purchase()
    {
        var game = new BootedGame(SettingsFile, seed: 3, ads: HouseAdMode.Fill, consent: ConsentAnswer.Accepted);
        var provider = ObjectFinder.FindFirstObjectOfType<HouseAdProvider>()!;
        // A second registration of the same provider must not count its impressions twice.
        AdRevenueTracker.Initialize(provider);
        WatchContinueAdvert(game);

        // Single is what catches the double registration: an impression counted twice would leave
        // two records.
        var revenue = Assert.Single(Records("ad_revenue"));
        Assert.Equal(AnalyticsServices.ATTRIBUTION, revenue.GetProperty("service").GetString());
        var paid = revenue.GetProperty("parameters");
        Assert.Equal(AdsManager.REWARDED_UNIT, paid.GetProperty("ad_unit").GetString());
        Assert.Equal(HouseAdProvider.AD_FORMAT, paid.GetProperty("ad_type").GetString());
        Assert.Equal(RewardedAdverts.SECOND_CHANCE, paid.GetProperty("placement").GetString());
        Assert.Equal(provider.CountryCode, paid.GetProperty("country").GetString());
        Assert.Equal(provider.Settings.NetworkName, paid.GetProperty("network_name").GetString());
        Assert.Equal(HouseAdProvider.PROVIDER_NAME, paid.GetProperty("mediation").GetString());
        Assert.Equal("USD", paid.GetProperty("currency").GetString());
        Assert.Equal(provider.Settings.RevenueUsd, paid.GetProperty("revenue").GetDouble());

        // The same impression is written a second time as a purchase, with the revenue under
        // "value" and the unit under "adUnitIdentifier".
        var purchase = Assert.Single(Records("purchase")).GetProperty("parameters");
        // The key has to be missing altogether, not merely null.
        Assert.False(purchase.TryGetProperty("ab_group", out _));
        Assert.Equal(provider.Settings.RevenueUsd, purchase.GetProperty("value").GetDouble());
        Assert.Equal(AdsManager.REWARDED_UNIT, purchase.GetProperty("adUnitIdentifier").GetString());
    }

    /// <summary>
    /// Zero still counts as a purchase, while -0.5 goes to attribution only. The cultures differ in
    /// how they write numbers: de-DE would turn 0.0125 into 0,0125.
    /// </summary>
    [Theory]
    [InlineData(0.0125, "en-US", true)]
    [InlineData(0.0125, "de-DE", true)]
    [InlineData(0.0, "ar-EG", true)]
    [InlineData(-0.5, "en-US", false)]
    public void Revenue_goes_to_attribution_in_any_locale_and_only_revenue_of_zero_or_more_is_a_purchase(double value, string culture, bool purchase)
    {
        // Booted only for its effect: it sets up the analytics that write to the file, and the
        // object itself is not needed.
        _ = new BootedGame(SettingsFile, consent: ConsentAnswer.Accepted);
        var provider = new AnswersAtOnceProvider { CountryCode = "AT" };
        AdRevenueTracker.Initialize(provider);
        // The culture belongs to the running thread, so it is put back even if the payment throws;
        // otherwise it could leak into other tests.
        var before = CultureInfo.CurrentCulture;
        try
        {
            CultureInfo.CurrentCulture = new CultureInfo(culture);
            provider.Pay(new AdImpression("0123456789abcdef", "REWARDED", "reward_x4", "Some Network", value));
        }
        finally
        {
            CultureInfo.CurrentCulture = before;
        }

        var paid = Assert.Single(Records("ad_revenue")).GetProperty("parameters");
        Assert.Equal(value, paid.GetProperty("revenue").GetDouble());
        Assert.Equal("AT", paid.GetProperty("country").GetString());
        Assert.Equal("Answers At Once", paid.GetProperty("mediation").GetString());
        // Looks at the raw text as well as the parsed number, so 0.0125 must stand there with a
        // point.
        Assert.Contains(value.ToString("R", CultureInfo.InvariantCulture), File.ReadAllText(AnalyticsFile), StringComparison.Ordinal);
        var purchases = Records("purchase");
        Assert.Equal(purchase ? 1 : 0, purchases.Length);
        if (purchase)
        {
            var logged = purchases[0].GetProperty("parameters");
            Assert.Equal(value, logged.GetProperty("value").GetDouble());
            Assert.Equal("USD", logged.GetProperty("currency").GetString());
            Assert.Equal("AT", logged.GetProperty("location").GetString());
            Assert.Equal("Some Network", logged.GetProperty("networkName").GetString());
        }
    }
}
