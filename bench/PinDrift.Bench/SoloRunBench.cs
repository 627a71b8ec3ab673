using PinDrift.Game.Cars;

namespace PinDrift.Bench;

/// <summary>
/// A headless solo run played perfectly by a computer driver: the road growing and retiring pieces,
/// the swing, tyre marks, smoke, fever and level transitions, 5,000 frames after a warm-up.
/// </summary>
internal static class SoloRunBench
{
    public static FrameMeter.Result Run()
    {
        var (host, parts, road) = BenchCarScene.Start(_ => { }, session => session.Factory.Drivers = [new PerfectDriver()]);

        var result = FrameMeter.Measure("solo run, perfect driver", warmup: 1200, samples: 5000, host.RunFrame);
        var car = parts.Factory.PlayerCar!;
        if (car.IsDeath) throw new InvalidOperationException("The perfect driver crashed during the benchmark.");
        Console.WriteLine($"  score {parts.Game.Score}, fever {parts.Racing.IsFeverMode}, road pieces laid {road.SpawnedRoadCount}");
        return result;
    }
}
