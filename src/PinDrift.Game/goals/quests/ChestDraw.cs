namespace PinDrift.Game.Goals.Quests;

/// <summary>The daily chest's weighted draw.</summary>
public static class ChestDraw
{
    /// <summary>
    /// The first reward whose running sum of weights reaches <paramref name="roll"/> (a uniform draw over
    /// 0 to the total, both ends included); the last one when rounding leaves none.
    /// </summary>
    public static RewardData Pick(IReadOnlyList<ChestReward> rewards, float roll)
    {
        float sum = 0;
        foreach (var entry in rewards)
        {
            sum += entry.Chance;
            if (roll <= sum) return entry.Reward;
        }
        return rewards[^1].Reward;
    }

    public static float Total(IReadOnlyList<ChestReward> rewards) => rewards.Sum(entry => entry.Chance);
}
