using System.Numerics;

namespace PinDrift.Game.Art.Hud;

/// <summary>Signed distances (negative inside) of the HUD's shapes, in the units of the canvas they are painted on.</summary>
internal static class HudShapes
{
    /// <summary>A heart with its tip at the origin, about 1.2 wide and 1.1 tall.</summary>
    public static float Heart(Vector2 p)
    {
        p.X = MathF.Abs(p.X);
        if (p.Y + p.X > 1f) return Vector2.Distance(p, new Vector2(0.25f, 0.75f)) - MathF.Sqrt(2f) / 4f;
        float toTop = Vector2.DistanceSquared(p, new Vector2(0f, 1f));
        float toDiagonal = Vector2.DistanceSquared(p, new Vector2(0.5f * MathF.Max(p.X + p.Y, 0f)));
        return MathF.Sqrt(MathF.Min(toTop, toDiagonal)) * MathF.Sign(p.X - p.Y);
    }

    /// <summary>A box of half size <paramref name="half"/> centred on the origin, its corners rounded by <paramref name="radius"/>.</summary>
    public static float RoundBox(Vector2 p, Vector2 half, float radius)
    {
        Vector2 q = Vector2.Abs(p) - half + new Vector2(radius);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - radius;
    }

    /// <summary>A rounded box sheared sideways by <paramref name="slant"/> (x shift per unit of y), for arcade banners.</summary>
    public static float SlantedBox(Vector2 p, Vector2 half, float radius, float slant) =>
        RoundBox(new Vector2(p.X - slant * p.Y, p.Y), half, radius) / MathF.Sqrt(1f + slant * slant * 0.25f);
}
