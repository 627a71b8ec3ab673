/*
 * Turns reward JSON, from the shipped file or a string, into a calendar; both entries share one
 * validating reader, so malformed amounts fail at load and not at a claim.
 */
using PinDrift.Game.Data;

namespace PinDrift.Game.Goals.Daily;

/// <summary>Loads data/goals/DailyRewards.json: five step rewards and the waiting time, as a calendar.</summary>
public static class DailyRewardsAsset
{
    public const string FileName = "DailyRewards.json";

    public static string DefaultPath => Path.Combine(AppContext.BaseDirectory, "data", "goals", FileName);

    public static DailyRewardCalendar Load() => Read(JsonAssetReader.Open(DefaultPath));

    public static DailyRewardCalendar Parse(string json) => Read(JsonAssetReader.Parse(FileName, json));

    private static DailyRewardCalendar Read(JsonAssetReader json)
    {
        var rewards = json.FloatList("Rewards");
        // Claims index the list by step, 0 to 4, so a shorter one would throw in play.
        if (rewards.Count != DailyRewardCalendar.STEPS) throw json.Fail("Rewards", $"must hold {DailyRewardCalendar.STEPS} amounts");
        // 12.5 differs from its floor, 12, and fails; the int cast below would otherwise drop the
        // fraction.
        for (int i = 0; i < rewards.Count; i++)
            if (rewards[i] < 0 || rewards[i] != MathF.Floor(rewards[i])) throw json.Fail($"Rewards[{i}]", "must be a whole number of gems, 0 or more");
        long wait = json.Long("TimerSeconds");
        // Tested while signed, since an unchecked cast to ulong turns -1 into a practically
        // endless wait.
        if (wait < 0) throw json.Fail("TimerSeconds", "must not be negative");
        return new DailyRewardCalendar(rewards.Select(r => (int)r).ToList(), (ulong)wait);
    }
}
