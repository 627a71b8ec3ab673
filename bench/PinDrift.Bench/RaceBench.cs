using PinDrift.Game.Control.AI;
using PinDrift.Game.Control.Drivers;
using PinDrift.Game.Economy.Save.Stored;

namespace PinDrift.Bench;

/// <summary>
/// A headless race of eight cars at the rank of the longest race, the player's car driven by the smart
/// driver: every car's swings, pins and tyre marks, the ranking at every trigger, 3,000 frames after a warm-up.
/// </summary>
internal static class RaceBench
{
    public static FrameMeter.Result Run()
    {
        var (host, parts, road) = BenchCarScene.Start(
            settings =>
            {
                settings.SetInt(StoredKeys.MULTIPLAYER_CONFIG, 1);
                settings.SetInt(StoredKeys.CURRENT_RANK, 20);
            },
            session => session.Factory.Drivers[(int)DriverTypes.Player] = AIControlInput.Autoplay());

        var result = FrameMeter.Measure("race of eight cars, smart drivers", warmup: 600, samples: 3000, host.RunFrame);
        var cars = parts.Factory.CarList;
        Console.WriteLine($"  {cars.Count} cars, {cars.Count(c => c.IsDeath)} wrecked, {cars.Count(c => c.IsRaceOver)} finished, " +
            $"player placed {parts.Factory.PlayerCar!.CurrentRank + 1}, race over {parts.Game.IsFinished}, pieces laid {road.SpawnedRoadCount} of {parts.Racing.LengthOfRace}");
        return result;
    }
}
