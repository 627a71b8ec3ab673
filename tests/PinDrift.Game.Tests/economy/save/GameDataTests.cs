/*
 * Tests the saved game record: what it keeps across launches, how it is laid out as JSON, and when
 * it is written. SaveFixture holds a settings store on disk and an engine; Launch starts a new
 * runtime over the same data, so the next LoadOnce reads what was saved. Static members of
 * GameData and the loaded instance work on one record, which Save writes as text under a single
 * key. Handlers put on GameData's static events are removed in finally blocks, or they would run
 * in later tests.
 */
using System.Text.Json;
using PinDrift.Engine;
using PinDrift.Game.Data;
using PinDrift.Game.Economy.Save;
using PinDrift.Game.Economy.Save.Records;
using PinDrift.Game.Economy.Save.Stored;

namespace PinDrift.Game.Tests.Economy.Save;

public class GameDataTests
{
    [Fact]
    public void RecordSurvivesAProcessRestart()
    {
        using var save = new SaveFixture();
        var game = GameData.LoadOnce();
        GameData.ReviveTokens = 3;
        GameData.Instance.data.TotalSoloSessions = 5;
        // Set to a non-zero value so that the reset on loading can be seen.
        GameData.ContinueUsage = 2;
        game.data.LevelStarted = true;
        game.data.TokenAnalyticsSent = true;
        game.data.LevelFinishTracking.GameMode = "solo";
        game.data.TokenSpentInSession.Amount = 4;
        game.data.UpgradeDataLevelsDictionary[EUpgradeType.Income] = 7;
        // Config takes any object here, and its contents are not expected back after loading.
        game.data.PlayerDailyQuestProgresses.Add(new PlayerQuestProgress { questId = "drift3", progress = 2, daily = true, Config = new object() });
        game.data.nextDailyReset = 1_800_000_000;
        GameData.CurrentABGroup = "B";
        game.Save();

        save.Launch();
        var loaded = GameData.LoadOnce();

        Assert.NotSame(game, loaded);
        var record = loaded.data;
        Assert.Equal(3, record.ReviveTokens);
        Assert.Equal(5, record.TotalSoloSessions);
        Assert.True(record.LevelStarted);
        Assert.Equal("solo", record.LevelFinishTracking.GameMode);
        Assert.Equal(4, record.TokenSpentInSession.Amount);
        Assert.Equal(7, record.UpgradeDataLevelsDictionary[EUpgradeType.Income]);
        var quest = Assert.Single(record.PlayerDailyQuestProgresses);
        Assert.Equal(("drift3", 2, true), (quest.questId, quest.progress, quest.daily));
        // The record stores just an id for the definition, so after a load the quest has to be
        // given its Config again.
        Assert.Null(quest.Config);
        Assert.Equal(1_800_000_000, record.nextDailyReset);
        Assert.Equal("B", record.ABGroup);
        // What every load starts afresh.
        Assert.Equal(2, record.TotalSessionCount);
        Assert.Equal(0, record.ContinueUsage);
        Assert.False(record.TokenAnalyticsSent);
    }

    [Fact]
    public void FirstLaunchStartsFreshAndLoadOnceLoadsOncePerRuntime()
    {
        using var save = new SaveFixture();
        var first = GameData.LoadOnce();

        Assert.Same(first, GameData.LoadOnce());
        Assert.Same(first, GameData.Instance);
        // A load counts itself as a session, so a fresh record starts at 1, not 0.
        Assert.Equal(1, first.data.TotalSessionCount);
        // Order matters: the levels are written as a list in the dictionary's order.
        Assert.Equal(
            [EUpgradeType.Stabilization, EUpgradeType.CameraView, EUpgradeType.SecondChance, EUpgradeType.Health, EUpgradeType.Income],
            first.data.UpgradeDataLevelsDictionary.Keys);
        Assert.All(first.data.UpgradeDataLevelsDictionary.Values, level => Assert.Equal(0, level));
        Assert.Equal(("undefined", "undefined", ""), (first.data.ABGroup, first.data.ABTestName, first.data.CombinedAB));
        // Loading alone writes nothing; the key appears with the first Save.
        Assert.False(save.Store.HasKey(StoredKeys.SAVE_RECORD));

        // The loaded instance belongs to the runtime, so a new launch loads again instead of
        // returning the earlier object.
        save.Launch();
        Assert.NotSame(first, GameData.LoadOnce());
    }

    [Fact]
    public void RecordIsWrittenAsOneObjectWithTheMembersInOrder()
    {
        using var save = new SaveFixture();
        var game = GameData.LoadOnce();
        var definition = new object();
        game.data.PlayerWeeklyQuestProgresses.Add(new PlayerQuestProgress { questId = "w1", Config = definition });
        game.data.UpgradeDataLevelsDictionary[EUpgradeType.Health] = 2;
        game.Save();

        using var json = JsonDocument.Parse(save.Store.GetString(StoredKeys.SAVE_RECORD));
        // The comparison is ordered, so a member that is added, removed, renamed or moved in the
        // record fails here.
        string[] expected =
        [
            "LevelStarted", "TokenAnalyticsSent", "TotalSoloSessions", "TotalMultiplayerSessions", "ContinueUsage", "ReviveTokens",
            "TotalSessionCount", "LevelFinishTracking", "TokenSpentInSession", "TokenEarnedInSession", "UpgradeLevelsList",
            "PlayerDailyQuestProgresses", "PlayerWeeklyQuestProgresses", "nextDailyReset", "nextWeeklyReset", "firstDailyLaunch",
            "dailyChestOpened", "dailyChestSecondOpened", "dailyRerollUsed", "weeklyCompletedCount", "dailyChestProgress",
            "weeklyReward3", "weeklyReward5", "weeklyReward7", "ABGroup", "ABTestName", "CombinedAB",
        ];
        Assert.Equal(expected, json.RootElement.EnumerateObject().Select(member => member.Name));
        Assert.Equal(["GameMode", "Result", "Progress", "Continue", "LevelCount"],
            json.RootElement.GetProperty("LevelFinishTracking").EnumerateObject().Select(member => member.Name));

        // Health is fourth in the dictionary's order, hence index 3. Name holds the enum's number,
        // also 3, so renumbering EUpgradeType would attach stored levels to other upgrades.
        var health = json.RootElement.GetProperty("UpgradeLevelsList")[3];
        Assert.Equal((3, 2), (health.GetProperty("Name").GetInt32(), health.GetProperty("Level").GetInt32()));
        var quest = json.RootElement.GetProperty("PlayerWeeklyQuestProgresses")[0];
        Assert.Equal(["questId", "progress", "completed", "daily", "Config", "rewardCollected"], quest.EnumerateObject().Select(member => member.Name));
        // The definition is written as an object with a non-zero id in place of its contents.
        Assert.NotEqual(0, quest.GetProperty("Config").GetProperty(ObjectReferenceConverter.ID_MEMBER).GetInt32());
    }

    [Fact]
    public void SaveLetsLiveCopiesJoinInAndFlushesTheStore()
    {
        using var save = new SaveFixture();
        var game = GameData.LoadOnce();
        // The handler replaces the list during PrepareSave, so Save must raise the event before it
        // turns the record into text, or the live quests would miss this save.
        void CopyQuests() => game.data.PlayerDailyQuestProgresses = [new PlayerQuestProgress { questId = "live" }];
        GameData.PrepareSave += CopyQuests;
        try
        {
            game.Save();
        }
        finally
        {
            GameData.PrepareSave -= CopyQuests;
        }

        Assert.False(save.Store.IsDirty);
        // A second store opened from the file sees what is on disk, not what the first one holds
        // in memory.
        using var onDisk = SettingsStore.Open(save.FilePath);
        Assert.Contains("\"questId\":\"live\"", onDisk.GetString(StoredKeys.SAVE_RECORD));
    }

    [Fact]
    public void FocusLossSavesAtMostOnceAFrame()
    {
        using var save = new SaveFixture();
        var game = GameData.LoadOnce();
        int saves = 0;
        void Count() => saves++;
        // PrepareSave is raised once per save, which makes it a counter of saves.
        GameData.PrepareSave += Count;
        try
        {
            game.SaveOnFocusLost();
            game.SaveOnFocusLost();
            Assert.Equal(1, saves);

            // The limit is per frame, so running one frame lets the next focus loss save again.
            save.Engine.RunFrames(1);
            game.SaveOnFocusLost();
            Assert.Equal(2, saves);
        }
        finally
        {
            GameData.PrepareSave -= Count;
        }
    }

    [Fact]
    public void ClearingLevelStartedIsSavedAtOnce()
    {
        using var save = new SaveFixture();
        var game = GameData.LoadOnce();
        game.data.LevelStarted = true;
        game.Save();

        // No Save follows, so the relaunch below sees the cleared flag only if this call writes
        // it.
        game.ClearLevelStarted();

        save.Launch();
        Assert.False(GameData.LoadOnce().data.LevelStarted);
    }

    [Fact]
    public void StartLevelCountsRunsAndRacesApart()
    {
        using var save = new SaveFixture();
        var game = GameData.LoadOnce();
        game.StartLevel(isMultiplayer: false);
        game.StartLevel(isMultiplayer: false);
        game.StartLevel(isMultiplayer: true);
        Assert.Equal((2, 1), (GameData.Instance.data.TotalSoloSessions, GameData.Instance.data.TotalMultiplayerSessions));
    }

    [Fact]
    public void WritingReviveTokensIsAnnounced()
    {
        using var save = new SaveFixture();
        int changes = 0;
        void Count() => changes++;
        GameData.OnReviveTokenCountChange += Count;
        try
        {
            // The compound assignment reads once and writes once, and the write alone is
            // announced: one change, from 0 to 2.
            GameData.ReviveTokens += 2;
        }
        finally
        {
            GameData.OnReviveTokenCountChange -= Count;
        }
        Assert.Equal((1, 2), (changes, GameData.ReviveTokens));
    }

    [Fact]
    public void ABLabelChangesAreReportedOncePerChange()
    {
        using var save = new SaveFixture();
        GameData.LoadOnce();
        // The combined label of a fresh record is empty, so there is nothing to remove and the
        // list holds a single add.
        Assert.Equal([new ABData("add", "undefined:undefined")], GameData.UpdateABCombined());

        GameData.CurrentABTest = "T";
        GameData.CurrentABGroup = "B";
        // Leaving the undefined label gives no remove entry either, unlike the change from one
        // real label to another below.
        Assert.Equal([new ABData("add", "T:B")], GameData.UpdateABCombined());
        Assert.Empty(GameData.UpdateABCombined());

        GameData.CurrentABGroup = "b";
        // Labels that differ only in letter case count as the same, so nothing is reported. The
        // new spelling is still taken over, which is why the next removal names T:b.
        Assert.Empty(GameData.UpdateABCombined());

        GameData.CurrentABGroup = "C";
        // The removal comes before the addition, so a receiver applying them in order ends with
        // the new label alone.
        Assert.Equal([new ABData("remove", "T:b"), new ABData("add", "T:C")], GameData.UpdateABCombined());
        Assert.Equal("T:C", GameData.CombinedAB);
        Assert.Equal("Action: add CombinedAB: T:C", new ABData(ABData.ActionAdd, "T:C").ToString());
    }

    [Fact]
    public void EachSaveStoresTheRecordAsItIsThenWhenItGrowsOrShrinks()
    {
        using var save = new SaveFixture();
        var game = GameData.LoadOnce();
        // Quotes and a non-ASCII letter exercise the escaping, and the 300 characters make this
        // record much longer than the one saved next.
        game.data.PlayerWeeklyQuestProgresses.Add(new PlayerQuestProgress { questId = "w \"ü\" " + new string('q', 300), progress = 3 });
        game.data.UpgradeDataLevelsDictionary[EUpgradeType.Health] = 2;
        game.Save();
        Assert.Equal(SaveRecordJson.Write(game.data), save.Store.GetString(StoredKeys.SAVE_RECORD));

        game.data.PlayerWeeklyQuestProgresses.Clear();
        // Removing one upgrade shortens the list, while changing Health from 2 to 5 keeps its
        // place.
        game.data.UpgradeDataLevelsDictionary.Remove(EUpgradeType.Income);
        game.data.UpgradeDataLevelsDictionary[EUpgradeType.Health] = 5;
        game.Save();

        var stored = save.Store.GetString(StoredKeys.SAVE_RECORD);
        // Text left over from the longer record would make this differ from a freshly written one.
        Assert.Equal(SaveRecordJson.Write(game.data), stored);
        using var json = JsonDocument.Parse(stored);
        Assert.Equal(0, json.RootElement.GetProperty("PlayerWeeklyQuestProgresses").GetArrayLength());
        var levels = json.RootElement.GetProperty("UpgradeLevelsList").EnumerateArray()
            .Select(entry => ((EUpgradeType)entry.GetProperty("Name").GetInt32(), entry.GetProperty("Level").GetInt32()));
        // Pairs are compared in order, with the stored number cast back to the enum.
        Assert.Equal(game.data.UpgradeDataLevelsDictionary.Select(pair => (pair.Key, pair.Value)), levels);
        save.Launch();
        Assert.Equal(5, GameData.LoadOnce().data.UpgradeDataLevelsDictionary[EUpgradeType.Health]);
    }
}
