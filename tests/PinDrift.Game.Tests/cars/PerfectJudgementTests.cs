using System.Numerics;
using PinDrift.Game.Cars;
using PinDrift.Game.Data;
using PinDrift.Game.Road;
using PinDrift.Game.Tests.Session;

namespace PinDrift.Game.Tests.Cars;

using Car = PinDrift.Game.Cars.Car;

/// <summary>The judgement at release: strictly between the rings round the pivot, inside the zone round the exit.</summary>
public sealed class PerfectJudgementTests
{
    /// <summary>With the defaults a point on a ring is exactly 1 from the exit, outside the zone anyway; a wider zone shows the rings' own edge.</summary>
    private static readonly GameSettings WideZone = GameSettingsAsset.Load() with { PerfectEndPointDistance = 2f };

    public static TheoryData<string, float, bool> RingCases => new()
    {
        { "inner", 0f, false },
        { "inner", 0.01f, true },
        { "inner", -0.01f, false },
        { "outer", 0f, false },
        { "outer", -0.01f, true },
        { "outer", 0.01f, false },
    };

    [Theory]
    [MemberData(nameof(RingCases))]
    public void A_release_exactly_on_a_ring_is_not_perfect(string ring, float offset, bool perfect)
    {
        var scene = new SoloSceneFixture(settings: WideZone);
        var car = scene.Car;
        var turn = scene.FirstTurn;
        car.LastPinRoad = turn;
        float radius = (ring == "inner" ? turn.GetInnerPerfectRadius() : turn.GetOuterPerfectRadius()) + offset;
        car.Body.Position = OnRing(turn, radius);
        var judged = new List<bool>();
        car.OnTurn += (_, p) => judged.Add(p);

        car.Motion.CheckForPerfect();

        if (offset == 0f) Assert.Equal(radius, Vector2.Distance(car.Transform.Position2, turn.GetPivotPoint().Position2));
        Assert.Equal([perfect], judged);
    }

    [Theory]
    [InlineData(0, true, 0f)]
    [InlineData(1, true, 0.25f)]
    [InlineData(3, false, 0.6f)]
    [InlineData(0, false, 0f)]
    public void A_car_behind_the_leader_is_nudged_along_the_exit_after_every_release(int rank, bool player, float nudge)
    {
        var scene = new SoloSceneFixture();
        Car car = player ? scene.Car : SwingSetup.SecondCar(scene).Car;
        var turn = scene.FirstTurn;
        SwingSetup.LevelWithPin(scene, turn, RoadGeometry.TurnRadius, car);
        car.CurrentRank = rank;
        var before = car.Body.Velocity;

        car.Motion.CheckForPerfect();

        Assert.Equal(nudge, Vector2.Dot(car.Body.Velocity - before, turn.GetEndPoint().Up), 4);
    }

    /// <summary>A point at exactly <paramref name="radius"/> from the turn's pivot, on the line to its exit.</summary>
    private static Vector2 OnRing(RoadObject turn, float radius)
    {
        Vector2 pivot = turn.GetPivotPoint().Position2;
        Vector2 along = Vector2.Normalize(turn.GetPerfectPoint().Position2 - pivot);
        Vector2 point = pivot + along * radius;
        // Float rounding can put the point an ulp off the ring; step along the axis it moves on until it lies on it.
        for (int i = 0; i < 64 && Vector2.Distance(point, pivot) != radius; i++)
        {
            float gap = Vector2.Distance(point, pivot) - radius;
            point = MathF.Abs(along.X) > MathF.Abs(along.Y)
                ? point with { X = Step(point.X, gap * along.X) }
                : point with { Y = Step(point.Y, gap * along.Y) };
        }
        return point;
    }

    private static float Step(float value, float gap) => gap > 0f ? MathF.BitDecrement(value) : MathF.BitIncrement(value);
}
