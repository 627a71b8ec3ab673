/*
 * Checks that road pieces join up in position, heading and walls, and that they do not run through
 * each other on one level. The joining tests lay a fixed list of kinds and compare live
 * transforms. The overlap tests grow seeded roads and compare LaidPiece footprints taken when a
 * piece was reported, because pooled pieces are moved and used again later.
 */
using System.Numerics;
using PinDrift.Engine;
using PinDrift.Game.Road;

namespace PinDrift.Game.Tests.Road;

public class RoadChainGeometryTests
{
    /// <summary>
    /// Used for positions and for unit heading vectors alike, as both are compared by distance.
    /// </summary>
    private const float Tolerance = 1e-3f;

    /// <summary>
    /// Holds both hands of the quarter, half and back turns, and goes on after the scaler so that
    /// joins behind it are covered too. LeftFullTurn followed directly by LeftBackTurn tests a join
    /// between two turns with no straight to part them.
    /// </summary>
    private static readonly RoadTypes[] EveryKindInTurn =
    [
        RoadTypes.Straight, RoadTypes.RightHalfTurn, RoadTypes.Straight, RoadTypes.LeftHalfTurn, RoadTypes.Straight,
        RoadTypes.RightFullTurn, RoadTypes.Straight, RoadTypes.LeftFullTurn, RoadTypes.Straight, RoadTypes.RightBackTurn,
        RoadTypes.Straight, RoadTypes.LeftBackTurn, RoadTypes.Straight, RoadTypes.Finish, RoadTypes.ScalerRoad,
        RoadTypes.Straight, RoadTypes.RightHalfTurn, RoadTypes.Straight, RoadTypes.LeftFullTurn, RoadTypes.LeftBackTurn,
        RoadTypes.Straight, RoadTypes.RightHalfTurn, RoadTypes.Straight,
    ];

    /// <summary>
    /// ToList lays the pieces once and in order. A lazy Select would spawn them again on each
    /// enumeration.
    /// </summary>
    private static List<RoadObject> LayEveryKind()
    {
        var road = new RoadFixture();
        return EveryKindInTurn.Select(road.Creator.SpawnWithType).ToList();
    }

    [Fact]
    public void EveryPieceStartsWhereTheOneBeforeEndsHeadingTheWayItsEndPointFaces()
    {
        var pieces = LayEveryKind();
        for (int i = 1; i < pieces.Count; i++)
        {
            var end = pieces[i - 1].GetEndPoint();
            AssertClose(end.Position2, pieces[i].Transform.Position2, $"piece {i} ({pieces[i].GetRoadType()}) position");
            AssertClose(end.Up, pieces[i].Transform.Up, $"piece {i} ({pieces[i].GetRoadType()}) heading");
        }
    }

    [Fact]
    public void EachEndPointSitsWhereTheCentreLineEndsAndFacesAlongIt()
    {
        foreach (var piece in LayEveryKind())
        {
            var shape = RoadFixture.ShapeOf(piece);
            // The sample at the full length is the local end of the centre line. The piece's own
            // transform carries it into the world, so mirroring and size are part of the check.
            var last = shape.Sample(shape.Length);
            AssertClose(piece.Transform.TransformPoint(last.Point), piece.EndPoint.Position2, $"{piece.GetRoadType()} end");
            AssertClose(piece.Transform.TransformDirection(last.Direction), piece.EndPoint.Up, $"{piece.GetRoadType()} end heading");
        }
    }

    [Fact]
    public void WallsRunOnFromPieceToPiece()
    {
        var pieces = LayEveryKind();
        for (int i = 1; i < pieces.Count; i++)
        {
            var before = WallEnds(pieces[i - 1], last: true);
            var after = WallEnds(pieces[i], last: false);
            // Two wall ends must be found first; then each wall start of the next piece needs one
            // of them within the tolerance.
            Assert.Equal(2, before.Count);
            foreach (var point in after)
                Assert.True(before.Any(p => Vector2.Distance(p, point) < Tolerance), $"piece {i} ({pieces[i].GetRoadType()}): a wall starts at {point} where none ended");
        }
    }

    [Fact]
    public void MirroringTurnsTheEndPointTheOtherWay()
    {
        var road = new RoadFixture();
        var right = road.Creator.SpawnWithType(RoadTypes.RightHalfTurn);
        var left = road.Creator.SpawnWithType(RoadTypes.LeftHalfTurn);

        Assert.Equal(-90f, Normalise(right.EndPoint.Rotation - right.Transform.Rotation), 3);
        Assert.Equal(90f, Normalise(left.EndPoint.Rotation - left.Transform.Rotation), 3);
        // The right turn leaves along +x, so the left turn after it turns back to +y.
        AssertClose(Vector2.UnitX, right.EndPoint.Up, "right turn exit");
        AssertClose(Vector2.UnitY, left.EndPoint.Up, "left turn exit");
        // The left turn enters along +x and leaves along +y, so it moves the road by the same
        // amount on both axes.
        AssertClose(right.EndPoint.Position2 + new Vector2(4.575f, 4.575f), left.EndPoint.Position2, "left turn end");
    }

    [Fact]
    public void TwoHundredPiecesOfASeededRoadOverlapOnlyWhereTheyRunOnDifferentLevels()
    {
        var road = new RoadFixture(seed: 1).Record();
        road.Creator.GenerateRoads(false);
        road.DriveUntilLaid(200);
        var laid = road.InRoadOrder;
        // Without a back turn in the road the crossing check below would pass on an empty list.
        Assert.Contains(laid, piece => piece.Kind.IsBackTurn());

        // Pairs start two apart because neighbours touch where they join. This compares pieces
        // over the whole road, even those that were never on it at the same time.
        for (int i = 0; i < laid.Count; i++)
            for (int j = i + 2; j < laid.Count; j++)
                Assert.False(laid[i].Meets(laid[j]).SameLevel, $"pieces {i} ({laid[i].Kind}) and {j} ({laid[j].Kind}) overlap on one level");
        foreach (var backTurn in laid.Where(piece => piece.Kind.IsBackTurn()))
            Assert.True(CrossesItselfOnTwoLevels(backTurn), "a back turn's exit does not cross its entry on the other level");
    }

    [Theory]
    [InlineData(false, 0, 10)]
    [InlineData(false, 0, 28)]
    [InlineData(false, 60, 2)]
    [InlineData(false, 60, 19)]
    [InlineData(true, 0, 3)]
    [InlineData(true, 0, 11)]
    public void PiecesOnTheRoadAtOnceNeverOverlapOnOneLevel(bool race, int savedScore, int seed)
    {
        var road = new RoadFixture(seed).Record();
        road.Session.SavedScore = savedScore;
        road.Session.LengthOfRace = 75;
        road.Creator.GenerateRoads(race);
        road.DriveUntilLaid(race ? 90 : 250);

        // Keyed by RoadCount so the counts in OnTheRoadWith lead back to their snapshots. A count
        // reported twice would throw here.
        var byCount = road.Laid.ToDictionary(piece => piece.RoadCount);
        foreach (var later in road.Laid)
            foreach (int count in later.OnTheRoadWith)
            {
                // Skips the piece itself and its direct neighbours, which meet at the joint.
                if (Math.Abs(later.RoadCount - count) < 2) continue;
                var earlier = byCount[count];
                Assert.False(earlier.Meets(later).SameLevel, $"pieces {count} ({earlier.Kind}) and {later.RoadCount} ({later.Kind}) overlap on one level");
            }
    }

    /// <summary>The back turn's exit straight, on the other level, passes over (or under) its entry straight.</summary>
    private static bool CrossesItselfOnTwoLevels(LaidPiece backTurn)
    {
        var shape = PieceShapes.BackTurn;
        // The last segment's length is taken off the total to find where the exit straight begins.
        // Footprint distances are kept in the shape's own units, so these limits hold for a scaled
        // piece as well.
        float exitStart = shape.Length - Vector2.Distance(shape.Segments[^1].Start, shape.Segments[^1].End);
        var entry = backTurn.Footprint.Where(s => s.Distance <= RoadGeometry.BackTurnEntryLength).ToList();
        var exit = backTurn.Footprint.Where(s => s.Distance >= exitStart).ToList();
        // The entry must keep to one level and the exit wholly to the other. At least one exit
        // station must also lie within half a half-width of an entry station, so the two really
        // cross instead of passing side by side.
        return entry.All(s => s.Upper == entry[0].Upper) && exit.All(s => s.Upper != entry[0].Upper)
            && exit.Any(b => entry.Any(a => Vector2.Distance(a.Point, b.Point) < 0.5f * a.HalfWidth));
    }

    private static List<Vector2> WallEnds(RoadObject piece, bool last)
    {
        // A back turn keeps its exit walls in a separate list, so both lists are needed to find
        // the walls at either end.
        var walls = piece.Walls.Concat(piece is RoadBackTurn back ? back.ExitWalls : []).ToList();
        var ends = new List<Vector2>();
        foreach (var wall in walls)
        {
            var points = wall.GetComponent<EdgeCollider2D>()!.Points;
            // Collider points are local to their wall and must be brought into the world before
            // distances mean anything.
            ends.Add(wall.Transform.TransformPoint(last ? points[^1] : points[0]));
        }
        // Of a piece's walls only those at its start (or its end) count: the pair nearest that end.
        var end = last ? piece.EndPoint.Position2 : piece.Transform.Position2;
        return ends.OrderBy(p => Vector2.Distance(p, end)).Take(2).ToList();
    }

    /// <summary>
    /// Brings an angle into the range from -180 up to but not including 180, so a difference of 270
    /// reads as -90. The added 360 is needed because % keeps the sign of a negative number.
    /// </summary>
    private static float Normalise(float degrees) => ((degrees + 180f) % 360f + 360f) % 360f - 180f;

    private static void AssertClose(Vector2 expected, Vector2 actual, string what) =>
        Assert.True(Vector2.Distance(expected, actual) < Tolerance, $"{what}: expected {expected}, got {actual}");
}
