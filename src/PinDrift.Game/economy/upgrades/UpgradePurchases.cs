namespace PinDrift.Game.Economy.Upgrades;

/// <summary>Tells whoever counts purchases (the quests) of every upgrade level bought, whatever the item.</summary>
public static class UpgradePurchases
{
    public static event Action? LevelBought;

    public static void RaiseLevelBought() => LevelBought?.Invoke();
}
