using System.Text.Json;
using PinDrift.Game.Data;
using PinDrift.Game.Economy.Save.Records;

namespace PinDrift.Game.Economy.Upgrades;

/// <summary>One upgrade's prices and gains, as the remote value "car_upgrade" lists them.</summary>
public sealed record UpgradeConfig(EUpgradeType EUpgradeType, string UpgradeName, int BasePrice, int PriceStep, float BaseBonus, float BonusStep, int MaxLevelUpgrade)
{
    /// <summary>The gain at level <paramref name="level"/>: base + step × level.</summary>
    public float StatAt(int level) => BaseBonus + BonusStep * level;

    /// <summary>The configurations of a "car_upgrade" text; none for a text that is not a list of them.</summary>
    public static IReadOnlyList<UpgradeConfig> ParseList(string? json)
    {
        if (string.IsNullOrWhiteSpace(json)) return [];
        try
        {
            return JsonSerializer.Deserialize(json, UpgradeConfigJson.Default.ListUpgradeConfig) ?? [];
        }
        catch (JsonException)
        {
            return [];
        }
    }
}
