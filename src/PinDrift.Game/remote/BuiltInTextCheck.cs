using System.Globalization;
using System.Text.Json;
using PinDrift.Game.Data;
using PinDrift.Game.Economy.Save.Records;

namespace PinDrift.Game.Remote;

/// <summary>
/// What the game needs of the built-in remote values beyond reading as their type: the JSON texts parse
/// into what their readers expect, with every entry present, and no whole number is negative. A built-in
/// value is what plays whenever no remote value arrives, so a cut-short table must stop the start, not
/// quietly pay a race 0 gems.
/// </summary>
internal static class BuiltInTextCheck
{
    /// <summary>One reward per place of a race's field: the player and seven opponents.</summary>
    public const int RACE_PLACES = 8;

    private static readonly string[] UpgradeWholeFields = ["BasePrice", "PriceStep", "MaxLevelUpgrade"];
    private static readonly string[] UpgradeNumberFields = ["BaseBonus", "BonusStep"];

    /// <summary>What is wrong with the built-in <paramref name="value"/> of <paramref name="key"/>, or null.</summary>
    public static string? Problem(string key, RemoteType type, string value)
    {
        try
        {
            return key switch
            {
                RemoteKeys.RANKING_GARNIX_REWARD or RemoteKeys.RANKING_EXP => RewardTableProblem(value),
                RemoteKeys.SWIVO_GARNIX_REWARDS => WholeFieldsProblem(Object(value), ["BaseReward", "LevelUpRewardStep"]),
                RemoteKeys.CAR_UPGRADE => UpgradeListProblem(value),
                _ when type == RemoteType.INT => int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var whole) && whole < 0 ? "must not be negative" : null,
                _ => null,
            };
        }
        catch (JsonException e)
        {
            return $"is not valid JSON ({e.Message})";
        }
    }

    private static string? RewardTableProblem(string value)
    {
        if (RemoteRewardTable.Parse(value) is not { } table) return "must be a JSON list of whole numbers, one per place";
        if (table.Length < RACE_PLACES) return $"lists {table.Length} places; a race has {RACE_PLACES}";
        return table.Any(reward => reward < 0) ? "must not hold a negative reward" : null;
    }

    private static string? UpgradeListProblem(string value)
    {
        using var document = JsonDocument.Parse(value);
        if (document.RootElement.ValueKind != JsonValueKind.Array) return "must be a JSON list of upgrades";
        var seen = new HashSet<int>();
        int index = 0;
        foreach (var upgrade in document.RootElement.EnumerateArray())
        {
            var problem = WholeFieldsProblem(upgrade, ["EUpgradeType", .. UpgradeWholeFields])
                ?? (upgrade.TryGetProperty("UpgradeName", out var name) && name.ValueKind == JsonValueKind.String ? null : "needs the text UpgradeName")
                ?? UpgradeNumberFields.Where(field => !upgrade.TryGetProperty(field, out var number) || number.ValueKind != JsonValueKind.Number)
                    .Select(field => $"needs the number {field}").FirstOrDefault();
            if (problem is not null) return $"upgrade {index} {problem}";
            var kind = upgrade.GetProperty("EUpgradeType").GetInt32();
            if (!Enum.IsDefined((EUpgradeType)kind) || (EUpgradeType)kind == EUpgradeType.Undefined) return $"upgrade {index} has the unknown EUpgradeType {kind}";
            if (!seen.Add(kind)) return $"upgrade {index} repeats the EUpgradeType {kind}";
            if (upgrade.GetProperty("MaxLevelUpgrade").GetInt32() < 1) return $"upgrade {index} needs a MaxLevelUpgrade of at least 1";
            index++;
        }
        var missing = Enum.GetValues<EUpgradeType>().Where(kind => kind != EUpgradeType.Undefined && !seen.Contains((int)kind)).ToList();
        return missing.Count == 0 ? null : $"has no entry for {string.Join(", ", missing)}";
    }

    private static JsonElement Object(string value)
    {
        using var document = JsonDocument.Parse(value);
        return document.RootElement.Clone();
    }

    /// <summary>The element is an object holding each of <paramref name="fields"/> as a whole number from 0 up.</summary>
    private static string? WholeFieldsProblem(JsonElement element, IEnumerable<string> fields)
    {
        if (element.ValueKind != JsonValueKind.Object) return "must be a JSON object";
        foreach (var field in fields)
            if (!element.TryGetProperty(field, out var value) || value.ValueKind != JsonValueKind.Number || !value.TryGetInt32(out var number) || number < 0)
                return $"needs {field} as a whole number from 0 up";
        return null;
    }
}
