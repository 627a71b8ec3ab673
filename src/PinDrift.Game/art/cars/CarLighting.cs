using System.Numerics;
using PinDrift.Engine;
using PinDrift.Game.Art.Road;

namespace PinDrift.Game.Art.Cars;

/// <summary>
/// How light falls on a car's body: the body is a height field (rounded at its edges, crowned across,
/// the cabin raised on it) whose slopes catch a light from the upper left, a sharp highlight, and a rim
/// of the road's glow on the sides turned away from it.
/// </summary>
internal static class CarLighting
{
    private const float BevelWidth = 0.075f, BevelHeight = 0.045f, Crown = 0.03f, CabinRise = 0.05f, CabinBevel = 0.045f;

    private static readonly Vector3 Light = Vector3.Normalize(new Vector3(-0.5f, 0.65f, 0.9f));
    private static readonly Vector3 HalfVector = Vector3.Normalize(Light + Vector3.UnitZ);
    private static readonly Color NightRim = Paint.Hex("#38D9FF");
    private static readonly Color FeverRim = Paint.Hex("#FF6AD5");

    /// <summary>The step either side of a point over which the height field's slopes are taken.</summary>
    public const float SlopeStep = 0.004f;

    /// <summary>The surface's normal at <paramref name="p"/>, whose row's half widths <paramref name="row"/> holds.</summary>
    public static Vector3 Normal(CarShape shape, Vector2 p, CarRow row)
    {
        const float e = SlopeStep;
        float gx = (Height(shape, p + new Vector2(e, 0f), row.HalfWidth) - Height(shape, p - new Vector2(e, 0f), row.HalfWidth)) / (2f * e);
        float gy = (Height(shape, p + new Vector2(0f, e), row.HalfWidthAbove) - Height(shape, p - new Vector2(0f, e), row.HalfWidthBelow)) / (2f * e);
        return Vector3.Normalize(new Vector3(-gx, -gy, 1f));
    }

    /// <summary>The paint lit: diffuse light, the road's glow on the rims, then the highlight.</summary>
    public static Color Shade(Color paint, Vector3 normal, float gloss, bool fever)
    {
        float diffuse = MathF.Max(Vector3.Dot(normal, Light), 0f);
        float k = 0.3f + 0.8f * diffuse;
        float rim = 1f - normal.Z;
        rim = MathF.Min(rim * rim * 2.2f, 1f);
        float specular = MathF.Pow(MathF.Max(Vector3.Dot(normal, HalfVector), 0f), 40f) * gloss;
        var rimColor = fever ? FeverRim : NightRim;
        float rimAmount = rim * (fever ? 0.45f : 0.32f) * (1f - diffuse * 0.6f);
        return new Color(
            paint.R * k + rimColor.R * rimAmount + specular,
            paint.G * k + rimColor.G * rimAmount + specular,
            paint.B * k + rimColor.B * rimAmount + specular,
            paint.A);
    }

    /// <summary>How much the surface at <paramref name="normal"/> faces the light, 0 to 1: for reflections in the glass.</summary>
    public static float Facing(Vector3 normal) => Math.Clamp(Vector3.Dot(normal, Light), 0f, 1f);

    /// <param name="halfWidth">The body's half width at p's height.</param>
    private static float Height(CarShape shape, Vector2 p, float halfWidth)
    {
        float bevel = Math.Clamp(-shape.Body(p, halfWidth) / BevelWidth, 0f, 1f);
        float height = BevelHeight * MathF.Sqrt(1f - (1f - bevel) * (1f - bevel));
        float across = Math.Clamp(p.X / halfWidth, -1f, 1f);
        height += Crown * (1f - across * across);
        float cabin = Math.Clamp(-shape.Cabin(p) / CabinBevel, 0f, 1f);
        return height + CabinRise * Paint.SmoothStep(0f, 1f, cabin);
    }
}
