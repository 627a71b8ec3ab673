using System.Numerics;
using PinDrift.Game.Cars;
using PinDrift.Game.Road;
using PinDrift.Game.Tests.Session;
using Xunit.Abstractions;

namespace PinDrift.Game.Tests.Road;

/// <summary>
/// The road's width measured with the real car: perfect runs long enough to reach the shrunk road,
/// recording how far the car's centre strays from the centre line of the piece it is on. The car
/// must stay on the road with its half width to spare, at full size and after the shrink.
/// </summary>
public sealed class RoadWidthTests(ITestOutputHelper output)
{
    private const float CarHalfWidth = 0.225f;

    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(5)]
    public void Perfect_runs_keep_the_car_on_the_road_at_full_size_and_shrunk(int seed)
    {
        var scene = new SoloSceneFixture(seed);
        var car = scene.Car;
        var finger = new PerfectFinger(scene);
        float worstFull = 0f, worstShrunk = 0f;
        int shrunkTurns = 0;
        car.OnTurn += (c, _) => { if (c.LastPinRoad!.Transform.LocalScale.Z < 1f) shrunkTurns++; };
        scene.StartRun();

        for (int frame = 0; frame < 60000 && !car.IsDeath && shrunkTurns < 30; frame++)
        {
            finger.Decide();
            scene.Frame();
            if (car.LastEnteredRoad is not { } piece || car.Transition.IsRunning) continue;
            float scale = piece.Transform.LocalScale.Z;
            float excursion = DistanceFromCentreLine(piece, car.Transform.Position2) * scale;
            if (scale < 1f) worstShrunk = MathF.Max(worstShrunk, excursion / scale);
            else worstFull = MathF.Max(worstFull, excursion);
        }

        output.WriteLine($"seed {seed}: worst excursion {worstFull:F3} at full size, {worstShrunk:F3} (in full-size units) shrunk, score {scene.Game.Score}");
        Assert.False(car.IsDeath);
        Assert.Equal(30, shrunkTurns);
        Assert.InRange(worstFull + CarHalfWidth, 0f, RoadGeometry.HalfWidth);
        Assert.InRange(worstShrunk + CarHalfWidth, 0f, RoadGeometry.HalfWidth);
    }

    private static float DistanceFromCentreLine(RoadObject piece, Vector2 world)
    {
        var shape = ShapeOf(piece.GetRoadType());
        Vector2 local = piece.Transform.InverseTransformPoint(world);
        float best = float.MaxValue;
        foreach (var station in shape.Stations(0.05f))
            best = MathF.Min(best, Vector2.Distance(local, station.Point));
        return best;
    }

    private static PieceShape ShapeOf(RoadTypes type) => type switch
    {
        RoadTypes.LeftHalfTurn or RoadTypes.RightHalfTurn => PieceShapes.Turn,
        RoadTypes.LeftFullTurn or RoadTypes.RightFullTurn => PieceShapes.FullTurn,
        RoadTypes.LeftBackTurn or RoadTypes.RightBackTurn => PieceShapes.BackTurn,
        _ => PieceShapes.Straight,
    };
}
