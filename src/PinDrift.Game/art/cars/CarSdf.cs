using System.Numerics;

namespace PinDrift.Game.Art.Cars;

/// <summary>Signed distances (negative inside) of the shapes the car painters are built from.</summary>
internal static class CarSdf
{
    /// <summary>A box of half size <paramref name="half"/> centred at the origin, its corners rounded by <paramref name="radius"/>.</summary>
    public static float RoundedBox(Vector2 p, Vector2 half, float radius)
    {
        radius = MathF.Min(radius, MathF.Min(half.X, half.Y));
        Vector2 q = Vector2.Abs(p) - half + new Vector2(radius);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - radius;
    }

    public static float Circle(Vector2 p, Vector2 centre, float radius) => Vector2.Distance(p, centre) - radius;

    public static float Segment(Vector2 p, Vector2 a, Vector2 b)
    {
        Vector2 ab = b - a;
        float t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
        return Vector2.Distance(p, a + ab * t);
    }

    /// <summary>Distance to a closed polygon given by its corners in order.</summary>
    public static float Polygon(Vector2 p, ReadOnlySpan<Vector2> corners)
    {
        float distance = Vector2.DistanceSquared(p, corners[0]);
        bool inside = false;
        for (int i = 0, j = corners.Length - 1; i < corners.Length; j = i, i++)
        {
            Vector2 e = corners[j] - corners[i], w = p - corners[i];
            Vector2 b = w - e * Math.Clamp(Vector2.Dot(w, e) / e.LengthSquared(), 0f, 1f);
            distance = MathF.Min(distance, b.LengthSquared());
            bool above = p.Y >= corners[i].Y, belowNext = p.Y < corners[j].Y;
            float cross = e.X * w.Y - e.Y * w.X;
            if ((above && belowNext && cross > 0f) || (!above && !belowNext && cross <= 0f)) inside = !inside;
        }
        return (inside ? -1f : 1f) * MathF.Sqrt(distance);
    }

    /// <summary>A heart <paramref name="size"/> tall, upright, its point at <paramref name="tip"/>.</summary>
    public static float Heart(Vector2 p, Vector2 tip, float size)
    {
        Vector2 q = (p - tip) / size;
        q.X = MathF.Abs(q.X);
        float d;
        if (q.Y + q.X > 1f) d = Vector2.Distance(q, new Vector2(0.25f, 0.75f)) - MathF.Sqrt(2f) / 4f;
        else
        {
            float toTop = Vector2.DistanceSquared(q, new Vector2(0f, 1f));
            float toAxis = Vector2.DistanceSquared(q, new Vector2(0.5f * MathF.Max(q.X + q.Y, 0f)));
            d = MathF.Sqrt(MathF.Min(toTop, toAxis)) * MathF.Sign(q.X - q.Y);
        }
        return d * size;
    }
}
