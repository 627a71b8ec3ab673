/*
 * Paints a soft ring whose hue follows the angle round the centre, over a faint inner fill, and
 * fades it out before the frame's edge.
 */
using System.Numerics;
using PinDrift.Engine;
using PinDrift.Game.Art.Road;
using PinDrift.Game.Foundation.Colors;

namespace PinDrift.Game.Art.Cars.Effects;

/// <summary>The rainbow car's halo: a soft ring whose hue runs once round the colour wheel.</summary>
internal static class HaloPainter
{
    public static Sprite Rainbow(string name)
    {
        var canvas = EffectCanvas.Square();
        canvas.Paint((p, _, _) =>
        {
            float r = p.Length();
            float hue = MathF.Atan2(p.Y, p.X) / (2f * MathF.PI);
            // Atan2 is negative below the x axis; this wraps the hue into one turn, so -0.25
            // becomes 0.75.
            hue -= MathF.Floor(hue);
            float ring = (r - 0.33f) / 0.08f;
            // About 0.25 at the centre, rising to 0.85 on the ring at radius 0.33, where the fill
            // has run out.
            float alpha = MathF.Exp(-ring * ring) * 0.85f + 0.25f * (1f - Paint.SmoothStep(0f, 0.33f, r));
            alpha *= 1f - Paint.SmoothStep(0.42f, 0.48f, r);
            return new ColorHSV(hue, 0.75f, 1f).ToColor().WithAlpha(alpha);
        });
        return canvas.ToSprite(name);
    }
}
