using PinDrift.Engine;
using PinDrift.Game.Data.Cars;
using PinDrift.Game.Data;
using PinDrift.Game.Economy.Profile;

namespace PinDrift.Game.Economy.Cars;

public sealed partial class CarSetup
{
    private bool isUnlockedLoaded;
    private bool isUnlocked;
    private bool isAccumulatedValueLoaded;
    private int accumulatedValue;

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
                isUnlocked = PlayerProfile.Current.IsCarUnlocked(Key);
                isUnlockedLoaded = true;
            }
            return isUnlocked;
        }
        set
        {
            if (UnlockType == CarUnlockType.Default) return;
            isUnlocked = value;
            isUnlockedLoaded = true;
            PlayerProfile.Current.SetCarUnlocked(Key, value);
        }
    }

    /// <summary>Progress toward the unlock, such as the adverts watched so far; stored in the player's profile at every change.</summary>
    public int AccumulatedValue
    {
        get
        {
            if (!isAccumulatedValueLoaded)
            {
                accumulatedValue = PlayerProfile.Current.CarProgress(Key);
                isAccumulatedValueLoaded = true;
            }
            return accumulatedValue;
        }
        set
        {
            accumulatedValue = value;
            isAccumulatedValueLoaded = true;
            PlayerProfile.Current.SetCarProgress(Key, value);
        }
    }
}
