/*
 * Works out UpgradeData's prices and stats on a small sample whose results can be checked by hand,
 * then turns to UpgradeDataList. Parse has to refuse broken JSON with a DataAssetException, and
 * Load has to agree with two other sources: the solo car stats and the remote default list. A
 * change to the numbers in one of these three therefore has to be carried to the others.
 */
using PinDrift.Game.Data;
using PinDrift.Game.Economy.Upgrades;

namespace PinDrift.Game.Tests.Economy.Upgrades;

/// <summary>Prices, gains and payment kinds of one upgrade, the remote table laid over it, and the authored asset's checks.</summary>
public sealed class UpgradeDataTests
{
    /// <summary>
    /// Base price 100 with a step of 50, base stat 1 with a step of 0.1, and five levels.
    /// </summary>
    private static UpgradeData Sample() => new("sample", EUpgradeType.Stabilization, 100, 50, 1f, 0.1f, 5);

    [Theory]
    [InlineData(0, 100, false, 1f)]
    [InlineData(1, 150, true, 1.1f)]
    [InlineData(2, 200, false, 1.2f)]
    [InlineData(3, 250, true, 1.3f)]
    public void Prices_and_gains_are_linear_and_odd_levels_are_paid_by_an_advert(int level, int price, bool advert, float stat)
    {
        // Level 3 costs 100 + 3 * 50 = 250 and gives 1 + 3 * 0.1 = 1.3; the stat is compared to
        // four decimals because 0.1 has no exact float form.
        var data = Sample();
        Assert.Equal(price, data.Price(level));
        Assert.Equal(advert, UpgradeData.IsAdvertLevel(level));
        Assert.Equal(stat, data.Stat(level), 4);
    }

    [Theory]
    [InlineData(-3, 0)]
    [InlineData(5, 5)]
    [InlineData(9, 5)]
    public void A_stored_level_outside_the_range_prices_and_powers_as_the_nearest_end(int stored, int effective)
    {
        // A stored -3 is priced as level 0, at 100, and a stored 9 as level 5, at 350. IsMaxLevel
        // takes the same raw level, so 9 counts as the maximum as well.
        var data = Sample();
        Assert.Equal(effective, data.EffectiveLevel(stored));
        Assert.Equal(100 + 50 * effective, data.Price(stored));
        Assert.Equal(stored >= 5, data.IsMaxLevel(stored));
    }

    [Fact]
    public void Negative_remote_prices_and_gains_count_as_nothing_and_keep_the_name()
    {
        var data = Sample();
        // The config carries another type and name on purpose, to show that Apply takes over the
        // numbers alone. A negative maximum counts as zero levels, which makes level 0 the last
        // one already.
        data.Apply(new UpgradeConfig(EUpgradeType.Income, "other", -100, -50, -1f, -0.5f, -2));
        Assert.Equal(("sample", EUpgradeType.Stabilization), (data.UpgradeName, data.UpgradeType));
        Assert.Equal(0, data.Price(3));
        Assert.Equal(0f, data.Stat(3));
        Assert.True(data.IsMaxLevel(0));
    }

    /// <summary>
    /// An empty list is refused as a whole; each later row breaks one value of an entry that is
    /// otherwise complete, and the expected path gives the entry's index as well as the field.
    /// </summary>
    [Theory]
    [InlineData("""{"Upgrades": []}""", "Upgrades")]
    [InlineData("""{"Upgrades": [{"UpgradeName": "a", "UpgradeType": "Undefined", "BasePrice": 1, "PriceStep": 1, "BaseBonus": 1, "BonusStep": 1, "MaxLevelUpgrade": 1}]}""", "Upgrades[0].UpgradeType")]
    [InlineData("""{"Upgrades": [{"UpgradeName": "a", "UpgradeType": "Health", "BasePrice": -1, "PriceStep": 1, "BaseBonus": 1, "BonusStep": 1, "MaxLevelUpgrade": 1}]}""", "Upgrades[0].BasePrice")]
    [InlineData("""{"Upgrades": [{"UpgradeName": "a", "UpgradeType": "Health", "BasePrice": 1, "PriceStep": 1, "BaseBonus": 1, "BonusStep": -1, "MaxLevelUpgrade": 1}]}""", "Upgrades[0].BonusStep")]
    [InlineData("""{"Upgrades": [{"UpgradeName": "a", "UpgradeType": "Health", "BasePrice": 1, "PriceStep": 1, "BaseBonus": 1, "BonusStep": 1, "MaxLevelUpgrade": 0}]}""", "Upgrades[0].MaxLevelUpgrade")]
    public void A_broken_asset_is_refused_naming_the_file_and_field(string json, string field)
    {
        var error = Assert.Throws<DataAssetException>(() => UpgradeDataList.Parse(json));
        Assert.Contains(UpgradeDataList.FileName, error.Message);
        Assert.Contains(field, error.Message);
    }

    [Fact]
    public void The_shipped_asset_starts_every_upgrade_at_the_shipped_solo_stats_and_the_remote_default_agrees()
    {
        var authored = UpgradeDataList.Load();
        var solo = PinDrift.Game.Data.Cars.CarStatsAsset.Load().GetFor(PinDrift.Game.Data.Cars.EStatsType.ESolo)!;
        // Stat(0) is the base bonus with no step added, so the comparison can be exact: a car
        // without upgrades must have precisely the solo stats.
        Assert.Equal(solo.StabilizationAfterRopeValue, authored.GetDataByType(EUpgradeType.Stabilization)!.Stat(0));
        Assert.Equal(solo.CameraDistance, authored.GetDataByType(EUpgradeType.CameraView)!.Stat(0));
        Assert.Equal(solo.ReviveChance, authored.GetDataByType(EUpgradeType.SecondChance)!.Stat(0));
        Assert.Equal(solo.Health, authored.GetDataByType(EUpgradeType.Health)!.Stat(0));
        Assert.Equal(solo.Income, authored.GetDataByType(EUpgradeType.Income)!.Stat(0));

        var shipped = PinDrift.Game.Remote.RemoteDataList.Load().ReturnDataByKey(PinDrift.Game.Remote.RemoteKeys.CAR_UPGRADE)!.BaseValue;
        foreach (var config in UpgradeConfig.ParseList(shipped))
        {
            // Single throws when a remote entry has no authored upgrade of its name or more than
            // one, so names have to match one to one here.
            var data = authored.Upgrades.Single(u => u.UpgradeName == config.UpgradeName);
            Assert.Equal((data.UpgradeType, data.BasePrice, data.PriceStep, data.BaseBonus, data.BonusStep, data.MaxLevelUpgrade),
                (config.EUpgradeType, config.BasePrice, config.PriceStep, config.BaseBonus, config.BonusStep, config.MaxLevelUpgrade));
        }
    }
}
