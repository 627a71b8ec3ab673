/*
 * Follows a reward from the press that earns it to the dialog that shows it and on to the line in
 * the analytics file. Each test boots with consent accepted, brings the save to the point where
 * the reward or advert is due, triggers it and lets some frames pass. Events then reads the file
 * back, and Unlock and Id reduce cars and events to plain text pairs that can be compared. The
 * save and profile are edited through their statics after the boot and before the dialog or reward
 * that depends on them.
 */
using System.Text.Json;
using PinDrift.Engine;
using PinDrift.Game.Ads;
using PinDrift.Game.Ads.House;
using PinDrift.Game.Data.Cars;
using PinDrift.Game.Economy.Cars;
using PinDrift.Game.Economy.Profile;
using PinDrift.Game.Economy.Save;
using PinDrift.Game.Goals.Quests;
using PinDrift.Game.Services.Analytics;
using PinDrift.Game.Services.Consent;
using PinDrift.Game.Tests.Session;
using PinDrift.Game.Tests.UI;
using PinDrift.Game.UI.Goals;
using PinDrift.Game.UI.Menu;
using PinDrift.Game.UI.Popups;

using static PinDrift.Game.Tests.Goals.MenuDialogs;

namespace PinDrift.Game.Tests.Goals;

/// <summary>
/// Cars won from goals, shown with their own picture and written to the analytics file with consent,
/// and the reroll's advert start as the file records it. Every press goes through the platform's pointer.
/// </summary>
public sealed class GoalRewardTests : BootedGameTests
{
    /// <summary>
    /// Calls Load on each read, so tests match cars by Id and do not count on getting the same
    /// objects twice.
    /// </summary>
    private static IReadOnlyList<CarSetup> Roster => CarRosterAsset.Load();

    /// <summary>The analytics file's events of <paramref name="name"/>, each as its parameters.</summary>
    private List<JsonElement> Events(string name)
    {
        var file = Path.Combine(Path.GetDirectoryName(SettingsFile)!, JsonLinesAnalyticsFile.FILE_NAME);
        // With no file there are no events, so a missing report fails at the test's own assertion
        // and not with a file error.
        if (!File.Exists(file)) return [];
        // Each line is parsed as a JSON object of its own, and the events keep the file's order.
        // Clone detaches the parameters from the JsonDocument they were read from, so they can be
        // used after it.
        return File.ReadAllLines(file)
            .Select(line => JsonDocument.Parse(line).RootElement)
            .Where(json => json.GetProperty("name").GetString() == name)
            .Select(json => json.GetProperty("parameters").Clone())
            .ToList();
    }

    /// <summary>
    /// GetProperty throws when a name is absent, so an event without either parameter fails the
    /// test.
    /// </summary>
    private static (string Kind, string Car) Unlock(JsonElement parameters) =>
        (parameters.GetProperty("unlock_type").GetString()!, parameters.GetProperty("skin_name").GetString()!);

    /// <summary>
    /// The invariant culture keeps the text of the id the same whatever the machine's regional
    /// settings are.
    /// </summary>
    private static string Id(CarSetup car) => car.Id.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// Throws when another dialog, or none, is on top after 20 frames, so a failed opening is
    /// reported here and not as a null further on.
    /// </summary>
    private static QuestsPopUp OpenQuests(BootedGame game)
    {
        game.Click(MenuButton(MenuButtonItem.EMenuButtonType.Missions));
        game.Frames(20);
        return Top<QuestsPopUp>() ?? throw new InvalidOperationException("The quests dialog did not open.");
    }

    [Fact]
    public void TheLastWeeklyMilestonesCarIsShownWithItsPictureAndReportedAsAChestReward()
    {
        var game = new BootedGame(SettingsFile, consent: ConsentAnswer.Accepted);
        game.Frames(40);
        // ToList runs the query now; left deferred, it would be evaluated after the claim and miss
        // the very car that was won.
        var lockedBefore = Roster.Where(car => car.UnlockType == CarUnlockType.WithGarnixes && !car.IsUnlocked).Select(car => car.Id).ToList();
        // Sets the week's count straight to 7, one for each weekly quest, before the dialog opens,
        // so the third and last milestone can be claimed at once.
        GameData.Instance.data.weeklyCompletedCount = 7;
        var popup = OpenQuests(game);
        game.Click(popup.WeeklyButton!);
        game.Click(popup.WeeklyRewardButtons[2]);

        Assert.True(popup.IsPresenting);
        Assert.True(popup.RewardPanelCar!.SceneObject.ActiveInHierarchy);
        Assert.NotNull(popup.RewardPanelCar.Sprite);
        // Single also proves that just one of the cars locked before is now unlocked; none or two
        // would throw.
        var won = Roster.Single(car => lockedBefore.Contains(car.Id) && car.IsUnlocked);
        Assert.Equal($"{DailyRewardsPopup.CAR_UNLOCKED_TEXT}\n{won.Name}", popup.RewardPanelText!.Content);
        // A few frames pass before the file is read, so the event has time to be written.
        game.Frames(5);
        Assert.Equal([("chest_reward", Id(won))], Events("skin_unlock").Select(Unlock));
    }

    [Fact]
    public void AQuestChestsCarIsReportedAsAChestReward()
    {
        var game = new BootedGame(SettingsFile, consent: ConsentAnswer.Accepted);
        game.Frames(40);
        OpenQuests(game);
        QuestRewardManager.Instance!.GiveChestReward(new RewardData("", RewardType.Skin, 1));
        game.Frames(5);
        var unlock = Assert.Single(Events("skin_unlock"));
        Assert.Equal("chest_reward", Unlock(unlock).Kind);
        // Ties the report to the save: the id in the event must belong to a car that is really
        // unlocked.
        Assert.True(Roster.Single(car => Id(car) == Unlock(unlock).Car).IsUnlocked);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void TheFifthDailyStepShowsTheNextCarThenGrowsTheWonOneAndReportsIt(int carsBefore)
    {
        var game = new BootedGame(SettingsFile, consent: ConsentAnswer.Accepted);
        game.Frames(40);
        var profile = PlayerProfile.Current;
        // Four claimed days make the fifth step the next one, and the stamp moved two days back
        // lets it be claimed now.
        profile.DailyRewardClaimedDay = 4;
        profile.DailyRewardClaimedCars = carsBefore;
        profile.DailyRewardStamp = profile.DailyRewardStamp.AddDays(-2);
        // The next car is the one whose value is one above the cars already won: 0 leads to the
        // car of value 1, and 3 to that of value 4.
        var next = Roster.Single(car => car.UnlockType == CarUnlockType.DailyReward && car.ValueToUnlock == carsBefore + 1);
        Assert.False(next.IsUnlocked);

        game.Click(MenuButton(MenuButtonItem.EMenuButtonType.DailyRewards));
        game.Frames(20);
        var popup = Top<DailyRewardsPopup>()!;
        Assert.True(popup.StepCar!.SceneObject.ActiveInHierarchy);
        // The fifth step shows the car's picture in place of its amount text.
        Assert.False(popup.Steps[4].Amount.SceneObject.ActiveSelf);
        Assert.Same(CarArtSprite(next), popup.StepCar.Sprite);

        game.Click(popup.ClaimButton!);
        game.Frames(30);
        // After the claim the car panel takes over: the claim button and the plates of all steps
        // are hidden, and the picture has grown past its normal size.
        Assert.True(popup.CarPanel!.ActiveInHierarchy);
        Assert.False(popup.ClaimButton!.SceneObject.ActiveInHierarchy);
        Assert.All(popup.Steps, step => Assert.False(step.Plate.SceneObject.ActiveInHierarchy));
        Assert.Equal(next.Id, popup.WonCar!.Id);
        Assert.Same(CarArtSprite(next), popup.CarPicture!.Sprite);
        Assert.EndsWith(next.Name, popup.CarText!.Content);
        Assert.True(popup.CarPicture.Transform.LocalScale.X > 1f);
        Assert.True(Roster.Single(car => car.Id == next.Id).IsUnlocked);
        Assert.Equal([("daily_reward", Id(next))], Events("skin_unlock").Select(Unlock));

        // The dialog must close without another click, within 300 frames, which is five seconds at
        // 60 frames a second.
        Assert.True(game.FramesUntil(() => popup.IsClosed, 60 * 5));
    }

    private static PinDrift.Engine.Sprite CarArtSprite(CarSetup car) => PinDrift.Game.Cars.CarSetupArt.Image(car);

    [Fact]
    public void TheRerollsAdvertStartIsWrittenWithItsPlacement()
    {
        // Fill mode gives the reroll an advert to start; without one the click would change
        // nothing.
        var game = new BootedGame(SettingsFile, ads: HouseAdMode.Fill, consent: ConsentAnswer.Accepted);
        game.Frames(40);
        var popup = OpenQuests(game);
        var quests = QuestManager.Instance!;
        foreach (var quest in quests.GetActiveDailyQuests().ToList())
        {
            QuestManager.Report(((QuestData)quest.Config!).Type, ((QuestData)quest.Config).TargetValue);
            quests.CollectReward(quest);
        }
        popup.RefreshChest();
        game.Click(popup.ChestButton!);
        // Waits out the chest's presentation before pressing the reset button.
        game.Frames(200);
        game.Click(popup.ResetButton!);
        game.Frames(5);

        var starts = Events("video_ads_started")
            .Select(p => (p.GetProperty("placement").GetString(), p.GetProperty("result").GetString()));
        // Comparing the whole list also rules out a second start event for the same press.
        Assert.Equal([(QuestsPopUp.REROLL_PLACEMENT, "start")], starts);
    }
}
