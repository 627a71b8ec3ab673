/*
 * Checks an upgradeable item's level, price and power, and the growth formulas they are compared
 * with. The item keeps its level in the current runtime's settings under its save key, so a test
 * that makes an item creates an EngineFixture first, even when it discards the variable. With
 * nothing stored yet the level reads as -1.
 */
using PinDrift.Game.Economy.Upgrades;
using PinDrift.Game.Foundation.Maths;
using PinDrift.Game.Tests.Foundation;

namespace PinDrift.Game.Tests.Economy.Upgrades;

public class UpgradeableItemTests
{
    /// <summary>
    /// Sets just the key, the multiplier levels and the kind of growth; the base values and steps
    /// the tests expect, such as a first price of 100, are the setup's defaults.
    /// </summary>
    private static UpgradeableItem<UpgradeableItemSetup> Item(List<int>? multiplierLevels = null, bool exponential = false) =>
        new(new UpgradeableItemSetup
        {
            SaveKey = "upgrade_speed",
            PowerMultiplierLevels = multiplierLevels ?? new(),
            IsPowerExponential = exponential,
        });

    [Fact]
    public void PricesGrowByTheSinglePrecisionMultiplierAndLevelMinusOnePricesAsZero()
    {
        _ = new EngineFixture();
        var item = Item();
        Assert.Equal(-1, item.CurrentLevel);
        Assert.Equal(100, item.CurrentPrice);

        var prices = new List<double>();
        for (int level = 0; level <= 5; level++)
        {
            item.CurrentLevel = level;
            prices.Add(item.CurrentPrice);
        }
        // 1.1f is slightly more than 1.1, so the first step gives 110.00000238, which is rounded
        // up to 111 where an exact 1.1 would give 110.
        Assert.Equal([100, 111, 122, 134, 147, 162], prices);
    }

    [Fact]
    public void TheLevelIsReadOnceAndWrittenThroughToTheStore()
    {
        var engine = new EngineFixture();
        var settings = engine.Runtime.Settings;
        settings.SetInt("upgrade_speed", 3);
        var item = Item();
        Assert.Equal(3, item.CurrentLevel);

        // Changing the store behind the item has no effect, because the level was cached at the
        // first read. IncreaseLevel then goes from the cached 3 to 4, not from 7 to 8, and
        // overwrites the store.
        settings.SetInt("upgrade_speed", 7);
        Assert.Equal(3, item.CurrentLevel);

        item.IncreaseLevel();
        Assert.Equal(4, settings.GetInt("upgrade_speed"));
        item.ResetLevel();
        Assert.Equal(0, settings.GetInt("upgrade_speed"));
        Assert.False(item.IsCompleted);
        item.CurrentLevel = 9;
        Assert.True(item.IsCompleted);
    }

    [Fact]
    public void LinearPowerDoublesItsStepAtEachMultiplierLevelReached()
    {
        _ = new EngineFixture();
        var item = Item([2, 5]);
        var powers = new List<double>();
        // The multiplier applies to the whole level count, not just to later levels: level 3 gives
        // 100 + 3 * 2 * 100 = 700, while level 4 jumps to 100 + 4 * 4 * 100 = 1700.
        for (int level = -1; level <= 5; level++)
        {
            item.CurrentLevel = level;
            powers.Add(item.CurrentPower);
        }
        // level + 1 reaching 2 doubles the step (m = 2), reaching 5 doubles it again (m = 4).
        Assert.Equal([100, 100, 300, 500, 700, 1700, 2100], powers);

        // MaxPower uses the multiplier reached at the current level, over ten steps, so it rises
        // from 1100 to 4100 as the item is upgraded.
        item.CurrentLevel = 0;
        Assert.Equal(100 + 100 * 10, item.MaxPower);
        item.CurrentLevel = 4;
        Assert.Equal(100 + 4 * 100 * 10, item.MaxPower);
    }

    [Fact]
    public void ExponentialPowerUsesTheGrowthFormula()
    {
        _ = new EngineFixture();
        var item = Item(exponential: true);
        item.CurrentLevel = 2;
        // The step of 100 that linear power adds per level serves here as the growth factor.
        Assert.Equal(FormulaHelper.CalculateValue(100, 100, 2), item.CurrentPower);
    }

    [Fact]
    public void GrowthFormulas()
    {
        Assert.Equal(111, FormulaHelper.CalculateValue(100, 1.1f, 1));
        Assert.Equal(110.00000238, FormulaHelper.CalculateValuePrecise(100, 1.1f, 1), 6);
        // Both come to 60: 10 * 3 * 2 for the linear value, 10 * (1 + 2 + 3) for the Gauss sum.
        Assert.Equal(60, FormulaHelper.CalculateLinearValue(10, 3, 2));
        Assert.Equal(60, FormulaHelper.CalculateGaussSumValue(10, 3));
    }
}
