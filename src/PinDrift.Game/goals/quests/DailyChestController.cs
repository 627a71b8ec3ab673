using PinDrift.Engine;
using PinDrift.Game.Economy.Save;
using PinDrift.Game.Foundation.Sounds;

namespace PinDrift.Game.Goals.Quests;

/// <summary>The daily chest: opened once three daily quests are collected, and once more after the reroll.</summary>
public static class DailyChestController
{
    public static bool CanOpen(int collectedQuests)
    {
        var record = GameData.Instance.data;
        if (collectedQuests < QuestManager.DAILY_QUEST_COUNT) return false;
        return record.dailyRerollUsed ? !record.dailyChestSecondOpened : !record.dailyChestOpened;
    }

    /// <summary>Opens the chest: draws its reward, marks the chest of this round opened and saves.</summary>
    public static RewardData OpenChest(IReadOnlyList<ChestReward> chest)
    {
        SoundRequests.PlaySound(AudioTypes.ChestOpen);
        var reward = ChestDraw.Pick(chest, GoalRandom.Source.Range(0f, ChestDraw.Total(chest)));
        var record = GameData.Instance.data;
        if (record.dailyRerollUsed) record.dailyChestSecondOpened = true;
        else record.dailyChestOpened = true;
        GameData.Instance.Save();
        return reward;
    }
}
