using PinDrift.Engine;
using PinDrift.Game.Data;
using PinDrift.Game.Economy.Save.Records;
using PinDrift.Game.Economy.Save.Stored;

namespace PinDrift.Game.Economy.Save;

public sealed partial class GameData
{
    /// <summary>Far above any upgrade's top level (the built-in tops are 3 to 20), far below where prices and gains overflow.</summary>
    public const int MAX_STORED_UPGRADE_LEVEL = 100;

    private static readonly EUpgradeType[] FreshUpgrades =
        [EUpgradeType.Stabilization, EUpgradeType.CameraView, EUpgradeType.SecondChance, EUpgradeType.Health, EUpgradeType.Income];

    /// <summary>
    /// Brings the record into range and older saves up to date, then rebuilds the live upgrade map. Counts
    /// that cannot be negative are raised to 0 and upgrades the game does not know are dropped, each with
    /// one warning naming the member. A save from before the health and income upgrades gains them:
    /// health at level 0, income at the level of second chance, the upgrade it grew out of.
    /// </summary>
    public void PostProcessData()
    {
        ClampCounts();
        var list = InRange(data.UpgradeLevelsList) is { Count: > 0 } stored
            ? stored
            : FreshUpgrades.Select(type => new UpgradeLevels(type, 0)).ToList();
        if (!list.Exists(level => level.Name == EUpgradeType.Health)) list.Add(new UpgradeLevels(EUpgradeType.Health, 0));
        if (!list.Exists(level => level.Name == EUpgradeType.Income))
            list.Add(new UpgradeLevels(EUpgradeType.Income, list.FindLast(level => level.Name == EUpgradeType.SecondChance)?.Level ?? 0));

        var map = new Dictionary<EUpgradeType, int>();
        foreach (var level in list) map[level.Name] = level.Level;
        data.UpgradeLevelsList = list;
        data.UpgradeDataLevelsDictionary = map;
    }

    private void ClampCounts()
    {
        data.ReviveTokens = AtLeastZero(nameof(data.ReviveTokens), data.ReviveTokens);
        data.TotalSoloSessions = AtLeastZero(nameof(data.TotalSoloSessions), data.TotalSoloSessions);
        data.TotalMultiplayerSessions = AtLeastZero(nameof(data.TotalMultiplayerSessions), data.TotalMultiplayerSessions);
        data.TotalSessionCount = AtLeastZero(nameof(data.TotalSessionCount), data.TotalSessionCount);
        data.weeklyCompletedCount = AtLeastZero(nameof(data.weeklyCompletedCount), data.weeklyCompletedCount);
        data.dailyChestProgress = AtLeastZero(nameof(data.dailyChestProgress), data.dailyChestProgress);
        data.TokenSpentInSession.Amount = AtLeastZero("TokenSpentInSession.Amount", data.TokenSpentInSession.Amount);
        data.TokenEarnedInSession.Amount = AtLeastZero("TokenEarnedInSession.Amount", data.TokenEarnedInSession.Amount);
        // A reset time before 1970 is no time at all; 0 already means "due now".
        data.nextDailyReset = AtLeastZero(nameof(data.nextDailyReset), data.nextDailyReset);
        data.nextWeeklyReset = AtLeastZero(nameof(data.nextWeeklyReset), data.nextWeeklyReset);
        ClampQuestProgress(nameof(data.PlayerDailyQuestProgresses), data.PlayerDailyQuestProgresses);
        ClampQuestProgress(nameof(data.PlayerWeeklyQuestProgresses), data.PlayerWeeklyQuestProgresses);
    }

    private static void ClampQuestProgress(string member, List<PlayerQuestProgress> quests)
    {
        for (int i = 0; i < quests.Count; i++)
            quests[i].progress = AtLeastZero($"{member}[{i}].progress", quests[i].progress);
    }

    /// <summary>The stored upgrade levels without unknown upgrades and with every level from 0 to <see cref="MAX_STORED_UPGRADE_LEVEL"/>.</summary>
    private static List<UpgradeLevels>? InRange(List<UpgradeLevels>? stored)
    {
        if (stored is null) return null;
        var kept = new List<UpgradeLevels>(stored.Count);
        for (int i = 0; i < stored.Count; i++)
        {
            var entry = stored[i];
            var key = $"{nameof(GameDataSaveObject.UpgradeLevelsList)}[{i}]";
            if (!Enum.IsDefined(entry.Name) || entry.Name == EUpgradeType.Undefined)
            {
                Warn(key, $"names the unknown upgrade {(int)entry.Name}; it was dropped");
                continue;
            }
            var level = Math.Clamp(entry.Level, 0, MAX_STORED_UPGRADE_LEVEL);
            if (level != entry.Level) Warn(key + ".Level", $"held {entry.Level}, outside 0 to {MAX_STORED_UPGRADE_LEVEL}; it is now {level}");
            kept.Add(new UpgradeLevels(entry.Name, level));
        }
        return kept;
    }

    private static int AtLeastZero(string member, int value) => (int)AtLeastZero(member, (long)value);

    private static long AtLeastZero(string member, long value)
    {
        if (value >= 0) return value;
        Warn(member, $"held {value}, which cannot be negative; it is now 0");
        return 0;
    }

    private static void Warn(string member, string what) => Log.Warning($"[GameData] \"{StoredKeys.SAVE_RECORD}.{member}\" {what}.");
}
