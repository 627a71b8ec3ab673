using PinDrift.Game.Data.Cars;
using PinDrift.Game.Data;
using PinDrift.Game.Economy.Profile;
using PinDrift.Game.Economy.Save;
using PinDrift.Game.Economy.Save.Records;
using PinDrift.Game.Remote;

namespace PinDrift.Game.Economy.Upgrades;

/// <summary>
/// The income upgrade's level turned into the solo car's income factor, which multiplies the gems a
/// solo run pays: the configured base plus its step per level bought. The level lives in the save record.
/// </summary>
public static class IncomeUpgrade
{
    public const string UPGRADE_NAME = "income";

    /// <summary>What holds when the remote list has no income entry.</summary>
    public static readonly UpgradeConfig BuiltIn = new(EUpgradeType.Income, UPGRADE_NAME, 100, 60, 1f, 0.1f, 20);

    public static UpgradeConfig Config =>
        UpgradeConfig.ParseList(RemoteValues.GetString(RemoteKeys.CAR_UPGRADE, "")).FirstOrDefault(config => config.UpgradeName == UPGRADE_NAME)
        ?? BuiltIn;

    public static int StoredLevel => PlayerProfile.Current.UpgradeLevel(EUpgradeType.Income);

    /// <summary>Writes the income factor of the stored level into the solo entry of <paramref name="stats"/>.</summary>
    public static void UpdateIncomeStats(CarStatsList? stats)
    {
        if (stats?.GetFor(EStatsType.ESolo) is not { } solo) return;
        var config = Config;
        // A stored level beyond the maximum (an older table, a damaged save) pays as the maximum.
        solo.Income = config.StatAt(Math.Clamp(StoredLevel, 0, Math.Max(0, config.MaxLevelUpgrade)));
    }
}
