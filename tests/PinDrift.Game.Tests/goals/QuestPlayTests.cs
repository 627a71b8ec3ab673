/*
 * Checks the rules of daily and weekly quests, the daily chest, car rewards and the repair of a
 * damaged save, below the level of the dialogs. Most of the tests start from a QuestFixture, which
 * opens a save at a fixed time and loads the quests; they then report events or set progress and
 * collect. A relaunch goes through the fixture's Launch, which replaces its managers, so quests
 * are fetched again afterwards. QuestManager.Report, GameData and PlayerProfile are static and act
 * on the current launch.
 */
using PinDrift.Engine;
using PinDrift.Game.Data.Cars;
using PinDrift.Game.Economy.Cars;
using PinDrift.Game.Economy.Gems;
using PinDrift.Game.Economy.Profile;
using PinDrift.Game.Economy.Save;
using PinDrift.Game.Economy.Save.Records;
using PinDrift.Game.Goals;
using PinDrift.Game.Goals.Quests;
using PinDrift.Game.Tests.Foundation;
using StoredKeysForTests = PinDrift.Game.Economy.Save.Stored.StoredKeys;

namespace PinDrift.Game.Tests.Goals;

public class QuestPlayTests
{
    /// <summary>
    /// A fixed time in the middle of the day, 11:00 in Berlin, so the relaunches one or two hours
    /// later stay within the same day and week.
    /// </summary>
    private static readonly DateTime Tuesday = new(2026, 3, 10, 10, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// The live quests need not include the wanted kind, so one is put in when it is missing; a
    /// test can then count on its type whatever was drawn.
    /// </summary>
    private static PlayerQuestProgress QuestOf(QuestManager quests, QuestType type, bool daily)
    {
        var list = daily ? quests.GetActiveDailyQuests() : quests.GetActiveWeeklyQuests();
        return list.FirstOrDefault(q => ((QuestData)q.Config!).Type == type) ?? ForceQuest(quests, type, daily);
    }

    /// <summary>Replaces the first live quest by one of the wanted kind from the table.</summary>
    private static PlayerQuestProgress ForceQuest(QuestManager quests, QuestType type, bool daily)
    {
        var table = daily ? quests.Tables.Daily : quests.Tables.Weekly;
        var config = table.First(q => q.Type == type);
        var quest = (daily ? quests.GetActiveDailyQuests() : quests.GetActiveWeeklyQuests())[0];
        // Changes the existing entry and does not swap it for a new one, so it keeps its place in
        // the manager's live list and reports reach it.
        quest.questId = config.Id;
        quest.Config = config;
        return quest;
    }

    [Fact]
    public void AReachedScoreKeepsEachRunsBestAndCompletesAtTheTarget()
    {
        using var fixture = new QuestFixture(Tuesday);
        var quest = QuestOf(fixture.Quests, QuestType.ReachPoints, daily: true);
        int target = ((QuestData)quest.Config!).TargetValue;

        // The second run is worse, at target - 20, and must neither lower the stored best nor add
        // to it: a sum would already have passed the target in the usual case.
        QuestManager.Report(QuestType.ReachPoints, target - 5);
        QuestManager.Report(QuestType.ReachPoints, target - 20);
        Assert.Equal(target - 5, quest.progress);
        Assert.False(quest.completed);

        QuestManager.Report(QuestType.ReachPoints, target);
        Assert.True(quest.completed);
    }

    [Fact]
    public void CountedEventsAddUpAndSurviveARelaunch()
    {
        using var fixture = new QuestFixture(Tuesday);
        var quest = QuestOf(fixture.Quests, QuestType.PlayMatches, daily: true);
        GameData.Instance.Save();
        string id = quest.questId;

        QuestManager.Report(QuestType.PlayMatches, 1);
        QuestManager.Report(QuestType.PlayMatches, 1);

        // Launch saves the running game before opening the next one, so the two matches are
        // carried over. The quest is looked up by id because the new manager has its own list.
        fixture.Launch(Tuesday.AddHours(2));
        var again = fixture.Quests.GetActiveDailyQuests().Single(q => q.questId == id);
        Assert.Equal(2, again.progress);
    }

    [Fact]
    public void CollectingPaysOnceAndOnlyWhenComplete()
    {
        using var fixture = new QuestFixture(Tuesday);
        var quest = QuestOf(fixture.Quests, QuestType.WinMPMatches, daily: true);
        var given = new List<(RewardType, int, string)>();
        // Records each payment, so the test can tell a refused collect from one that paid.
        fixture.Rewards.OnRewardGiven += (type, count, id) => given.Add((type, count, id));

        // Nothing has been won yet, so this collect must be ignored and leave the quest
        // collectable later.
        fixture.Quests.CollectReward(quest);
        Assert.Empty(given);

        QuestManager.Report(QuestType.WinMPMatches, 1);
        fixture.Quests.CollectReward(quest);
        fixture.Quests.CollectReward(quest);

        // One win completes this quest and pays a single token, marked with the quest's id; the
        // second collect adds no entry.
        Assert.Equal([(RewardType.Tokens, 1, quest.questId)], given);
        Assert.Equal(1, GameData.ReviveTokens);
        Assert.True(quest.rewardCollected);
    }

    [Fact]
    public void TheThirdWeeklyQuestUnlocksMilestoneThreeOnceAndAClaimPaysOnce()
    {
        using var fixture = new QuestFixture(Tuesday);
        var unlocks = new List<int>();
        var paid = new List<(RewardType, int)>();
        fixture.Quests.OnNewWeeklyRewardUnlock += (milestone, _) => unlocks.Add(milestone);
        fixture.Rewards.OnMilestoneRewardGiven += (type, count, _) => paid.Add((type, count));

        // Refused while no weekly quest is collected, so the later success is due to the quests
        // and not to an open milestone.
        Assert.False(fixture.Rewards.ClaimWeeklyReward(3, fixture.Quests.Tables));
        // Four are collected, one more than needed, to show that the unlock is raised at the third
        // and not again at the fourth.
        fixture.CollectAll(fixture.Quests.GetActiveWeeklyQuests(), 4);

        Assert.Equal([3], unlocks);
        Assert.True(fixture.Rewards.ClaimWeeklyReward(3, fixture.Quests.Tables));
        Assert.False(fixture.Rewards.ClaimWeeklyReward(3, fixture.Quests.Tables));
        Assert.Equal([(RewardType.Gems, 200)], paid);
        // Holds the index of the milestone and not its number of quests: the milestone at three
        // quests is the first, hence 0.
        Assert.Equal(0, fixture.Rewards.LastClaimedWeeklyIndex);
    }

    [Fact]
    public void ThreeCollectedDailyQuestsOpenTheChestAndTheRerollEarnsASecond()
    {
        using var fixture = new QuestFixture(Tuesday);
        var quests = fixture.Quests;
        fixture.CollectAll(quests.GetActiveDailyQuests(), 2);
        Assert.False(DailyChestController.CanOpen(quests.CollectedDailyCount));
        Assert.False(quests.CanRerollDaily());

        // CollectAll takes from the front, so the two quests already collected are skipped to
        // reach the third.
        fixture.CollectAll(quests.GetActiveDailyQuests().Skip(2).ToList(), 1);
        Assert.True(DailyChestController.CanOpen(quests.CollectedDailyCount));
        DailyChestController.OpenChest(quests.Tables.Chest);
        // The count is still three, but an opened chest cannot be opened again; only now does the
        // reroll become available.
        Assert.False(DailyChestController.CanOpen(quests.CollectedDailyCount));
        Assert.True(quests.CanRerollDaily());

        // The reroll brings new quests and a count of 0, so the second chest has to be earned with
        // three more. It is the last of the day: after it the chest stays shut although three are
        // collected.
        quests.RerollDaily();
        Assert.False(quests.CanRerollDaily());
        Assert.Equal(0, quests.CollectedDailyCount);
        fixture.CollectAll(quests.GetActiveDailyQuests(), 3);
        Assert.True(DailyChestController.CanOpen(quests.CollectedDailyCount));
        DailyChestController.OpenChest(quests.Tables.Chest);
        Assert.True(GameData.Instance.data.dailyChestSecondOpened);
        Assert.False(DailyChestController.CanOpen(quests.CollectedDailyCount));
    }

    [Theory]
    [InlineData(0f, "a")]
    [InlineData(70f, "a")]
    [InlineData(70.01f, "b")]
    [InlineData(95f, "b")]
    [InlineData(100f, "c")]
    [InlineData(100.5f, "c")] // past the total by rounding: the last one
    public void TheChestDrawWalksTheWeights(float roll, string expected)
    {
        // The weights add up to 100, with bounds at 70, 95 and 100. A roll equal to a bound still
        // belongs to the entry that ends there: 70 gives a, 70.01 gives b, and 95 is still b.
        ChestReward[] chest =
        [
            new(new RewardData("a", RewardType.Gems, 1), 70),
            new(new RewardData("b", RewardType.Tokens, 1), 25),
            new(new RewardData("c", RewardType.Skin, 1), 5),
        ];
        Assert.Equal(expected, ChestDraw.Pick(chest, roll).Id);
    }

    [Theory]
    [InlineData(false, 1, 1)]
    [InlineData(false, 4, 4)]
    [InlineData(false, 5, 0)]
    [InlineData(true, 1, 0)]
    public void TheCalendarsWonCarIsTheDailyCarOfTheCountUnlessALockedOneComesFirst(bool laterCarFirst, int claimedCars, int wonValue)
    {
        using var fixture = new QuestFixture(Tuesday);
        // The calendar has just raised its count: the cars below it read as won.
        new SceneObject("Daily").AddComponent<PinDrift.Game.Goals.Daily.DailyRewardsManager>();
        // Stands in for the claim itself, which would have raised the count before asking which
        // car was won.
        PlayerProfile.Current.DailyRewardClaimedCars = claimedCars;
        var roster = CarRosterAsset.Load().ToList();
        var daily = roster.Where(car => car.UnlockType == CarUnlockType.DailyReward).ToList();
        // Puts the second daily car ahead of the first. With a count of 1 it is still locked and
        // is met first, so the search ends with no car although the first one matches.
        if (laterCarFirst)
        {
            roster.Remove(daily[1]);
            roster.Insert(roster.IndexOf(daily[0]), daily[1]);
        }
        var won = PinDrift.Game.Goals.Daily.DailyCars.Won(roster, claimedCars);
        // No car is written as 0 in the data, as for a count of 5, which no daily car in the
        // roster answers to.
        Assert.Equal(wonValue, won?.ValueToUnlock ?? 0);
        if (won is not null) Assert.Equal(CarUnlockType.DailyReward, won.UnlockType);
    }

    [Fact]
    public void ACarRewardUnlocksALockedGemCarOrPaysFiveHundredGems()
    {
        using var fixture = new QuestFixture(Tuesday);
        var roster = CarRosterAsset.Load();
        // Hands out one and the same list on each call, so the unlocks made by Give can be checked
        // on these objects; the finally puts the normal loader back for later tests.
        CarReward.Roster = () => roster;
        try
        {
            int locked = roster.Count(car => car.UnlockType == CarUnlockType.WithGarnixes && !car.IsUnlocked);
            // Without a locked car the loop below would not run and the test would prove nothing
            // about unlocking.
            Assert.True(locked > 0);
            // Each call must unlock a different car: as many calls as there are locked cars leave
            // none locked.
            for (int i = 0; i < locked; i++) Assert.NotNull(CarReward.Give());
            Assert.All(roster.Where(car => car.UnlockType == CarUnlockType.WithGarnixes), car => Assert.True(car.IsUnlocked));

            double before = PlayerProfile.Current.Balance;
            // With no gem car left to unlock, the reward is paid as 500 gems and null tells the
            // caller that there is no car to show.
            Assert.Null(CarReward.Give());
            Assert.Equal(before + 500, PlayerProfile.Current.Balance);
        }
        finally { CarReward.Roster = CarRosterAsset.Load; }
    }

    [Fact]
    public void ASavedQuestMissingFromItsTableIsReplacedWithOneWarning()
    {
        using var fixture = new QuestFixture(Tuesday);
        var kept = fixture.Quests.GetActiveDailyQuests()[1].questId;
        // An id that no table holds, next to an intact neighbour whose id is remembered to show
        // that only the broken entry is replaced.
        fixture.Quests.GetActiveDailyQuests()[0].questId = "a quest since removed";
        GameData.Instance.Save();

        // Installed after the first launch, so that only messages from the relaunch are counted.
        using var log = RecordingLogSink.Install();
        fixture.Launch(Tuesday.AddHours(1));

        var daily = fixture.Quests.GetActiveDailyQuests();
        Assert.Equal(3, daily.Count);
        Assert.Contains(daily, q => q.questId == kept);
        Assert.DoesNotContain(daily, q => q.questId == "a quest since removed");
        // The warning must name the list it concerns, and there is just one for it, however the
        // entry was repaired.
        Assert.Single(log.MessagesAt(LogLevel.Warning), line => line.Contains("PlayerDailyQuestProgresses") && line.Contains("repaired"));
    }

    [Fact]
    public void ADamagedQuestStateIsRepairedAndTheRestOfTheSaveKept()
    {
        using var fixture = new QuestFixture(Tuesday);
        // Has nothing to do with quests; it shows at the end that repairing them leaves other
        // saved values alone.
        GameData.ReviveTokens = 4;
        GameData.Instance.Save();
        var store = fixture.Save.Store;
        // Edits the stored JSON as text, since a value such as a word in place of a number cannot
        // be set through the record's own type.
        var record = System.Text.Json.Nodes.JsonNode.Parse(store.GetString(StoredKeysForTests.SAVE_RECORD, ""))!.AsObject();
        var weekly = record["PlayerWeeklyQuestProgresses"]!.AsArray();
        while (weekly.Count > 2) weekly.RemoveAt(weekly.Count - 1);
        // Two kinds of damage: a number that reads well but is out of range, and a text where a
        // number belongs.
        weekly[0]!["progress"] = -7;
        record["PlayerDailyQuestProgresses"]![0]!["progress"] = "many";
        store.SetString(StoredKeysForTests.SAVE_RECORD, record.ToJsonString());
        store.Flush();

        fixture.Launch(Tuesday.AddHours(1));

        Assert.Equal(3, fixture.Quests.GetActiveDailyQuests().Count);
        var repaired = fixture.Quests.GetActiveWeeklyQuests();
        // Both lists must be back at full size, three daily and seven weekly, with no negative
        // progress left.
        Assert.Equal(7, repaired.Count);
        Assert.All(repaired, q => Assert.True(q.progress >= 0));
        Assert.Equal(4, GameData.ReviveTokens);
    }
}
