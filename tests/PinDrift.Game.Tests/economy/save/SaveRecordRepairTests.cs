/*
 * Plants a raw text under the save record's key, loads it as a game launch would and checks what
 * survived, what was warned about and what was kept aside. LoadStored does the planting and
 * loading, and Upgrades flattens the resulting levels to one line for comparison. The cases run
 * from harmless gaps, through single unreadable members, to texts that are no record at all. Tests
 * that look at warnings install the log sink before the load, since the repairs are reported
 * during it.
 */
using PinDrift.Engine;
using PinDrift.Game.Economy.Save;
using PinDrift.Game.Economy.Save.Records;
using PinDrift.Game.Economy.Save.Stored;

namespace PinDrift.Game.Tests.Economy.Save;

public class SaveRecordRepairTests
{
    /// <summary>
    /// The text has to be in the store before LoadOnce runs, because the load is what reads and
    /// repairs it. A test that loads a second time goes through SaveFixture.Launch first.
    /// </summary>
    private static GameData LoadStored(SaveFixture save, string text)
    {
        save.Store.SetString(StoredKeys.SAVE_RECORD, text);
        return GameData.LoadOnce();
    }

    /// <summary>
    /// Levels come out in the dictionary's own order, so the expected strings pin the order of
    /// entries as well as their values.
    /// </summary>
    private static string Upgrades(GameData game) =>
        string.Join(" ", game.data.UpgradeDataLevelsDictionary.Select(level => $"{level.Key}={level.Value}"));

    /// <summary>
    /// A missing Health is added at 0 and a missing Income copies SecondChance: the second case has
    /// two entries for upgrade 2, ends at 4, and so gives Income=4. In the third case Income is
    /// stored as 2 and stays, Health lands behind it, and the absent CameraView and SecondChance
    /// are not added. An empty or null list gives all five upgrades at 0.
    /// </summary>
    [Theory]
    // Saves from before the health and income upgrades: income starts at the second-chance level.
    [InlineData("[{\"Name\":0,\"Level\":2},{\"Name\":1,\"Level\":1},{\"Name\":2,\"Level\":3}]",
        "Stabilization=2 CameraView=1 SecondChance=3 Health=0 Income=3")]
    [InlineData("[{\"Name\":2,\"Level\":1},{\"Name\":2,\"Level\":4}]", "SecondChance=4 Health=0 Income=4")]
    [InlineData("[{\"Name\":0,\"Level\":1},{\"Name\":4,\"Level\":2}]", "Stabilization=1 Income=2 Health=0")]
    [InlineData("[]", "Stabilization=0 CameraView=0 SecondChance=0 Health=0 Income=0")]
    [InlineData("null", "Stabilization=0 CameraView=0 SecondChance=0 Health=0 Income=0")]
    public void UpgradeLevelsOfOlderSavesAreRepaired(string storedList, string expected)
    {
        using var save = new SaveFixture();
        var game = LoadStored(save, "{\"UpgradeLevelsList\":" + storedList + "}");
        Assert.Equal(expected, Upgrades(game));
    }

    [Fact]
    public void MembersMissingFromAnOlderSaveKeepTheirFreshValuesAndUnknownOnesAreIgnored()
    {
        using var save = new SaveFixture();
        using var log = RecordingLogSink.Install();
        var game = LoadStored(save, "{\"ReviveTokens\":5,\"TotalSessionCount\":9,\"RemovedLongAgo\":[1,2]}");

        Assert.Equal(5, game.data.ReviveTokens);
        // The load counts the launch it belongs to, so a stored 9 reads as 10.
        Assert.Equal(10, game.data.TotalSessionCount);
        Assert.Equal("undefined", game.data.ABGroup);
        Assert.Empty(game.data.PlayerDailyQuestProgresses);
        Assert.Equal("", game.data.LevelFinishTracking.Result);
        // Absent and unknown members are not damage: no warning is logged and no copy is put
        // aside.
        Assert.Empty(log.MessagesAt(LogLevel.Warning));
        Assert.False(save.Store.HasKey(DamagedData.AsideKey(StoredKeys.SAVE_RECORD)));
    }

    /// <summary>
    /// The cases are a JSON text cut short, plain words, and two valid JSON values that are not
    /// objects; all four must end in the same fresh start.
    /// </summary>
    [Theory]
    [InlineData("{\"ReviveTokens\":3,")]
    [InlineData("not a save at all")]
    [InlineData("[1,2,3]")]
    [InlineData("42")]
    public void ATextThatIsNotARecordStartsFreshAndIsKeptAside(string text)
    {
        using var save = new SaveFixture();
        using var log = RecordingLogSink.Install();
        var game = LoadStored(save, text);

        Assert.Equal(0, game.data.ReviveTokens);
        // A fresh record starts at 0 sessions and this load counts one.
        Assert.Equal(1, game.data.TotalSessionCount);
        Assert.Equal(5, game.data.UpgradeDataLevelsDictionary.Count);
        Assert.Equal(text, save.Store.GetString(DamagedData.AsideKey(StoredKeys.SAVE_RECORD)));
        Assert.Contains(log.MessagesAt(LogLevel.Warning), line => line.StartsWith("[GameData]") && line.Contains("gamedata.broken"));

        // The next save replaces the damaged record; the copy aside stays for inspection.
        game.Save();
        // Launch disposes the store, which flushes the saved count of 1; the next load raises it
        // to 2, which shows that the record was read back and not started fresh again.
        save.Launch();
        Assert.Equal(2, GameData.LoadOnce().data.TotalSessionCount);
        Assert.Equal(text, save.Store.GetString(DamagedData.AsideKey(StoredKeys.SAVE_RECORD)));
    }

    [Fact]
    public void WrongTypedMembersStartFreshWhileTheReadableOnesAreKept()
    {
        using var save = new SaveFixture();
        using var log = RecordingLogSink.Install();
        const string text = """
            {"ReviveTokens":"many","TotalSoloSessions":7,"ABGroup":null,"ABTestName":"T",
             "LevelFinishTracking":{"GameMode":"race","Result":12},
             "UpgradeLevelsList":[{"Name":0,"Level":2},{"Name":"fast","Level":9},{"Name":1,"Level":1}],
             "PlayerDailyQuestProgresses":{"questId":"a"},
             "PlayerWeeklyQuestProgresses":[{"questId":"w","progress":4,"Config":{"instanceID":77}},null],
             "nextDailyReset":1.5}
            """;
        var game = LoadStored(save, text);

        var record = game.data;
        Assert.Equal((0, 7), (record.ReviveTokens, record.TotalSoloSessions));
        Assert.Equal(("undefined", "T"), (record.ABGroup, record.ABTestName));
        Assert.Equal(("race", ""), (record.LevelFinishTracking.GameMode, record.LevelFinishTracking.Result));
        // Entry 1 is dropped because its Name is unreadable, while its neighbours stay. No
        // SecondChance level is left to copy, so Income starts at 0.
        Assert.Equal("Stabilization=2 CameraView=1 Health=0 Income=0", Upgrades(game));
        Assert.Empty(record.PlayerDailyQuestProgresses);
        var weekly = Assert.Single(record.PlayerWeeklyQuestProgresses);
        Assert.Equal(("w", 4), (weekly.questId, weekly.progress));
        Assert.Null(weekly.Config);
        // 1.5 is not a whole number of seconds, so the member falls back to 0 and is not rounded.
        Assert.Equal(0, record.nextDailyReset);

        // One load gives one warning that lists all the damaged paths. List positions are those of
        // the stored text, so the dropped upgrade is [1].
        var warning = Assert.Single(log.MessagesAt(LogLevel.Warning));
        foreach (var path in new[] { "ReviveTokens", "ABGroup", "LevelFinishTracking.Result", "UpgradeLevelsList[1] (left out)",
                     "PlayerDailyQuestProgresses", "PlayerWeeklyQuestProgresses[1] (left out)", "nextDailyReset" })
            Assert.Contains(path, warning);
        Assert.DoesNotContain("TotalSoloSessions", warning);
        // The whole text is kept aside even though most members were readable, because the mended
        // record no longer holds the unreadable values.
        Assert.Equal(text, save.Store.GetString(DamagedData.AsideKey(StoredKeys.SAVE_RECORD)));
    }
}
