using PinDrift.Game.Goals.Quests;

namespace PinDrift.Game.UI.Goals;

/// <summary>Whether a quest list holds something to collect; shared by the tab badges and the menu's quests badge.</summary>
public static class QuestAlerts
{
    /// <summary>A collectable daily quest or an openable chest.</summary>
    public static bool Daily(QuestManager quests) =>
        AnyCollectable(quests.GetActiveDailyQuests()) || DailyChestController.CanOpen(quests.CollectedDailyCount);

    /// <summary>A collectable weekly quest or a milestone due.</summary>
    public static bool Weekly(QuestManager quests)
    {
        var weekly = quests.GetActiveWeeklyQuests();
        if (AnyCollectable(weekly)) return true;
        int done = 0;
        for (int i = 0; i < weekly.Count; i++)
            if (weekly[i].completed) done++;
        foreach (int milestone in QuestTables.Milestones)
            if (done >= milestone && !QuestRewardManager.IsMilestoneClaimed(milestone)) return true;
        return false;
    }

    // Loops, not LINQ: the menu asks every frame.
    private static bool AnyCollectable(IReadOnlyList<Economy.Save.Records.PlayerQuestProgress> quests)
    {
        for (int i = 0; i < quests.Count; i++)
            if (quests[i].completed && !quests[i].rewardCollected) return true;
        return false;
    }
}
