using System.Numerics;
using PinDrift.Engine;
using PinDrift.Game.Road;

namespace PinDrift.Game.Art.Road;

/// <summary>The high-score line across the road and the "BEST" tag beside it.</summary>
internal static class HighScorePainter
{
    private const float Ppu = PiecePainter.PixelsPerUnit * 1.5f;

    private static readonly Vector2 TagHalfSize = new(0.95f, 0.3f);

    /// <summary>
    /// A bright band from wall to wall with a round stud at each end, edged in a dark rim that keeps it
    /// clear on the glowing fever road, in a soft halo; white, so that its renderer's colour sets the hue
    /// and a flash can turn it white.
    /// </summary>
    public static Sprite Line(string name)
    {
        const float h = RoadGeometry.HalfWidth, half = 0.07f, stud = 0.14f, rim = 0.035f, glow = 0.34f;
        var canvas = new SpriteCanvas(new Vector2(-h - stud - glow, -stud - glow), new Vector2(h + stud + glow, stud + glow), Ppu);
        var edge = Paint.Hex("#1C0B2E").WithAlpha(0.75f);
        canvas.Paint((p, _, _) =>
        {
            float px = canvas.PixelSize;
            float band = MathF.Max(MathF.Abs(p.X) - h, MathF.Abs(p.Y) - half);
            float studs = Vector2.Distance(new Vector2(MathF.Abs(p.X), p.Y), new Vector2(h, 0f)) - stud;
            float shape = MathF.Min(band, studs);
            float outside = shape - rim;
            var halo = Color.White.WithAlpha(0.6f * MathF.Exp(-MathF.Max(outside, 0f) / 0.1f) * (1f - Paint.SmoothStep(glow * 0.6f, glow, outside)));
            var color = Paint.Over(halo, edge.WithAlpha(edge.A * Paint.Coverage(outside, px)));
            return Paint.Over(color, Color.White.WithAlpha(Paint.Coverage(shape, px)));
        });
        return canvas.ToSprite(name, Color.White);
    }

    /// <summary>A gold pill with a light rim and a warm glow, for a dark word on it.</summary>
    public static Sprite Tag(string name)
    {
        const float rim = 0.04f, glow = 0.22f;
        var half = TagHalfSize;
        var canvas = new SpriteCanvas(-half - new Vector2(glow), half + new Vector2(glow), Ppu);
        var top = Paint.Hex("#FFE27A");
        var bottom = Paint.Hex("#F5A623");
        var halo = Paint.Hex("#FFC93C");
        canvas.Paint((p, _, _) =>
        {
            float px = canvas.PixelSize;
            float pill = PillDistance(p, half);
            var color = halo.WithAlpha(0.5f * MathF.Exp(-MathF.Max(pill, 0f) / 0.08f) * (1f - Paint.SmoothStep(glow * 0.6f, glow, pill)));
            var face = Color.Lerp(bottom, top, Math.Clamp(p.Y / half.Y * 0.5f + 0.5f, 0f, 1f));
            face = Paint.Over(face, Paint.Hex("#FFF7D6").WithAlpha(Paint.Coverage(MathF.Abs(pill + rim / 2f) - rim / 2f, px)));
            return Paint.Over(color, face.WithAlpha(Paint.Coverage(pill, px)));
        });
        return canvas.ToSprite(name, halo);
    }

    /// <summary>Signed distance to a horizontal pill (a rectangle with round ends) of half size <paramref name="half"/>.</summary>
    private static float PillDistance(Vector2 p, Vector2 half)
    {
        float r = half.Y;
        float x = MathF.Max(MathF.Abs(p.X) - (half.X - r), 0f);
        return new Vector2(x, p.Y).Length() - r;
    }
}
