using System.Numerics;
using PinDrift.Engine;
using PinDrift.Game.Art.Road;

namespace PinDrift.Game.Art.Hud;

/// <summary>
/// The hearts of the health panels: a glossy full heart, the dark slot it empties into, and the
/// ring of shards that bursts when one is lost. Painted in heart units (tip at the origin).
/// </summary>
internal static class HeartPainter
{
    private const float PixelsPerUnit = 110f;
    private static readonly Vector2 Min = new(-0.72f, -0.16f), Max = new(0.72f, 1.22f);

    private static readonly Color Top = Paint.Hex("#FF8AA6");
    private static readonly Color Bottom = Paint.Hex("#F2194C");
    private static readonly Color Rim = Paint.Hex("#6E0722");
    private static readonly Color Shadow = Paint.Hex("#000000").WithAlpha(0.35f);

    public static Sprite Full(string name)
    {
        var canvas = new SpriteCanvas(Min, Max, PixelsPerUnit);
        float px = canvas.PixelSize;
        canvas.Paint((p, _, _) =>
        {
            float shadow = Paint.Coverage(HudShapes.Heart(p - new Vector2(0f, -0.06f)) - 0.02f, px * 6f);
            var color = Shadow.WithAlpha(Shadow.A * shadow);
            float d = HudShapes.Heart(p);
            float inside = Paint.Coverage(d, px);
            if (inside <= 0f) return color;
            var body = Color.Lerp(Bottom, Top, Paint.SmoothStep(0.05f, 1.05f, p.Y));
            // Light from the upper left: a soft lit rim inside the edge, darker toward the lower right.
            body = Color.Lerp(body, Paint.Hex("#B00C3A"), 0.25f * Paint.SmoothStep(0f, 1f, (p.X - p.Y + 0.6f) * 0.6f));
            float rim = Paint.Coverage(d + 0.06f, px);
            body = Color.Lerp(Rim, body, rim);
            float gloss = Paint.Coverage(Vector2.Distance(new Vector2((p.X + 0.28f) * 1.25f, p.Y - 0.82f), Vector2.Zero) - 0.14f, px * 2f);
            body = Color.Lerp(body, Color.White, 0.75f * gloss);
            float glint = Paint.Coverage(Vector2.Distance(p, new Vector2(-0.12f, 0.92f)) - 0.035f, px);
            body = Color.Lerp(body, Color.White, 0.9f * glint);
            return Paint.Over(color, body.WithAlpha(inside));
        });
        return canvas.ToSprite(name, Bottom);
    }

    /// <summary>The empty place of a heart: a dark hollow with a faint rim, so lost hearts still show how many there were.</summary>
    public static Sprite Slot(string name)
    {
        var canvas = new SpriteCanvas(Min, Max, PixelsPerUnit);
        float px = canvas.PixelSize;
        canvas.Paint((p, _, _) =>
        {
            float d = HudShapes.Heart(p);
            float inside = Paint.Coverage(d, px);
            if (inside <= 0f) return Color.Clear;
            float rim = Paint.Coverage(d + 0.05f, px);
            var hollow = Paint.Hex("#120A1C").WithAlpha(0.55f);
            var edge = Paint.Hex("#FFFFFF").WithAlpha(0.35f);
            var color = Color.Lerp(edge, hollow, rim);
            return color.WithAlpha(color.A * inside);
        });
        return canvas.ToSprite(name, Color.White);
    }

    /// <summary>A bright ring with shards flying out, drawn over a heart as it breaks.</summary>
    public static Sprite Burst(string name)
    {
        var canvas = new SpriteCanvas(new Vector2(-1f), new Vector2(1f), 96f);
        float px = canvas.PixelSize;
        canvas.Paint((p, _, _) =>
        {
            float r = p.Length();
            float ring = Paint.Coverage(MathF.Abs(r - 0.72f) - 0.06f, px * 1.5f) * Paint.SmoothStep(1f, 0.6f, r);
            float angle = MathF.Atan2(p.Y, p.X);
            float spokes = MathF.Pow(MathF.Max(0f, MathF.Cos(angle * 8f)), 24f) * Paint.SmoothStep(0.35f, 0.55f, r) * Paint.SmoothStep(0.98f, 0.8f, r);
            float a = MathF.Max(ring, spokes);
            return Paint.Hex("#FFE3EA").WithAlpha(a);
        });
        return canvas.ToSprite(name, Color.White);
    }
}
