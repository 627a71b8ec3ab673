/*
 * Writes the same records with SaveRecordWriter and with SaveRecordJson and compares the two
 * texts. The records cover the constructor's values, nearly extreme and awkward values, and nulls.
 * Each case writes twice through one writer, the second time after emptying the daily quests, so
 * that leftovers of a longer first save would show up.
 */
using System.Text;
using PinDrift.Game.Data;
using PinDrift.Game.Economy.Save.Records;

namespace PinDrift.Game.Tests.Economy.Save;

/// <summary>The hand-written save writer must give the serializer's bytes exactly, or old saves and new ones part ways.</summary>
public class SaveRecordWriterTests
{
    public static TheoryData<string, GameDataSaveObject> Records => new()
    {
        { "fresh", new GameDataSaveObject() },
        { "every member set", FullRecord() },
        { "nulls where members allow them", NullMembers() },
    };

    [Theory]
    [MemberData(nameof(Records))]
    public void WritesTheSerializersBytes(string name, GameDataSaveObject record)
    {
        var writer = new SaveRecordWriter();
        var expected = SaveRecordJson.Write(record);

        // The bytes are decoded before the writer is used again, since the second Write reuses its
        // buffer. Assert.True is used so that a failure names the case.
        Assert.True(expected == Encoding.UTF8.GetString(writer.Write(record)), name);
        // The kept buffer is rewound, not appended to, when the next save is shorter.
        record.PlayerDailyQuestProgresses?.Clear();
        // The expected text is made anew because clearing the quests changed the record.
        Assert.Equal(SaveRecordJson.Write(record), Encoding.UTF8.GetString(writer.Write(record)));
    }

    /// <summary>
    /// The strings hold characters a JSON writer may have to escape: quotes, a backslash, a tab,
    /// angle brackets, an ampersand, a non-ASCII letter and the line separator U+2028. The numbers
    /// include a negative and the largest int and long, and one quest id runs past 300 characters.
    /// The dictionary entry is set through the indexer, so it goes into the dictionary the
    /// constructor made.
    /// </summary>
    private static GameDataSaveObject FullRecord() => new()
    {
        LevelStarted = true,
        TokenAnalyticsSent = true,
        TotalSoloSessions = 12,
        TotalMultiplayerSessions = -3,
        ContinueUsage = 2,
        ReviveTokens = int.MaxValue,
        TotalSessionCount = 40,
        LevelFinishTracking = new LevelFinishTracking
        {
            GameMode = "solo", Result = "lose \"hard\"", Progress = "45%", Continue = "<no>", LevelCount = "ü 7 \u2028",
        },
        TokenSpentInSession = new TokenPerSession { Amount = 4, SessionCount = 9 },
        TokenEarnedInSession = new TokenPerSession { Amount = 1, SessionCount = 8 },
        UpgradeLevelsList = [new UpgradeLevels(EUpgradeType.Health, 3), new UpgradeLevels(EUpgradeType.Undefined, 0)],
        PlayerDailyQuestProgresses =
        [
            new PlayerQuestProgress { questId = "d1\\tab\t", progress = 5, completed = true, daily = true, Config = new object(), rewardCollected = true },
            new PlayerQuestProgress { questId = "d2", progress = 0 },
        ],
        PlayerWeeklyQuestProgresses = [new PlayerQuestProgress { questId = "w " + new string('q', 300), Config = "a definition" }],
        nextDailyReset = 1_800_000_000,
        nextWeeklyReset = long.MaxValue,
        firstDailyLaunch = true,
        dailyChestOpened = true,
        dailyChestSecondOpened = true,
        dailyRerollUsed = true,
        weeklyCompletedCount = 6,
        dailyChestProgress = 2,
        weeklyReward3 = true,
        weeklyReward5 = true,
        weeklyReward7 = true,
        ABGroup = "B",
        ABTestName = "test & 'name'",
        CombinedAB = "test & 'name':B",
        UpgradeDataLevelsDictionary = { [EUpgradeType.Income] = 9 },
    };

    /// <summary>
    /// Covers both a null list and a list holding a null element, which a writer meets at different
    /// places. Members not named here keep their constructor values.
    /// </summary>
    private static GameDataSaveObject NullMembers() => new()
    {
        LevelFinishTracking = null!,
        TokenSpentInSession = null!,
        UpgradeLevelsList = null,
        PlayerDailyQuestProgresses = [null!],
        PlayerWeeklyQuestProgresses = null!,
        ABGroup = null!,
    };
}
