using PinDrift.Game.Economy.Save;

namespace PinDrift.Game.Goals.Quests;

public sealed partial class QuestManager
{
    /// <summary>
    /// A play event: every uncollected live quest of that kind gains the value (a reached score, which
    /// counts one run at a time, keeps the best value instead) and completes at its target. Saves.
    /// </summary>
    public void EventReport(QuestType type, int value)
    {
        if (!loaded) return;
        bool changed = Advance(activeDaily, type, value) | Advance(activeWeekly, type, value);
        if (changed) SaveQuests();
    }

    /// <summary>Reports to the live quest manager, when there is one.</summary>
    public static void Report(QuestType type, int value) => Instance?.EventReport(type, value);

    /// <summary>
    /// Collects a completed quest: counts it toward the weekly milestones or reports a daily quest
    /// collected, then gives its reward. An uncompleted or already collected quest changes nothing.
    /// </summary>
    public void CollectReward(Economy.Save.Records.PlayerQuestProgress quest)
    {
        if (quest.rewardCollected) return;
        var config = GetQuestData(quest.questId, quest.daily);
        if (config is null || quest.progress < config.TargetValue) return;
        if (!quest.daily)
        {
            var record = GameData.Instance.data;
            record.weeklyCompletedCount += 1;
            foreach (int milestone in QuestTables.Milestones)
                if (!QuestRewardManager.IsMilestoneClaimed(milestone) && record.weeklyCompletedCount == milestone)
                    OnNewWeeklyRewardUnlock?.Invoke(milestone, false);
        }
        else EventReport(QuestType.CompleteDailyQuests, 1);
        quest.rewardCollected = true;
        QuestRewardManager.Instance?.GiveReward(quest, config);
        OnWeeklyUIRefreshNeeded?.Invoke();
        SaveQuests();
    }

    private bool Advance(List<Economy.Save.Records.PlayerQuestProgress> list, QuestType type, int value)
    {
        bool changed = false;
        foreach (var quest in list)
        {
            if (quest.rewardCollected || quest.Config is not QuestData config || config.Type != type) continue;
            quest.progress = type == QuestType.ReachPoints ? Math.Max(quest.progress, value) : quest.progress + value;
            if (quest.progress >= config.TargetValue) quest.completed = true;
            changed = true;
            OnQuestProgressUpdated?.Invoke(quest.questId);
        }
        return changed;
    }
}
