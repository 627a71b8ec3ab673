using PinDrift.Game.Data;
using PinDrift.Game.Data.Cars;
using PinDrift.Game.Economy.Cars;
using PinDrift.Game.Economy.Profile;
using PinDrift.Game.Foundation.Singletons;
using PinDrift.Game.Foundation.Sounds;
using PinDrift.Game.Remote;

namespace PinDrift.Game.Economy.Upgrades;

/// <summary>
/// The five upgrades of the solo car. It lays the remote table "car_upgrade" over the authored entries
/// (once when it is created, before the camera and the cars of the scene read the stats, and once more
/// when the remote values arrive), and writes the stat of every
/// stored level into the solo entry of the car stats, from which the car, the camera and the payout read.
/// Levels live in the save record through the player's profile; stats are recomputed, never stored.
/// A scene manager of the game scene.
/// </summary>
public sealed class UpgradeManager : MonoSingleton<UpgradeManager>
{
    private readonly Dictionary<EUpgradeType, string> upgradesDic = new();
    private Action? remoteLoaded;

    /// <summary>The remote table has been applied and the stats written.</summary>
    public static event Action? UpgradeConfigured;

    /// <summary>A level was bought and its stat written; the car, the camera and the screens follow.</summary>
    public static event Action? Upgraded;

    public CarStatsList? CarStatsList { get; set; }

    public UpgradeDataList DataList { get; set; } = UpgradeDataList.Load();

    protected override bool UsesBaseCreationStep => false;

    /// <summary>The upgrades the remote table matched, by kind.</summary>
    public IReadOnlyDictionary<EUpgradeType, string> MatchedNames => upgradesDic;

    protected override void Awake()
    {
        RemoteController.RemoteLoaded += remoteLoaded ??= UpdateUpgradeData;
        SetUpgradeData();
    }

    protected override void OnDestroy()
    {
        RemoteController.RemoteLoaded -= remoteLoaded;
        base.OnDestroy();
    }

    public static int Level(EUpgradeType type) => PlayerProfile.Current.UpgradeLevel(type);

    /// <summary>Runs once per load of the remote values.</summary>
    public void UpdateUpgradeData()
    {
        RemoteController.RemoteLoaded -= remoteLoaded;
        SetUpgradeData();
    }

    /// <summary>Applies the remote table's entries by name (the rest keep their authored values), writes every stat and tells the buttons.</summary>
    public void SetUpgradeData()
    {
        var configs = UpgradeConfig.ParseList(RemoteValues.GetString(RemoteKeys.CAR_UPGRADE, ""));
        foreach (var data in DataList.Upgrades)
        {
            var config = configs.FirstOrDefault(c => c.UpgradeName == data.UpgradeName);
            if (config is null) continue;
            upgradesDic[data.UpgradeType] = data.UpgradeName;
            data.Apply(config);
        }
        UpdateAllStats();
        UpgradeConfigured?.Invoke();
    }

    public UpgradeData? GetDataByType(EUpgradeType type) => DataList.GetDataByType(type);

    /// <summary>One level bought: stored, reported to the quests, its stat written, the level-up sound played and <see cref="Upgraded"/> raised.</summary>
    public void UpgradeUsed(EUpgradeType type)
    {
        PlayerProfile.Current.SetUpgradeLevel(type, Level(type) + 1);
        UpgradePurchases.RaiseLevelBought();
        UpdatePlayerStats(type);
        SoundRequests.PlaySound(AudioTypes.CharacterLevelUp);
        Upgraded?.Invoke();
    }

    public void UpdateAllStats()
    {
        foreach (var type in UpgradeKinds.All) UpdatePlayerStats(type);
    }

    /// <summary>Writes the stat of <paramref name="type"/>'s stored level into every solo entry of the table.</summary>
    public void UpdatePlayerStats(EUpgradeType type)
    {
        if (CarStatsList is null || GetDataByType(type) is not { } data) return;
        float stat = data.Stat(Level(type));
        foreach (var entry in CarStatsList.StatsDatas)
        {
            if (entry.StatsType != EStatsType.ESolo) continue;
            switch (type)
            {
                case EUpgradeType.Stabilization: entry.StabilizationAfterRopeValue = stat; break;
                case EUpgradeType.CameraView: entry.CameraDistance = stat; break;
                case EUpgradeType.SecondChance: entry.ReviveChance = stat; break;
                case EUpgradeType.Health: entry.Health = stat; break;
                case EUpgradeType.Income: entry.Income = stat; break;
            }
        }
    }
}
