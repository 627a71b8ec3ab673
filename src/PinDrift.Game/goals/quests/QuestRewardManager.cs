using PinDrift.Engine;
using PinDrift.Game.Data.Cars;
using PinDrift.Game.Economy.Cars;
using PinDrift.Game.Economy.Gems;
using PinDrift.Game.Economy.Save;
using PinDrift.Game.Economy.Save.Records;
using PinDrift.Game.Foundation;

namespace PinDrift.Game.Goals.Quests;

/// <summary>
/// Pays quest, chest and weekly-milestone rewards. Revive tokens and cars are given here; quest and
/// milestone gems are paid by the screen that shows them (with a flight from the reward's picture), chest
/// gems here.
/// </summary>
public sealed class QuestRewardManager : GameBehaviour
{
    private static QuestRewardManager? instance;
    private static EngineRuntime? instanceRuntime;

    public static QuestRewardManager? Instance =>
        instance is { IsDestroyed: false } && ReferenceEquals(instanceRuntime, EngineRuntime.Current) ? instance : null;

    /// <summary>Raised after a quest's reward was given: type, count, quest id.</summary>
    public event Action<RewardType, int, string>? OnRewardGiven;

    /// <summary>Raised after a milestone's reward was given: type, count, reward id.</summary>
    public event Action<RewardType, int, string>? OnMilestoneRewardGiven;

    /// <summary>Raised after a chest reward, or the gems paid for a car when none was left: type, count.</summary>
    public event Action<RewardType, int>? OnChestRewardGiven;

    /// <summary>Raised with a car won from a reward.</summary>
    public event Action<CarSetup>? OnSkinUnlocked;

    /// <summary>0, 1 or 2 after claiming milestone 3, 5 or 7; −1 before any claim.</summary>
    public int LastClaimedWeeklyIndex { get; private set; } = -1;

    protected override void Awake()
    {
        base.Awake();
        if (Instance is null) (instance, instanceRuntime) = (this, EngineRuntime.Current);
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
        base.OnDestroy();
    }

    public void GiveReward(PlayerQuestProgress quest, QuestData config)
    {
        Give(config.Reward.Type, config.Reward.Count);
        OnRewardGiven?.Invoke(config.Reward.Type, config.Reward.Count, quest.questId);
    }

    /// <summary>A chest's reward: tokens and cars as every reward, gems added to the balance.</summary>
    public void GiveChestReward(RewardData reward)
    {
        Give(reward.Type, reward.Count);
        if (reward.Type == RewardType.Gems) GemWallet.Earn(reward.Count);
        OnChestRewardGiven?.Invoke(reward.Type, reward.Count);
    }

    /// <summary>Claims milestone 3, 5 or 7 once the week's collected quests reach it; a second claim pays nothing.</summary>
    public bool ClaimWeeklyReward(int target, QuestTables tables)
    {
        int index = Array.IndexOf(QuestTables.Milestones, target);
        if (index < 0 || IsMilestoneClaimed(target) || GameData.Instance.data.weeklyCompletedCount < target) return false;
        SetMilestoneClaimed(target);
        LastClaimedWeeklyIndex = index;
        foreach (var milestone in tables.WeeklyRewards.Where(m => m.RequiredCompletedQuests == target))
        {
            var reward = milestone.Reward;
            if (reward.Type != RewardType.Gems) Give(reward.Type, reward.Count);
            OnMilestoneRewardGiven?.Invoke(reward.Type, reward.Count, reward.Id);
        }
        GameData.Instance.Save();
        return true;
    }

    public static bool IsMilestoneClaimed(int target) => target switch
    {
        3 => GameData.Instance.data.weeklyReward3,
        5 => GameData.Instance.data.weeklyReward5,
        7 => GameData.Instance.data.weeklyReward7,
        _ => true,
    };

    private static void SetMilestoneClaimed(int target)
    {
        var record = GameData.Instance.data;
        if (target == 3) record.weeklyReward3 = true;
        else if (target == 5) record.weeklyReward5 = true;
        else record.weeklyReward7 = true;
    }

    private void Give(RewardType type, int count)
    {
        switch (type)
        {
            case RewardType.Tokens:
                GameData.ReviveTokens += count;
                QuestManager.Report(QuestType.GetRepairTokens, count);
                break;
            case RewardType.Skin:
                var car = CarReward.Give();
                if (car is not null) OnSkinUnlocked?.Invoke(car);
                else OnChestRewardGiven?.Invoke(RewardType.Gems, CarReward.COMPENSATION_GEMS);
                break;
        }
    }
}
