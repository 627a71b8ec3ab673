using System.Numerics;

namespace PinDrift.Game.Road;

/// <summary>The layouts of the piece kinds (unmirrored; a left turn is the same layout mirrored in x).</summary>
public static class PieceShapes
{
    // Computer drivers feel a guide from half a unit away (the car's look-ahead circle), and pressing
    // before the swing window only shows the rope, so the fling guide starts well before the window
    // and the release guides at the ideal exit: a driver without delays presses early and lets go half
    // a unit before the exit, where a release straightens best; its delays make it press and let go later.
    private const float FlingGuideLead = 0.75f;
    private const float FlingGuideLength = 1f;
    private const float EarlyReleaseGuideLead = 0.1f;
    private const float EarlyReleaseGuideLength = 0.3f;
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
            FlingGuide = FlingGuideAt(0f),
            EarlyReleaseGuide = EarlyReleaseGuideAt(length),
            ReleaseGuide = ReleaseGuideAt(length),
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
            FlingGuide = FlingGuideAt(entry),
            EarlyReleaseGuide = EarlyReleaseGuideAt(loopEnd),
            ReleaseGuide = ReleaseGuideAt(loopEnd),
        };
    }

    /// <summary>The fling guide round the start of the swing, reaching back onto the piece before (always a straight).</summary>
    private static (float, float) FlingGuideAt(float swingStart) =>
        (swingStart - FlingGuideLead, swingStart - FlingGuideLead + FlingGuideLength);

    /// <summary>The early release guide just round the ideal exit.</summary>
    private static (float, float) EarlyReleaseGuideAt(float exit) =>
        (exit - EarlyReleaseGuideLead, exit - EarlyReleaseGuideLead + EarlyReleaseGuideLength);

    /// <summary>The release guide right after the early one, past the exit onto the road beyond.</summary>
    private static (float, float) ReleaseGuideAt(float exit)
    {
        float from = exit - EarlyReleaseGuideLead + EarlyReleaseGuideLength;
        return (from, from + ReleaseGuideLength);
    }
}
