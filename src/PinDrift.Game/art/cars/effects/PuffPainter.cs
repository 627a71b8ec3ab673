/*
 * Paints two particle pictures on the shared square canvas, each from a signed distance turned
 * into colour and alpha. The smoke puff fades out within the frame by itself, while the heart's
 * glow would run past it and needs the frame's fade.
 */
using System.Numerics;
using PinDrift.Engine;
using PinDrift.Game.Art.Road;

namespace PinDrift.Game.Art.Cars.Effects;

/// <summary>Soft particle pictures: a smoke puff of a few overlapping lobes, and a heart.</summary>
internal static class PuffPainter
{
    /// <summary>
    /// The lobes reach at most 0.34 from the centre along either axis; with the 0.08 of softness
    /// outside them the puff ends by 0.42, inside the frame's 0.5. Larger or farther lobes could be
    /// cut off.
    /// </summary>
    private static readonly (Vector2 Centre, float Radius)[] lobes =
    [
        (new(0f, 0f), 0.24f), (new(-0.16f, 0.08f), 0.16f), (new(0.15f, 0.1f), 0.17f),
        (new(0.05f, -0.17f), 0.16f), (new(-0.12f, -0.12f), 0.14f), (new(0.02f, 0.2f), 0.14f),
    ];

    public static Sprite Smoke(string name)
    {
        var canvas = EffectCanvas.Square();
        var shadow = Paint.Hex("#B8BCC8");
        canvas.Paint((p, x, y) =>
        {
            float d = float.MaxValue;
            foreach (var (centre, radius) in lobes) d = MathF.Min(d, CarSdf.Circle(p, centre, radius));
            // Alpha climbs gradually from 0.08 outside the lobes to 0.2 inside, which blurs the
            // outline.
            float alpha = 1f - Paint.SmoothStep(-0.2f, 0.08f, d);
            // Lit from the upper left across the whole puff, with a faint grain of vapour.
            float light = Math.Clamp(0.55f + (p.Y * 0.8f - p.X * 0.6f) * 1.1f, 0f, 1f);
            alpha *= 0.92f + 0.08f * Paint.Grain(x, y, 3);
            return Color.Lerp(shadow, Color.White, light).WithAlpha(0.8f * alpha);
        });
        return canvas.ToSprite(name);
    }

    public static Sprite Heart(string name)
    {
        var canvas = EffectCanvas.Square();
        float px = canvas.PixelSize;
        var blush = Paint.Hex("#FFD6E8");
        canvas.Paint((p, _, _) =>
        {
            float d = CarSdf.Heart(p, new Vector2(0f, -0.3f), 0.62f);
            // The second factor ends the glow 0.14 out, where the exponential alone would still
            // leave a trace.
            var glow = Color.White.WithAlpha(0.5f * MathF.Exp(-MathF.Max(d, 0f) / 0.05f) * (1f - Paint.SmoothStep(0.08f, 0.14f, d)));
            // White in the middle, turning to blush over the last 0.1 before the edge.
            var face = Color.Lerp(Color.White, blush, Paint.SmoothStep(-0.1f, 0f, d));
            face = Paint.Over(face, Color.White.WithAlpha(0.9f * Paint.Coverage(CarSdf.Circle(p, new Vector2(-0.14f, 0.12f), 0.05f), px)));
            var heart = Paint.Over(glow, face.WithAlpha(Paint.Coverage(d, px)));
            return heart.WithAlpha(heart.A * EffectCanvas.Fade(p));
        });
        return canvas.ToSprite(name);
    }
}
