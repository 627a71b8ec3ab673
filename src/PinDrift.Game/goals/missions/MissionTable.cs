/*
 * Turns the mission ladder's JSON into mission objects and refuses a ladder that breaks its rules.
 * The shipped file and a given string take the same path: each entry is built and checked alone,
 * then the finished list is checked as a whole. The first broken rule throws, so a caller gets a
 * full ladder or none. Nothing is cached here; the caller keeps the list.
 */
using PinDrift.Game.Data;

namespace PinDrift.Game.Goals.Missions;

/// <summary>
/// Loads the mission ladder of data/goals/Missions.json, in order. "Class" picks the mission's rule:
/// "Base", "EventAmount", "ExactValue", "LessValue" (with "LessThan") or "MaxValue".
/// </summary>
public static class MissionTable
{
    public const string FileName = "Missions.json";

    /// <summary>The popup pops in seven rows, so the ladder holds at least seven.</summary>
    public const int MIN_MISSIONS = 7;

    public static string DefaultPath => Path.Combine(AppContext.BaseDirectory, "data", "goals", FileName);

    public static IReadOnlyList<BaseMission> Load() => Read(JsonAssetReader.Open(DefaultPath));

    public static IReadOnlyList<BaseMission> Parse(string json) => Read(JsonAssetReader.Parse(FileName, json));

    private static IReadOnlyList<BaseMission> Read(JsonAssetReader json)
    {
        var missions = json.List("Missions", ReadMission);
        if (missions.Count < MIN_MISSIONS) throw json.Fail("Missions", $"needs at least {MIN_MISSIONS} missions");
        // Ordinal comparison is exact, so keys that differ only in case count as different.
        var keys = new HashSet<string>(StringComparer.Ordinal);
        for (int i = 0; i < missions.Count; i++)
            if (!keys.Add(missions[i].SaveKey)) throw json.Fail($"Missions[{i}].SaveKey", $"repeats the key \"{missions[i].SaveKey}\"");
        // Order matters to the caller: MissionsManager makes the first mission neither completed
        // nor skipped the active one.
        return missions;
    }

    private static BaseMission ReadMission(JsonAssetReader m)
    {
        string name = m.String("Name"), description = m.String("Description"), key = m.String("SaveKey");
        int typeValue = m.Int("Type");
        // A cast from int to an enum accepts undefined numbers, so the check comes first: 9
        // passes, 10 is refused.
        if (!Enum.IsDefined(typeof(MissionsType), typeValue)) throw m.Fail("Type", $"names no mission kind ({typeValue})");
        var type = (MissionsType)typeValue;
        bool persistent = m.Bool("IsPersistent");
        int target = m.Int("Target"), reward = m.Int("Reward");
        if (target <= 0) throw m.Fail("Target", "must be above 0");
        if (reward < 0) throw m.Fail("Reward", "must not be negative");
        // Which further keys are read depends on the class: "LessThan" only for LessValue,
        // "IsAdditive" only for Base and ExactValue.
        return m.String("Class") switch
        {
            "Base" => new BaseMission(name, description, type, persistent, m.Bool("IsAdditive"), target, key, reward),
            "EventAmount" => new EventAmountMission(name, description, type, persistent, target, key, reward),
            "ExactValue" => new ExactValueMission(name, description, type, persistent, m.Bool("IsAdditive"), target, key, reward),
            "LessValue" => new LessValueMission(name, description, type, persistent, target, key, reward, m.Int("LessThan")),
            "MaxValue" => new MaxValueMission(name, description, type, persistent, target, key, reward),
            var other => throw m.Fail("Class", $"names no mission class (\"{other}\")"),
        };
    }
}
