using System.Numerics;
using PinDrift.Game.Road;
using PinDrift.Game.Tests.Road;

namespace PinDrift.Game.Tests.Control.AI;

/// <summary>
/// Where a car's look-ahead circle first feels each guide of a laid turn, walked along the road: the
/// fling guide well before the swing window opens (a press there only shows the rope) and on past its
/// opening; the release guides half a unit before the ideal exit and nowhere earlier. Every turn kind,
/// both ways, full size and shrunk, on the centre line and on a race's outer lanes.
/// </summary>
public sealed class GuidePlacementTests
{
    private const float LookAhead = 0.5f;
    private const float Step = 0.02f;

    /// <summary>A race's outer lanes, as a share of the half width.</summary>
    private const float RaceLane = RoadGeometry.RaceLaneOffset / RoadGeometry.HalfWidth;

    public static TheoryData<string, bool, bool> Turns()
    {
        var data = new TheoryData<string, bool, bool>();
        foreach (var kind in new[] { nameof(RoadTurn), nameof(FullTurnRoad), nameof(RoadBackTurn) })
            foreach (bool left in new[] { false, true })
                foreach (bool shrunk in new[] { false, true })
                    data.Add(kind, left, shrunk);
        return data;
    }

    [Theory]
    [MemberData(nameof(Turns))]
    public void A_car_feels_the_fling_guide_before_the_swing_window_and_the_release_guides_just_before_the_exit(string kind, bool left, bool shrunk)
    {
        var road = new RoadFixture();
        var piece = (RoadTurn)road.Pooler.GetPooledObject(kind, "")!;
        piece.SetPosition(new Vector3(2f, -3f, 0f));
        piece.SetRotation(30f);
        piece.SetFlip(left);
        if (shrunk) piece.ScaleDown();
        road.Engine.RunFrames(1);

        var shape = RoadFixture.ShapeOf(piece);
        float scale = piece.Transform.LocalScale.Y;
        Assert.True(shape.TryLocate(new Vector2(0f, shape.Pivot.Y), out float windowOpens, out _));
        Assert.True(shape.TryLocate(shape.PerfectPosition, out float exit, out _));
        var layers = piece.SceneObject.Runtime.Layers;
        int fling = layers.GetMask(RoadLayers.AI_FLING_GUIDE);
        int release = layers.GetMask(RoadLayers.AI_EARLY_RELEASE_GUIDE, RoadLayers.AI_RELEASE_GUIDE);

        foreach (float side in new[] { 0f, -RaceLane, RaceLane })
        {
            var felt = Walk(piece, shape, side, fling, release);
            string where = $"{kind} left {left} shrunk {shrunk} side {side}";
            var flung = felt.Where(f => f.Fling).Select(f => f.Along).ToList();
            var released = felt.Where(f => f.Release).Select(f => f.Along).ToList();
            Assert.True(flung.Count > 0 && released.Count > 0, where);

            // Distances in world units along the centre line.
            float flingBefore = (windowOpens - flung.Min()) * scale;
            float flingAfter = (flung.Max() - windowOpens) * scale;
            float releaseBefore = (exit - released.Min()) * scale;
            if (side == 0f)
            {
                Assert.InRange(flingBefore, 0.9f, 1.6f);
                Assert.InRange(flingAfter, 0.5f, 1.2f);
                Assert.InRange(releaseBefore, 0.4f, 0.7f);
            }
            else
            {
                Assert.InRange(flingBefore, 0.5f, 2f);
                Assert.InRange(releaseBefore, 0.2f, 1f);
            }
            Assert.True(Contiguous(felt, f => f.Fling), where);
            Assert.True(Contiguous(felt, f => f.Release), where);
        }
    }

    /// <summary>Which guides the look-ahead circle feels at each step along the road, the line held <paramref name="side"/> of the half width off centre.</summary>
    private static List<(float Along, bool Fling, bool Release)> Walk(RoadTurn piece, PieceShape shape, float side, int fling, int release)
    {
        var physics = piece.SceneObject.Runtime.Physics;
        var felt = new List<(float, bool, bool)>();
        for (float along = -4f; along <= shape.Length + 3f; along += Step)
        {
            var station = shape.SampleExtended(along);
            var local = station.Point + station.Left * (station.HalfWidth * side);
            var world = piece.Transform.TransformPoint(local);
            felt.Add((along, physics.OverlapCircle(world, LookAhead, fling) is not null, physics.OverlapCircle(world, LookAhead, release) is not null));
        }
        return felt;
    }

    /// <summary>The guide is felt over one stretch of the walk, not again further on (the back turn's exit crosses its entry).</summary>
    private static bool Contiguous(List<(float Along, bool Fling, bool Release)> felt, Func<(float Along, bool Fling, bool Release), bool> touches)
    {
        int stretches = 0;
        for (int i = 0; i < felt.Count; i++)
            if (touches(felt[i]) && (i == 0 || !touches(felt[i - 1]))) stretches++;
        return stretches == 1;
    }
}
