using PinDrift.Game.Cars;
using PinDrift.Game.Control.Drivers;
using PinDrift.Game.Road;
using PinDrift.Game.Tests.Session;

namespace PinDrift.Game.Tests.Control.AI;

using Car = PinDrift.Game.Cars.Car;

/// <summary>
/// A seeded solo run whose car is driven by a computer driver, played headless until the car hits a
/// wall, has cleared the turns asked for, or the frames run out. A turn counts as cleared once the car
/// enters the piece after it.
/// </summary>
internal sealed class DriverRun
{
    private const int FramesPerTurn = 240;

    private DriverRun(int seed, BaseControlInput driver)
    {
        Scene = new SoloSceneFixture(seed);
        Scene.Car.Driver = driver;
    }

    public SoloSceneFixture Scene { get; }

    public int TurnsCleared => Cleared.Count;

    public bool Crashed => Scene.Car.IsDeath;

    /// <summary>The kinds of the turns cleared, and whether each was a shrunk one.</summary>
    public List<(RoadTypes Kind, bool Shrunk)> Cleared { get; } = new();

    /// <summary>Plays a run; <paramref name="onStart"/> sees the car before the start, <paramref name="onFrame"/> the scene after every frame.</summary>
    public static DriverRun Play(int seed, BaseControlInput driver, int turns, Action<SoloSceneFixture>? onFrame = null, Action<Car>? onStart = null)
    {
        var run = new DriverRun(seed, driver);
        onStart?.Invoke(run.Scene.Car);
        return run.Play(turns, onFrame);
    }

    private DriverRun Play(int turns, Action<SoloSceneFixture>? onFrame)
    {
        var car = Scene.Car;
        Scene.StartRun();
        RoadObject? previous = car.LastEnteredRoad;
        for (int frame = 0; frame < turns * FramesPerTurn && TurnsCleared < turns && !car.IsDeath; frame++)
        {
            Scene.Frame();
            onFrame?.Invoke(Scene);
            var entered = car.LastEnteredRoad;
            if (entered == previous) continue;
            if (previous is { Pin: not null }) Cleared.Add((previous.GetRoadType(), previous.Transform.LocalScale.Y < 1f));
            previous = entered;
        }
        return this;
    }
}
