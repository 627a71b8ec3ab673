using System.Numerics;

namespace PinDrift.Engine.UI;

/// <summary>An axis-aligned rectangle: its lower-left corner and its size (y up, like the screen).</summary>
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    public static Rect FromMinMax(Vector2 min, Vector2 max) => new(min.X, min.Y, max.X - min.X, max.Y - min.Y);

    public Vector2 Min => new(X, Y);

    public Vector2 Max => new(X + Width, Y + Height);

    public Vector2 Size => new(Width, Height);

    public Vector2 Center => new(X + Width * 0.5f, Y + Height * 0.5f);

    public float XMax => X + Width;

    public float YMax => Y + Height;

    /// <summary>Edges count as inside, so a point on the border of two touching rectangles is in both.</summary>
    public bool Contains(Vector2 point) => point.X >= X && point.X <= XMax && point.Y >= Y && point.Y <= YMax;

    /// <summary>The overlap of the two; zero-sized (at the nearer edge) when they do not meet.</summary>
    public Rect Intersect(in Rect other)
    {
        Vector2 min = Vector2.Max(Min, other.Min);
        Vector2 max = Vector2.Max(min, Vector2.Min(Max, other.Max));
        return FromMinMax(min, max);
    }

    /// <summary>The bounds of <paramref name="local"/> once mapped by <paramref name="matrix"/>.</summary>
    public static Rect Bounds(in Affine2 matrix, in Rect local)
    {
        Vector2 a = matrix.TransformPoint(local.Min), b = matrix.TransformPoint(local.Max);
        Vector2 c = matrix.TransformPoint(new Vector2(local.X, local.YMax)), d = matrix.TransformPoint(new Vector2(local.XMax, local.Y));
        return FromMinMax(Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)));
    }
}
