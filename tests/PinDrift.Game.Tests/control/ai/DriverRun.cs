using GarnixGames.Control;
using GarnixGames.Road;
using PinDrift.Game.Tests.Session;

namespace PinDrift.Game.Tests.Control.AI;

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

    public static DriverRun Play(int seed, BaseControlInput driver, int turns) => new DriverRun(seed, driver).Play(turns);

    private DriverRun Play(int turns)
    {
        var car = Scene.Car;
        Scene.StartRun();
        RoadObject? previous = car.LastEnteredRoad;
        for (int frame = 0; frame < turns * FramesPerTurn && TurnsCleared < turns && !car.IsDeath; frame++)
        {
            Scene.Frame();
            var entered = car.LastEnteredRoad;
            if (entered == previous) continue;
            if (previous is { Pin: not null }) Cleared.Add((previous.GetRoadType(), previous.Transform.LocalScale.Y < 1f));
            previous = entered;
        }
        return this;
    }
}
