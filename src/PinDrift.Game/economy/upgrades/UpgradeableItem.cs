using PinDrift.Game.Economy.Profile;
using PinDrift.Game.Foundation.Maths;

namespace PinDrift.Game.Economy.Upgrades;

/// <summary>
/// The price and power of a levelled item. The level lives in the player's profile under the set-up's
/// key: read once, lazily, and written through at every change. Price and power are cached until the
/// level changes.
/// </summary>
public class UpgradeableItem<T> where T : UpgradeableItemSetup
{
    public readonly T Setup;
    public bool isLoaded;
    private int currentLevel;
    private double maxPower, currentPower, currentPrice;
    private bool maxPowerDirty = true, currentPowerDirty = true, currentPriceDirty = true;

    public UpgradeableItem(T setup) => Setup = setup;

    public int Index { get; set; }

    public int CurrentLevel
    {
        get
        {
            if (!isLoaded) Load();
            return currentLevel;
        }
        set
        {
            currentLevel = value;
            isLoaded = true;
            PlayerProfile.Current.SetItemLevel(Setup.SaveKey, value);
            MarkDirty();
        }
    }

    /// <summary>The price of the next level; level −1 prices as level 0, and the price is never below the level.</summary>
    public double CurrentPrice
    {
        get
        {
            if (currentPriceDirty)
            {
                int level = PricedLevel;
                currentPrice = Math.Max(FormulaHelper.CalculateValue(Setup.PriceBaseValue, Setup.PriceMultiplier, level), level);
                currentPriceDirty = false;
            }
            return currentPrice;
        }
    }

    public double CurrentPower
    {
        get
        {
            if (currentPowerDirty)
            {
                currentPower = Setup.IsPowerExponential
                    ? Math.Max(FormulaHelper.CalculateValue(Setup.PowerBaseValue, Setup.PowerIncreaseValue, PricedLevel), PricedLevel)
                    : LinearPower(Math.Max(CurrentLevel, 0));
                currentPowerDirty = false;
            }
            return currentPower;
        }
    }

    /// <summary>The power at the last level, in the linear form.</summary>
    public double MaxPower
    {
        get
        {
            if (maxPowerDirty)
            {
                maxPower = LinearPower(Math.Max(Setup.MaxLevel, 0));
                maxPowerDirty = false;
            }
            return maxPower;
        }
    }

    public bool IsCompleted => CurrentLevel >= Setup.MaxLevel - 1;

    public void Init()
    {
        if (!isLoaded) Load();
        MarkDirty();
    }

    public void IncreaseLevel()
    {
        CurrentLevel++;
        UpgradePurchases.RaiseLevelBought();
    }

    public void ResetLevel() => CurrentLevel = 0;

    private int PricedLevel => CurrentLevel == -1 ? 0 : CurrentLevel;

    private void Load()
    {
        currentLevel = PlayerProfile.Current.ItemLevel(Setup.SaveKey, Setup.DefaultLevel);
        isLoaded = true;
        MarkDirty();
    }

    private void MarkDirty() => maxPowerDirty = currentPowerDirty = currentPriceDirty = true;

    /// <summary>Base plus <paramref name="steps"/> increases, each doubled once per multiplier level reached.</summary>
    private double LinearPower(int steps) => Setup.PowerBaseValue + PowerMultiplier() * Setup.PowerIncreaseValue * steps;

    /// <summary>2^i, i the index of the first multiplier level above level + 1 (the count when none is).</summary>
    private double PowerMultiplier()
    {
        var levels = Setup.PowerMultiplierLevels;
        int next = CurrentLevel + 1;
        int i = levels.FindIndex(l => l > next);
        return Math.Pow(2, i < 0 ? levels.Count : i);
    }
}
