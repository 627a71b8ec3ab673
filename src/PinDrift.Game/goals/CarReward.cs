using PinDrift.Engine;
using PinDrift.Game.Data.Cars;
using PinDrift.Game.Economy.Cars;
using PinDrift.Game.Economy.Gems;
using PinDrift.Game.Foundation.Sounds;

namespace PinDrift.Game.Goals;

/// <summary>
/// A car given as a reward (quest, chest or weekly milestone): one of the still-locked gem-priced cars
/// of the roster, drawn at random, unlocked and reported; with none left, 500 gems instead.
/// </summary>
public static class CarReward
{
    public const int COMPENSATION_GEMS = 500;

    /// <summary>The roster cars are drawn from; the shipped roster unless a scene or test sets one.</summary>
    public static Func<IReadOnlyList<CarSetup>> Roster { get; set; } = CarRosterAsset.Load;

    /// <summary>Unlocks and returns the won car, or pays <see cref="COMPENSATION_GEMS"/> and returns none.</summary>
    public static CarSetup? Give()
    {
        SoundRequests.PlaySound(AudioTypes.UnlockCar);
        var locked = Roster().Where(car => car.UnlockType == CarUnlockType.WithGarnixes && !car.IsUnlocked).ToList();
        if (locked.Count == 0)
        {
            GemWallet.Earn(COMPENSATION_GEMS);
            return null;
        }
        var car = locked[GoalRandom.Source.Range(0, locked.Count)];
        car.IsUnlocked = true;
        CarUnlockReport.Send(car, CarUnlockReport.CHEST_REWARD);
        return car;
    }
}
