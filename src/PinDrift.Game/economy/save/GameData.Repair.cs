using PinDrift.Game.Economy.Save.Records;

namespace PinDrift.Game.Economy.Save;

public sealed partial class GameData
{
    private static readonly EUpgradeType[] FreshUpgrades =
        [EUpgradeType.Stabilization, EUpgradeType.CameraView, EUpgradeType.SecondChance, EUpgradeType.Health, EUpgradeType.Income];

    /// <summary>
    /// Brings the upgrade levels of older saves up to date and rebuilds the live upgrade map from them.
    /// A save from before the health and income upgrades gains them: health at level 0, income at the
    /// level of second chance, the upgrade it grew out of.
    /// </summary>
    public void PostProcessData()
    {
        var list = data.UpgradeLevelsList is { Count: > 0 } stored
            ? stored
            : FreshUpgrades.Select(type => new UpgradeLevels(type, 0)).ToList();
        if (!list.Exists(level => level.Name == EUpgradeType.Health)) list.Add(new UpgradeLevels(EUpgradeType.Health, 0));
        if (!list.Exists(level => level.Name == EUpgradeType.Income))
            list.Add(new UpgradeLevels(EUpgradeType.Income, list.FindLast(level => level.Name == EUpgradeType.SecondChance)?.Level ?? 0));

        var map = new Dictionary<EUpgradeType, int>();
        foreach (var level in list) map[level.Name] = level.Level;
        data.UpgradeLevelsList = list;
        data.UpgradeDataLevelsDictionary = map;
    }
}
