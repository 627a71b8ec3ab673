using PinDrift.Engine;

namespace PinDrift.Game.Cars.Kinds;

public sealed partial class CarSetup
{
    private const string UNLOCKED_KEY_FORMAT = "{0}Loaded";
    private const string ACCUMULATED_KEY_FORMAT = "{0}AccumulatedValue";

    private bool isUnlockedLoaded;
    private bool isUnlocked;
    private bool isAccumulatedValueLoaded;
    private int accumulatedValue;

    public string UnlockedKey => string.Format(UNLOCKED_KEY_FORMAT, Key);

    public string AccumulatedValueKey => string.Format(ACCUMULATED_KEY_FORMAT, Key);

    /// <summary>
    /// Whether the player owns the car. Default and simply available cars always; every car while the
    /// developer switch is on; a daily-reward car once the calendar has given that many cars (no stored
    /// flag); any other car by its stored flag. Writing stores the flag, except for a default car.
    /// </summary>
    public bool IsUnlocked
    {
        get
        {
            if (UnlockType is CarUnlockType.Default or CarUnlockType.Available) return true;
            if (ObjectFinder.FindFirstObjectOfType<IAdminSwitch>()?.IsAdmin == true) return true;
            if (UnlockType == CarUnlockType.DailyReward)
                return (ObjectFinder.FindFirstObjectOfType<IDailyCarCount>()?.ClaimedCars ?? 0) >= ValueToUnlock;
            if (!isUnlockedLoaded)
            {
                isUnlocked = EngineRuntime.Current.Settings.GetInt(UnlockedKey) == 1;
                isUnlockedLoaded = true;
            }
            return isUnlocked;
        }
        set
        {
            if (UnlockType == CarUnlockType.Default) return;
            isUnlocked = value;
            isUnlockedLoaded = true;
            EngineRuntime.Current.Settings.SetInt(UnlockedKey, value ? 1 : 0);
        }
    }

    /// <summary>Progress toward the unlock, such as the adverts watched so far; stored at every change.</summary>
    public int AccumulatedValue
    {
        get
        {
            if (!isAccumulatedValueLoaded)
            {
                accumulatedValue = EngineRuntime.Current.Settings.GetInt(AccumulatedValueKey);
                isAccumulatedValueLoaded = true;
            }
            return accumulatedValue;
        }
        set
        {
            accumulatedValue = value;
            isAccumulatedValueLoaded = true;
            EngineRuntime.Current.Settings.SetInt(AccumulatedValueKey, value);
        }
    }
}
