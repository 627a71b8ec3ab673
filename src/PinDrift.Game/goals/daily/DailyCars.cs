using PinDrift.Game.Data.Cars;
using PinDrift.Game.Economy.Cars;

namespace PinDrift.Game.Goals.Daily;

/// <summary>The roster's daily-reward cars, found by the calendar's count of cars won.</summary>
public static class DailyCars
{
    /// <summary>
    /// The car the calendar's count has just reached: walking the roster in order, the first daily car
    /// whose unlock value equals <paramref name="claimedCars"/>; none when a still-locked daily car comes
    /// before it (the roster is out of order) or no car has that value.
    /// </summary>
    public static CarSetup? Won(IReadOnlyList<CarSetup> roster, int claimedCars)
    {
        foreach (var car in roster)
        {
            if (car.UnlockType != CarUnlockType.DailyReward) continue;
            if (car.ValueToUnlock == claimedCars) return car;
            if (!car.IsUnlocked) return null;
        }
        return null;
    }

    /// <summary>The car the fifth step gives next, while one is left.</summary>
    public static CarSetup? Next(IReadOnlyList<CarSetup> roster, int claimedCars) =>
        roster.FirstOrDefault(car => car.UnlockType == CarUnlockType.DailyReward && car.ValueToUnlock == claimedCars + 1);
}
