using PinDrift.Game.Data;

namespace PinDrift.Game.Economy.Upgrades;

/// <summary>
/// One upgrade's prices and gains: the authored values, overwritten by the remote table's entry of the
/// same name. Prices and gains are linear in the level; the level is the stored one, read through
/// <see cref="EffectiveLevel"/> so that a stored level outside 0..maximum never prices or powers beyond it.
/// </summary>
public sealed class UpgradeData
{
    public UpgradeData(string upgradeName, EUpgradeType upgradeType, int basePrice, int priceStep, float baseBonus, float bonusStep, int maxLevelUpgrade)
    {
        UpgradeName = upgradeName;
        UpgradeType = upgradeType;
        SetValues(basePrice, priceStep, baseBonus, bonusStep, maxLevelUpgrade);
    }

    /// <summary>The name the remote table's entries are matched by.</summary>
    public string UpgradeName { get; }

    public EUpgradeType UpgradeType { get; }

    /// <summary>The price of level 0.</summary>
    public int BasePrice { get; private set; }

    public int PriceStep { get; private set; }

    /// <summary>The stat at level 0.</summary>
    public float BaseBonus { get; private set; }

    public float BonusStep { get; private set; }

    /// <summary>The first level that can no longer be bought.</summary>
    public int MaxLevelUpgrade { get; private set; }

    /// <summary>The whole-gem price of buying the level after <paramref name="level"/>.</summary>
    public int Price(int level) => BasePrice + EffectiveLevel(level) * PriceStep;

    public float Stat(int level) => BaseBonus + BonusStep * EffectiveLevel(level);

    public bool IsMaxLevel(int level) => level >= MaxLevelUpgrade;

    /// <summary>Odd levels are paid by watching an advert, even ones with gems.</summary>
    public static bool IsAdvertLevel(int level) => level % 2 != 0;

    /// <summary>The stored level kept inside 0..maximum.</summary>
    public int EffectiveLevel(int level) => Math.Clamp(level, 0, MaxLevelUpgrade);

    /// <summary>Takes the remote entry's prices, gains and maximum; the name and the kind stay.</summary>
    public void Apply(UpgradeConfig config) =>
        SetValues(config.BasePrice, config.PriceStep, config.BaseBonus, config.BonusStep, config.MaxLevelUpgrade);

    // Nothing is ever sold for a negative price nor loses power with a level: such values count as 0.
    private void SetValues(int basePrice, int priceStep, float baseBonus, float bonusStep, int maxLevelUpgrade)
    {
        BasePrice = Math.Max(0, basePrice);
        PriceStep = Math.Max(0, priceStep);
        BaseBonus = float.IsFinite(baseBonus) ? Math.Max(0f, baseBonus) : 0f;
        BonusStep = float.IsFinite(bonusStep) ? Math.Max(0f, bonusStep) : 0f;
        MaxLevelUpgrade = Math.Max(0, maxLevelUpgrade);
    }
}
