using PinDrift.Game.Data;
using PinDrift.Game.Data.Cars;
using PinDrift.Game.Economy.Cars;

namespace PinDrift.Game.Economy.Upgrades;

/// <summary>
/// The authored upgrades, data/upgrades/UpgradeData.json: one entry per upgrade with a unique name and
/// kind, prices and gains from 0 up and a maximum of at least 1. Each load gives fresh entries, so the
/// remote table a scene applies to them never outlives the scene.
/// </summary>
public sealed class UpgradeDataList
{
    public const string FileName = "UpgradeData.json";

    private const string UPGRADES = "Upgrades";

    private UpgradeDataList(IReadOnlyList<UpgradeData> upgrades) => Upgrades = upgrades;

    public IReadOnlyList<UpgradeData> Upgrades { get; }

    public static string DefaultPath => Path.Combine(AppContext.BaseDirectory, "data", "upgrades", FileName);

    /// <summary>Throws <see cref="DataAssetException"/> naming the file and field when the asset is unusable.</summary>
    public static UpgradeDataList Load() => Read(JsonAssetReader.Open(DefaultPath));

    public static UpgradeDataList Parse(string json) => Read(JsonAssetReader.Parse(FileName, json));

    /// <summary>The first entry of <paramref name="type"/>, or null.</summary>
    public UpgradeData? GetDataByType(EUpgradeType type)
    {
        foreach (var upgrade in Upgrades)
            if (upgrade.UpgradeType == type) return upgrade;
        return null;
    }

    private static UpgradeDataList Read(JsonAssetReader json)
    {
        var upgrades = json.List(UPGRADES, ReadUpgrade);
        foreach (var type in UpgradeKinds.All)
            if (upgrades.All(u => u.UpgradeType != type)) throw json.Fail(UPGRADES, $"has no entry for the upgrade {type}");
        for (int i = 0; i < upgrades.Count; i++)
            for (int j = 0; j < i; j++)
            {
                if (upgrades[j].UpgradeType == upgrades[i].UpgradeType) throw json.Fail($"{UPGRADES}[{i}].UpgradeType", $"repeats the upgrade {upgrades[i].UpgradeType} of entry {j}");
                if (upgrades[j].UpgradeName == upgrades[i].UpgradeName) throw json.Fail($"{UPGRADES}[{i}].UpgradeName", $"repeats the name \"{upgrades[i].UpgradeName}\" of entry {j}");
            }
        return new UpgradeDataList(upgrades);
    }

    private static UpgradeData ReadUpgrade(JsonAssetReader entry)
    {
        string name = entry.String("UpgradeName");
        if (string.IsNullOrWhiteSpace(name)) throw entry.Fail("UpgradeName", "must not be empty");
        var type = EnumField.Read<EUpgradeType>(entry, "UpgradeType");
        if (type == EUpgradeType.Undefined) throw entry.Fail("UpgradeType", "must name an upgrade, is Undefined");
        return new UpgradeData(name, type, FromZero(entry, "BasePrice"), FromZero(entry, "PriceStep"),
            NumberFromZero(entry, "BaseBonus"), NumberFromZero(entry, "BonusStep"), AtLeastOne(entry, "MaxLevelUpgrade"));
    }

    private static int FromZero(JsonAssetReader entry, string name)
    {
        int value = entry.Int(name);
        return value >= 0 ? value : throw entry.Fail(name, $"must be 0 or more, is {value}");
    }

    private static int AtLeastOne(JsonAssetReader entry, string name)
    {
        int value = entry.Int(name);
        return value >= 1 ? value : throw entry.Fail(name, $"must be at least 1, is {value}");
    }

    private static float NumberFromZero(JsonAssetReader entry, string name)
    {
        float value = entry.Float(name);
        return value >= 0f ? value : throw entry.Fail(name, $"must be 0 or more, is {value}");
    }
}
