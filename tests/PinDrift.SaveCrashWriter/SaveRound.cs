using PinDrift.Game.Data;
using PinDrift.Game.Economy.Save;
using PinDrift.Game.Economy.Save.Records;
using PinDrift.Game.Economy.Save.Stored;

namespace PinDrift.SaveCrashWriter;

/// <summary>
/// What one round of saving writes: a few members of the save record and a few stored values, all set
/// from the round number, so that a reader can tell from any one of them which round reached the disk.
/// The crash test reads the same members back through the game's own load.
/// </summary>
internal static class SaveRound
{
    public const long DailyResetBase = 1_800_000_000;

    public const string QuestId = "crash-quest";

    /// <summary>The round the record holds; 0 for a fresh record.</summary>
    public static int Of(GameDataSaveObject record) => record.TotalSoloSessions;

    public static void Apply(GameData game, int round)
    {
        var record = game.data;
        record.TotalSoloSessions = round;
        record.ReviveTokens = round;
        record.dailyChestProgress = round;
        record.nextDailyReset = DailyResetBase + round;
        record.ABGroup = GroupOf(round);
        record.LevelFinishTracking.LevelCount = round.ToString(System.Globalization.CultureInfo.InvariantCulture);
        record.UpgradeDataLevelsDictionary[EUpgradeType.Income] = UpgradeLevelOf(round);
        var quest = record.PlayerDailyQuestProgresses.Find(progress => progress.questId == QuestId);
        if (quest is null)
        {
            quest = new PlayerQuestProgress { questId = QuestId, daily = true };
            record.PlayerDailyQuestProgresses.Add(quest);
        }
        quest.progress = round;

        StoredSettings.PlayCounter.Value = round;
        StoredSettings.SavedScore.Value = round;
        StoredSettings.Experience.Value = round / 4.0;
    }

    public static string GroupOf(int round) => $"group-{round}";

    public static int UpgradeLevelOf(int round) => round % 97;
}
