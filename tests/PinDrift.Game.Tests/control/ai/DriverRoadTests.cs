using PinDrift.Game.Control.AI;
using PinDrift.Game.Control.Drivers;
using PinDrift.Game.Road;
using Xunit.Abstractions;

namespace PinDrift.Game.Tests.Control.AI;

/// <summary>
/// The shipped drivers on seeded solo roads, each at the factory's lowest difficulty (its longest
/// delays): the smart one keeps off the walls through every kind of turn both ways, full size and
/// shrunk, at the speeds the score brings; the idiot one soon meets a wall; the normal one lies between.
/// </summary>
public sealed class DriverRoadTests(ITestOutputHelper output)
{
    private const int Turns = 80;
    private static readonly int[] Seeds = [1, 2, 3, 4, 5, 6, 7, 8, 9, 10];

    [Fact]
    public void The_smart_driver_clears_eighty_turns_of_every_kind_full_size_and_shrunk_on_nearly_every_seed()
    {
        var runs = PlayAll(DriverTypes.SmartAI);

        Assert.True(runs.Count(r => r.TurnsCleared == Turns) >= Seeds.Length - 1, Table(runs));
        Assert.All(runs, r => Assert.True(r.TurnsCleared >= 40, Table(runs)));
        var cleared = runs.SelectMany(r => r.Cleared).ToHashSet();
        foreach (var kind in TurnKinds)
        {
            Assert.Contains((kind, false), cleared);
            Assert.Contains((kind, true), cleared);
        }
    }

    [Fact]
    public void The_idiot_driver_meets_a_wall_within_far_fewer_turns()
    {
        var runs = PlayAll(DriverTypes.IdiotAI);

        Assert.True(runs.Count(r => r.Crashed && r.TurnsCleared < 25) >= Seeds.Length - 2, Table(runs));
        Assert.True(Median(runs) <= 15, Table(runs));
    }

    [Fact]
    public void The_normal_driver_lasts_longer_than_the_idiot_and_crashes_more_than_the_smart_one()
    {
        var normal = PlayAll(DriverTypes.NormalAI);
        var idiot = PlayAll(DriverTypes.IdiotAI);

        Assert.True(Median(normal) >= 20 && Median(normal) >= 2 * Median(idiot), Table(normal));
        Assert.True(normal.Count(r => r.Crashed) >= Seeds.Length / 2, Table(normal));
    }

    private static readonly RoadTypes[] TurnKinds =
    [
        RoadTypes.RightHalfTurn, RoadTypes.LeftHalfTurn, RoadTypes.RightFullTurn,
        RoadTypes.LeftFullTurn, RoadTypes.RightBackTurn, RoadTypes.LeftBackTurn,
    ];

    private List<DriverRun> PlayAll(DriverTypes type)
    {
        var runs = Seeds.Select(seed => DriverRun.Play(seed, AIControlInput.For(type), Turns)).ToList();
        output.WriteLine($"{type}: {Table(runs)}");
        return runs;
    }

    private static string Table(List<DriverRun> runs) =>
        string.Join(", ", runs.Select((r, i) => $"seed {Seeds[i]}: {r.TurnsCleared}{(r.Crashed ? " then a wall" : "")}"));

    private static int Median(List<DriverRun> runs) => runs.Select(r => r.TurnsCleared).Order().ElementAt(runs.Count / 2);
}
