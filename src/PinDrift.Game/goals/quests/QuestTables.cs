/*
 * Builds the quest, milestone and chest tables from JSON and enforces rules that drawing and
 * claiming rely on. File and string input share one reading path: helpers check single values as
 * entries are built, then whole lists are checked. A broken rule throws, so half-filled tables are
 * not returned. QuestManager loads the tables on first use and keeps them.
 */
using PinDrift.Game.Data;

namespace PinDrift.Game.Goals.Quests;

/// <summary>
/// The authored quest data of data/goals/Quests.json: the daily and weekly quest tables, the weekly
/// milestones (3, 5 and 7 collected quests) and the daily chest's weighted rewards.
/// </summary>
public sealed class QuestTables
{
    public const string FileName = "Quests.json";

    /// <summary>The weekly milestones, in order.</summary>
    public static readonly int[] Milestones = [3, 5, 7];

    public required IReadOnlyList<QuestData> Daily { get; init; }

    public required IReadOnlyList<QuestData> Weekly { get; init; }

    public required IReadOnlyList<WeeklyMilestoneReward> WeeklyRewards { get; init; }

    public required IReadOnlyList<ChestReward> Chest { get; init; }

    public static string DefaultPath => Path.Combine(AppContext.BaseDirectory, "data", "goals", FileName);

    public static QuestTables Load() => Read(JsonAssetReader.Open(DefaultPath));

    public static QuestTables Parse(string json) => Read(JsonAssetReader.Parse(FileName, json));

    private static QuestTables Read(JsonAssetReader json)
    {
        var tables = new QuestTables
        {
            Daily = Quests(json, "DailyQuests"),
            Weekly = Quests(json, "WeeklyQuests"),
            WeeklyRewards = json.List("WeeklyRewards", r => new WeeklyMilestoneReward(r.Int("RequiredCompletedQuests"), Reward(r))),
            Chest = json.List("Chest", r => new ChestReward(Reward(r), r.Float("Chance"))),
        };
        // ChestDraw.Pick falls back to the last reward, which an empty list does not have.
        if (tables.Chest.Count == 0) throw json.Fail("Chest", "needs at least one reward");
        // Weights need not sum to 1, because the roll runs from 0 to their total: weights 1 and 3
        // give the second reward about three times in four.
        for (int i = 0; i < tables.Chest.Count; i++)
            if (tables.Chest[i].Chance < 0) throw json.Fail($"Chest[{i}].Chance", "must not be negative");
        // ClaimWeeklyReward accepts only targets listed in Milestones, so a reward set at 4 could
        // not be claimed.
        for (int i = 0; i < tables.WeeklyRewards.Count; i++)
            if (Array.IndexOf(Milestones, tables.WeeklyRewards[i].RequiredCompletedQuests) < 0)
                throw json.Fail($"WeeklyRewards[{i}].RequiredCompletedQuests", "must be 3, 5 or 7");
        return tables;
    }

    private static IReadOnlyList<QuestData> Quests(JsonAssetReader json, string name)
    {
        var quests = json.List(name, q => new QuestData(q.String("Id"), Enum<QuestType>(q, "Type"), Positive(q, "TargetValue"), Reward(q)));
        if (quests.Count == 0) throw json.Fail(name, "needs at least one quest");
        // Saved quests are looked up by id and the first match wins, so a repeat would hide the
        // later quest. Each table has its own set, so a daily and a weekly quest may share an id.
        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (int i = 0; i < quests.Count; i++)
            if (!seen.Add(quests[i].Id)) throw json.Fail($"{name}[{i}].Id", $"repeats the id \"{quests[i].Id}\"");
        return quests;
    }

    /// <summary>A reward written inline in its owner: "RewardId", "RewardType" and "RewardCount".</summary>
    private static RewardData Reward(JsonAssetReader owner)
    {
        var type = Enum<RewardType>(owner, "RewardType");
        int count = owner.Int("RewardCount");
        // Zero passes only for Skin, whose count is not used; a negative count fails for every
        // type.
        if (count < 0 || (count == 0 && type != RewardType.Skin)) throw owner.Fail("RewardCount", "must be above 0");
        return new RewardData(owner.String("RewardId"), type, count);
    }

    private static T Enum<T>(JsonAssetReader json, string name) where T : struct, System.Enum
    {
        int value = json.Int(name);
        if (!System.Enum.IsDefined(typeof(T), value)) throw json.Fail(name, $"names no {typeof(T).Name} ({value})");
        // C# has no direct cast from int to a type parameter, hence the detour through object; the
        // unboxing needs an enum whose underlying type is int.
        return (T)(object)value;
    }

    /// <summary>
    /// Refuses zero too, since a target of 0 would already be reached at progress 0.
    /// </summary>
    private static int Positive(JsonAssetReader json, string name)
    {
        int value = json.Int(name);
        if (value <= 0) throw json.Fail(name, "must be above 0");
        return value;
    }
}
