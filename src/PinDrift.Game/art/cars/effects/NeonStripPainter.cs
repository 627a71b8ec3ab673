/*
 * Paints the front or rear half of the glow round a car's body, as a soft falloff with a thin
 * bright tube line over it. Both halves use the same frame and distances, so they meet when drawn
 * together.
 */
using System.Numerics;
using PinDrift.Engine;
using PinDrift.Game.Art.Road;

namespace PinDrift.Game.Art.Cars.Effects;

/// <summary>Half of a neon car's under-glow: the light its tubes throw on the road round the body's edge.</summary>
internal static class NeonStripPainter
{
    private const float Split = 0.08f;

    public static Sprite Draw(CarShape shape, Color color, bool top, string name)
    {
        var canvas = CarCanvas.Body();
        float px = canvas.PixelSize;
        var tube = Color.Lerp(color, Color.White, 0.5f);
        canvas.Paint((p, _, _) =>
        {
            // The halves' shares add up to one at each height: both are 0.5 at y = 0, and the
            // blend ends 0.08 either side.
            float share = Paint.SmoothStep(-Split, Split, p.Y);
            if (!top) share = 1f - share;
            if (share <= 0f) return Color.Clear;
            float d = shape.Body(p) - 0.006f;
            // An exponential never quite reaches zero, so this cuts the glow off by 0.1 outside
            // the edge.
            float reach = 1f - Paint.SmoothStep(0.06f, 0.1f, d);
            var glow = color.WithAlpha(0.75f * MathF.Exp(-MathF.Max(d, 0f) / 0.045f) * Paint.SmoothStep(-0.05f, 0f, d) * reach);
            var line = tube.WithAlpha(0.8f * Paint.Coverage(MathF.Abs(d) - 0.004f, px));
            var strip = Paint.Over(glow, line);
            return CarCanvas.FadeAtBorder(strip.WithAlpha(strip.A * share), p);
        });
        return canvas.ToSprite(name);
    }
}
