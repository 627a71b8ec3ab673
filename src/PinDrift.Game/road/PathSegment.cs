using System.Numerics;

namespace PinDrift.Game.Road;

/// <summary>
/// One stretch of a piece's centre line: a straight line, or a circular arc given by its centre,
/// radius, start angle and signed sweep (degrees, counter-clockwise positive, angle 0 along +x).
/// </summary>
public readonly record struct PathSegment(Vector2 Start, Vector2 End, Vector2 Centre, float Radius, float StartAngle, float Sweep)
{
    public bool IsArc => Radius > 0f;

    public float Length => IsArc ? Radius * MathF.Abs(Sweep) * Deg : Vector2.Distance(Start, End);

    public static PathSegment Line(Vector2 start, Vector2 end) => new(start, end, Vector2.Zero, 0f, 0f, 0f);

    public static PathSegment Arc(Vector2 centre, float radius, float startAngle, float sweep)
    {
        Vector2 start = centre + radius * Polar(startAngle);
        Vector2 end = centre + radius * Polar(startAngle + sweep);
        return new PathSegment(start, end, centre, radius, startAngle, sweep);
    }

    /// <summary>The point at fraction <paramref name="t"/> (0 to 1) of the way along.</summary>
    public Vector2 PointAt(float t) => IsArc ? Centre + Radius * Polar(StartAngle + Sweep * t) : Vector2.Lerp(Start, End, t);

    /// <summary>The unit heading at fraction <paramref name="t"/>.</summary>
    public Vector2 DirectionAt(float t)
    {
        if (!IsArc) return Vector2.Normalize(End - Start);
        Vector2 radial = Polar(StartAngle + Sweep * t);
        return Sweep < 0f ? new Vector2(radial.Y, -radial.X) : new Vector2(-radial.Y, radial.X);
    }

    internal const float Deg = MathF.PI / 180f;

    internal static Vector2 Polar(float degrees) => new(MathF.Cos(degrees * Deg), MathF.Sin(degrees * Deg));
}
