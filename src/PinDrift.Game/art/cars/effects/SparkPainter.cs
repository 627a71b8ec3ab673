/*
 * Computes two electric pictures point by point on a square effect canvas. Each public method
 * passes Paint a function that turns distance from a shape into colour and alpha, then converts
 * the canvas to a named sprite. Spark measures distance to line segments through Polyline, while
 * Aura works from radius and angle.
 */
using System.Numerics;
using PinDrift.Engine;
using PinDrift.Game.Art.Road;

namespace PinDrift.Game.Art.Cars.Effects;

/// <summary>The lightning car's electric pictures: a forked spark and a crackling aura.</summary>
internal static class SparkPainter
{
    /// <summary>
    /// Points join in order; the third is also the first of fork, so move both together or the
    /// branch detaches.
    /// </summary>
    private static readonly Vector2[] bolt =
    [
        new(-0.4f, 0.34f), new(-0.12f, 0.12f), new(-0.2f, 0.02f), new(0.1f, -0.1f), new(0.02f, -0.18f), new(0.38f, -0.36f),
    ];

    private static readonly Vector2[] fork = [new(-0.2f, 0.02f), new(-0.34f, -0.14f), new(-0.3f, -0.26f)];

    public static Sprite Spark(string name)
    {
        var canvas = EffectCanvas.Square();
        float px = canvas.PixelSize;
        canvas.Paint((p, _, _) =>
        {
            // The 0.01 handicap thins the branch: its white core reaches 0.015 from the line,
            // against the bolt's 0.025.
            float d = MathF.Min(Polyline(p, bolt), Polyline(p, fork) + 0.01f);
            var color = CarEffects.ElectricGlow.WithAlpha(0.7f * MathF.Exp(-d / 0.05f) * EffectCanvas.Fade(p));
            return Paint.Over(color, Color.White.WithAlpha(Paint.Coverage(d - 0.025f, px)));
        });
        return canvas.ToSprite(name);
    }

    public static Sprite Aura(string name)
    {
        var canvas = EffectCanvas.Square();
        canvas.Paint((p, x, y) =>
        {
            // Whole-number multiples of the angle below make the waves meet where Atan2 jumps from
            // π to -π.
            float r = p.Length(), angle = MathF.Atan2(p.Y, p.X);
            // The ring's radius wanders with the angle, so it reads as arcs rather than a clean circle.
            float wobble = 0.025f * MathF.Sin(angle * 7f) + 0.015f * MathF.Sin(angle * 13f + 1.3f);
            // The two waves add at most 0.04, keeping the ring's radius between 0.30 and 0.38.
            float ring = MathF.Abs(r - 0.34f - wobble);
            float arcs = 0.5f + 0.5f * MathF.Sin(angle * 5f + 0.7f);
            float alpha = 0.9f * MathF.Exp(-ring / 0.02f) * (0.35f + 0.65f * arcs) + 0.35f * MathF.Exp(-r / 0.12f);
            alpha *= 0.9f + 0.2f * Paint.Grain(x, y, 7);
            // White fades twice as fast as the ring's alpha, leaving coloured edges.
            return Color.Lerp(CarEffects.ElectricGlow, Color.White, MathF.Exp(-ring / 0.01f)).WithAlpha(Math.Clamp(alpha, 0f, 1f) * EffectCanvas.Fade(p));
        });
        return canvas.ToSprite(name);
    }

    private static float Polyline(Vector2 p, ReadOnlySpan<Vector2> points)
    {
        // With fewer than two points this value is returned, so Min ignores the line.
        float d = float.MaxValue;
        for (int i = 1; i < points.Length; i++) d = MathF.Min(d, CarSdf.Segment(p, points[i - 1], points[i]));
        return d;
    }
}
