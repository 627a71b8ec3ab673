using PinDrift.Game.Data;
using PinDrift.Game.Economy.Save;
using PinDrift.Game.Economy.Save.Records;
using PinDrift.Game.Economy.Save.Stored;

namespace PinDrift.Game.Economy.Profile;

/// <summary>
/// What the player owns beyond gems: cars (by the car's key: the unlock flag and the progress toward
/// it), upgrade levels (in the save record), and the market bonus's period.
/// </summary>
public sealed partial class PlayerProfile
{
    public bool IsCarUnlocked(string carKey) => StoredSettings.CarUnlocked(carKey).Value;

    public void SetCarUnlocked(string carKey, bool unlocked) => StoredSettings.CarUnlocked(carKey).Value = unlocked;

    /// <summary>Progress toward a car's unlock, such as the adverts watched so far.</summary>
    public int CarProgress(string carKey) => StoredSettings.CarAccumulatedValue(carKey).Value;

    public void SetCarProgress(string carKey, int value) => StoredSettings.CarAccumulatedValue(carKey).Value = value;

    /// <summary>The stored level of an upgrade, never below 0; 0 for one the record does not hold.</summary>
    public int UpgradeLevel(EUpgradeType upgrade) =>
        GameData.Instance.data.UpgradeDataLevelsDictionary.TryGetValue(upgrade, out int level) ? Math.Max(0, level) : 0;

    /// <summary>Stores the level of an upgrade; a level below 0 is stored as 0.</summary>
    public void SetUpgradeLevel(EUpgradeType upgrade, int level) => GameData.Instance.data.UpgradeDataLevelsDictionary[upgrade] = Math.Max(0, level);

    /// <summary>The level of a levelled item, stored under its own key; <paramref name="freshLevel"/> before the first purchase.</summary>
    public int ItemLevel(string itemKey, int freshLevel) => runtime.Settings.GetInt(itemKey, freshLevel);

    public void SetItemLevel(string itemKey, int level) => runtime.Settings.SetInt(itemKey, level);

    /// <summary>When the market bonus's period began; the current time while none was stored.</summary>
    public DateTime MarketBonusPeriodStart
    {
        get => StoredSettings.MarketBonusTimestamp.Value;
        set => StoredSettings.MarketBonusTimestamp.Value = value;
    }

    /// <summary>Market bonuses paid in the current period.</summary>
    public int MarketBonusesPaid
    {
        get => StoredSettings.MarketBonusTimesAwarded.Value;
        set => StoredSettings.MarketBonusTimesAwarded.Value = value;
    }
}
