using System.Numerics;

namespace GarnixGames.Road;

/// <summary>The layouts of the piece kinds (unmirrored; a left turn is the same layout mirrored in x).</summary>
public static class PieceShapes
{
    private const float FlingGuideLength = 1f;
    private const float ReleaseGuideLength = 0.5f;

    public static PieceShape Straight { get; } = new("Straight", [PathSegment.Line(Vector2.Zero, new Vector2(0f, RoadGeometry.StraightLength))], 0f);

    public static PieceShape Finish { get; } = new("Finish", [PathSegment.Line(Vector2.Zero, new Vector2(0f, RoadGeometry.StraightLength))], 0f);

    /// <summary>A straight that narrows to the shrunk width, so that the shrunk pieces after it join flush.</summary>
    public static PieceShape Scaler { get; } = new("Scaler", [PathSegment.Line(Vector2.Zero, new Vector2(0f, RoadGeometry.StraightLength))], 0f)
    {
        EndHalfWidth = RoadGeometry.HalfWidth * RoadGeometry.ShrunkScale,
    };

    /// <summary>Quarter turn right: arc about (r, 0) from the origin to (r, r), leaving along +x.</summary>
    public static PieceShape Turn { get; } = TurnShape("Turn", RoadGeometry.TurnRadius, -90f, -90f);

    /// <summary>Half circle right: arc about (r, 0) from the origin to (2r, 0), leaving along -y.</summary>
    public static PieceShape FullTurn { get; } = TurnShape("FullTurn", RoadGeometry.FullTurnRadius, -180f, 180f);

    /// <summary>
    /// Back turn right: an entry straight, a clockwise loop of 270 degrees about (r, E) and an exit
    /// straight heading -x that crosses over the entry straight at (0, E - r). The ideal release is the
    /// end of the loop; the road goes on, on the other layer, from the end of the exit straight.
    /// </summary>
    public static PieceShape BackTurn { get; } = BackTurnShape();

    private static PieceShape TurnShape(string name, float r, float sweep, float endRotation)
    {
        var arc = PathSegment.Arc(new Vector2(r, 0f), r, 180f, sweep);
        float length = arc.Length;
        return new PieceShape(name, [arc], endRotation)
        {
            BaseRadius = r,
            Pivot = new Vector2(r, 0f),
            IndexDistance = length / 2f,
            FlingGuide = (0f, FlingGuideLength),
            EarlyReleaseGuide = (length - 2f * ReleaseGuideLength, length - ReleaseGuideLength),
            ReleaseGuide = (length - ReleaseGuideLength, length),
        };
    }

    private static PieceShape BackTurnShape()
    {
        const float r = RoadGeometry.BackTurnRadius;
        const float entry = RoadGeometry.BackTurnEntryLength;
        var pivot = new Vector2(r, entry);
        var loop = PathSegment.Arc(pivot, r, 180f, -RoadGeometry.BackTurnSweep);
        var crossingY = entry - r;
        PathSegment[] segments =
        [
            PathSegment.Line(Vector2.Zero, new Vector2(0f, entry)),
            loop,
            PathSegment.Line(loop.End, new Vector2(RoadGeometry.BackTurnExitEndX, crossingY)),
        ];
        float loopEnd = entry + loop.Length;
        return new PieceShape("BackTurn", segments, 90f)
        {
            BaseRadius = r,
            Pivot = pivot,
            PerfectPosition = loop.End,
            PerfectRotation = 90f,
            IndexDistance = entry + loop.Length / 2f,
            LayerSwitchDistance = entry + loop.Length / 2f,
            CrossingCentre = new Vector2(0f, crossingY),
            FlingGuide = (entry - FlingGuideLength, entry),
            EarlyReleaseGuide = (loopEnd - 2f * ReleaseGuideLength, loopEnd - ReleaseGuideLength),
            ReleaseGuide = (loopEnd - ReleaseGuideLength, loopEnd),
        };
    }
}
