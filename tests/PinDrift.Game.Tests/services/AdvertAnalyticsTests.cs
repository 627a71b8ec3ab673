using System.Text.Json;
using PinDrift.Engine;
using PinDrift.Game.Ads;
using PinDrift.Game.Ads.House;
using PinDrift.Game.Cars;
using PinDrift.Game.Economy.Save;
using PinDrift.Game.Hud.EndGame;
using PinDrift.Game.Services.Analytics;
using PinDrift.Game.Services.Consent;
using PinDrift.Game.Tests.Session;
using PinDrift.Game.Tests.UI;

namespace PinDrift.Game.Tests.Services;

/// <summary>An advert watched for a continue, as the analytics file records it with consent.</summary>
public sealed class AdvertAnalyticsTests : BootedGameTests
{
    [Fact]
    public void A_continue_paid_by_an_advert_writes_its_start_and_its_watch()
    {
        var game = new BootedGame(SettingsFile, seed: 3, ads: HouseAdMode.Fill, consent: ConsentAnswer.Accepted);
        GameData.ReviveTokens = 0;
        game.Tap();
        game.Frames(40);
        game.Game.Score = 12;
        var health = game.Car.Health!;
        health.ChangeHP(Health.HEARTH_POINTS - health.CurrentHp);
        Assert.True(game.RunIntoWall());
        var panel = (ContinuePanel)game.Game.ContinuePanel!;
        Assert.True(game.FramesUntil(() => panel.IsCountingDown && panel.Elapsed > ContinuePanel.RingScaleSeconds + 0.1f, 90));
        game.Click(panel.ContinueButton!);
        var card = ObjectFinder.FindFirstObjectOfType<HouseAdProvider>()!.Card!;
        Assert.True(game.FramesUntil(() => card.IsOpen, 10));
        Assert.True(game.FramesUntil(() => card.IsWatched, 60 * 6));
        game.Click(card.CloseButton!);
        game.Frames(5);

        var adverts = File.ReadAllLines(Path.Combine(Path.GetDirectoryName(SettingsFile)!, JsonLinesAnalyticsFile.FILE_NAME))
            .Select(line => JsonDocument.Parse(line).RootElement)
            .Where(json => json.GetProperty("name").GetString()!.StartsWith("video_ads_", StringComparison.Ordinal))
            .Select(json => json.GetProperty("name").GetString() + ":" + json.GetProperty("parameters").GetProperty("result").GetString())
            .ToArray();
        Assert.Contains("video_ads_started:start", adverts);
        Assert.Equal("video_ads_watch:watched", adverts[^1]);
    }
}
