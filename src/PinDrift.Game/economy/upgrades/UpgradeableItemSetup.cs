namespace PinDrift.Game.Economy.Upgrades;

/// <summary>How a levelled item grows: where its level is stored, its price curve and its power curve.</summary>
public class UpgradeableItemSetup
{
    /// <summary>The level before the first purchase; −1 prices as level 0.</summary>
    public int DefaultLevel { get; init; } = -1;

    /// <summary>The stored-settings key of the level.</summary>
    public string SaveKey { get; init; } = "";

    public int MaxLevel { get; init; } = 10;

    public float PriceBaseValue { get; init; } = 100f;

    /// <summary>Held in single precision, so each power is slightly above the decimal value (1.1 → 111 at level 1).</summary>
    public float PriceMultiplier { get; init; } = 1.1f;

    public float PowerBaseValue { get; init; } = 100f;

    public float PowerIncreaseValue { get; init; } = 100f;

    public bool IsPowerExponential { get; init; }

    /// <summary>Levels from which the linear power step doubles, ascending.</summary>
    public List<int> PowerMultiplierLevels { get; init; } = new();

    public List<BlockUpgradeDetail> BlockUpgradeDetails { get; init; } = new();

    public string TextFormat { get; init; } = "{0}";
}

/// <summary>An upgrade level that stays locked until the player reaches a user level.</summary>
public sealed record BlockUpgradeDetail(int BlockObjectLevel, int RequiredUserLevel);

/// <summary>A base value and its growth multiplier.</summary>
public sealed record EconomyDetail(float BaseValue, double Multiplier);
