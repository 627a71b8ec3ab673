namespace PinDrift.Game.Data.Cars;

/// <summary>
/// How many cars the daily-reward calendar has given, which is what owns the daily-reward cars. Found
/// in the loaded scenes; with none there no car has been given.
/// </summary>
public interface IDailyCarCount
{
    int ClaimedCars { get; }
}
