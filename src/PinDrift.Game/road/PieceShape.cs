using System.Numerics;

namespace PinDrift.Game.Road;

/// <summary>A point on a piece's centre line: where, which way the road runs, and how wide it is there.</summary>
public readonly record struct PathStation(Vector2 Point, Vector2 Direction, float HalfWidth, float Distance)
{
    /// <summary>The unit vector to the left of the direction of travel.</summary>
    public Vector2 Left => new(-Direction.Y, Direction.X);
}

/// <summary>
/// The layout of one unmirrored, unscaled piece kind in its own frame: it starts at the origin heading
/// +y; its centre line is a chain of <see cref="PathSegment"/>s; the marker points, the turn number, the
/// guide stretches and (for the back turn) the crossing are given along it. Templates, art and tests
/// all derive from this one description, so walls, sprites and markers cannot disagree.
/// </summary>
public sealed class PieceShape
{
    public PieceShape(string name, IReadOnlyList<PathSegment> segments, float endRotation)
    {
        Name = name;
        Segments = segments;
        segmentArray = [.. segments];
        segmentLengths = segmentArray.Select(segment => segment.Length).ToArray();
        EndRotation = endRotation;
        foreach (var segment in segments) Length += segment.Length;
        EndPosition = segments[^1].End;
        PerfectPosition = EndPosition;
        PerfectRotation = endRotation;
    }

    public string Name { get; }

    public IReadOnlyList<PathSegment> Segments { get; }

    /// <summary>The segments again, for the loops that run for every pixel a piece's picture paints: no interface calls.</summary>
    private readonly PathSegment[] segmentArray;

    private readonly float[] segmentLengths;

    public float Length { get; }

    public Vector2 EndPosition { get; }

    /// <summary>Rotation (degrees, 0 faces +y) of the end point: the heading of the next piece.</summary>
    public float EndRotation { get; }

    public float BaseRadius { get; init; }

    /// <summary>The arc centre of a turn; the origin for pieces without one.</summary>
    public Vector2 Pivot { get; init; }

    public Vector2 PerfectPosition { get; init; }

    public float PerfectRotation { get; init; }

    /// <summary>Half width at the end, for a piece that narrows; the road's half width otherwise.</summary>
    public float EndHalfWidth { get; init; } = RoadGeometry.HalfWidth;

    /// <summary>Distance along the centre line of the turn number and its trigger; null on pieces without one.</summary>
    public float? IndexDistance { get; init; }

    /// <summary>
    /// Stretch of the centre line (from, to) covered by the guide that tells a computer driver to press.
    /// Guide stretches may reach past either end of the piece, continuing its first or last heading.
    /// </summary>
    public (float From, float To)? FlingGuide { get; init; }

    public (float From, float To)? EarlyReleaseGuide { get; init; }

    public (float From, float To)? ReleaseGuide { get; init; }

    /// <summary>For the back turn: the centre of the square where the exit crosses over the entry.</summary>
    public Vector2? CrossingCentre { get; init; }

    /// <summary>For the back turn: walls past this distance belong to the road on the other layer.</summary>
    public float? LayerSwitchDistance { get; init; }

    public PathStation Sample(float distance)
    {
        distance = Math.Clamp(distance, 0f, Length);
        float walked = 0f;
        for (int i = 0; i < Segments.Count; i++)
        {
            var segment = Segments[i];
            float length = segment.Length;
            if (distance <= walked + length || i == Segments.Count - 1)
            {
                float t = length <= 0f ? 0f : Math.Clamp((distance - walked) / length, 0f, 1f);
                return new PathStation(segment.PointAt(t), segment.DirectionAt(t), HalfWidthAt(distance), distance);
            }
            walked += length;
        }
        throw new InvalidOperationException($"Piece shape '{Name}' has no segments.");
    }

    /// <summary>Like <see cref="Sample"/>, but past either end the line runs on straight along the end's heading.</summary>
    public PathStation SampleExtended(float distance)
    {
        var station = Sample(distance);
        float beyond = distance < 0f ? distance : distance > Length ? distance - Length : 0f;
        return beyond == 0f ? station : station with { Point = station.Point + station.Direction * beyond, Distance = distance };
    }

    /// <summary>Stations from start to end, no further apart than <paramref name="maxStep"/>, with every segment joint included.</summary>
    public PathStation[] Stations(float maxStep)
    {
        var result = new List<PathStation>();
        float walked = 0f;
        foreach (var segment in Segments)
        {
            float length = segment.Length;
            int steps = Math.Max(1, (int)MathF.Ceiling(length / maxStep));
            for (int s = result.Count == 0 ? 0 : 1; s <= steps; s++)
            {
                float t = s / (float)steps;
                float distance = walked + length * t;
                result.Add(new PathStation(segment.PointAt(t), segment.DirectionAt(t), HalfWidthAt(distance), distance));
            }
            walked += length;
        }
        return result.ToArray();
    }

    /// <summary>
    /// Where a local point lies relative to the centre line: the distance along it and the offset to the
    /// left of travel, taken from the segment whose span holds the point's foot and which lies nearest.
    /// False when no segment's span holds it (the point is beyond the piece's ends by more than
    /// <paramref name="overhang"/>; within it, <paramref name="along"/> runs below 0 or past the length).
    /// </summary>
    public bool TryLocate(Vector2 point, out float along, out float lateral, float overhang = 0f)
    {
        along = 0f;
        lateral = float.MaxValue;
        bool found = false;
        float walked = 0f;
        var segments = segmentArray;
        for (int i = 0; i < segments.Length; i++)
        {
            var segment = segments[i];
            float length = segmentLengths[i];
            float before = i == 0 ? overhang / length : 0f;
            float after = i == segments.Length - 1 ? overhang / length : 0f;
            if (TryLocateOn(segment, point, before, after, out float t, out float offset) && MathF.Abs(offset) < MathF.Abs(lateral))
            {
                along = walked + t * length;
                lateral = offset;
                found = true;
            }
            walked += length;
        }
        return found;
    }

    public float HalfWidthAt(float distance) =>
        RoadGeometry.HalfWidth + (EndHalfWidth - RoadGeometry.HalfWidth) * Math.Clamp(distance / Length, 0f, 1f);

    /// <summary>The fraction along <paramref name="segment"/> of the point's foot, accepted from -before to 1 + after.</summary>
    private static bool TryLocateOn(PathSegment segment, Vector2 point, float before, float after, out float t, out float offset)
    {
        if (!segment.IsArc)
        {
            Vector2 axis = segment.End - segment.Start;
            float length = axis.Length();
            Vector2 direction = axis / length;
            Vector2 relative = point - segment.Start;
            t = Vector2.Dot(relative, direction) / length;
            offset = direction.X * relative.Y - direction.Y * relative.X;
            return t >= -before && t <= 1f + after;
        }
        Vector2 fromCentre = point - segment.Centre;
        float angle = MathF.Atan2(fromCentre.Y, fromCentre.X) / PathSegment.Deg;
        float turned = angle - segment.StartAngle;
        if (segment.Sweep < 0f) turned = -turned;
        turned = Turns.Positive(turned);
        float sweep = MathF.Abs(segment.Sweep);
        // Just behind the start reads as a turn of nearly a full circle.
        if (turned > sweep && (360f - turned) / sweep <= before) turned -= 360f;
        t = turned / sweep;
        float radial = fromCentre.Length() - segment.Radius;
        offset = segment.Sweep < 0f ? radial : -radial;
        return t >= -before && t <= 1f + after;
    }

    /// <summary>Rotation in degrees (0 faces +y, counter-clockwise) of a heading.</summary>
    public static float RotationOf(Vector2 direction) => MathF.Atan2(-direction.X, direction.Y) / PathSegment.Deg;
}
