using System.Numerics;
using PinDrift.Engine;
using PinDrift.Game.Art.Road;

namespace PinDrift.Game.Art.Hud;

/// <summary>
/// The HUD's plates, painted in their own pixels (one unit a pixel): a pill for bars, slanted banner
/// plates with a lit top edge, a round marker bubble, a soft glow, a pennant for the best score.
/// Plates are painted near white with their shading, so a tint gives them their colour.
/// </summary>
internal static class PanelPainter
{
    /// <summary>A pill <paramref name="size"/> pixels high and wide: slice it by half its size to stretch it.</summary>
    public static Sprite Pill(string name, int size)
    {
        float half = size * 0.5f;
        var canvas = new SpriteCanvas(new Vector2(-half), new Vector2(half), 1f);
        canvas.Paint((p, _, _) =>
        {
            float inside = Paint.Coverage(p.Length() - half + 0.5f, 1f);
            float shade = 0.82f + 0.18f * Paint.SmoothStep(-half, half, p.Y);
            return new Color(shade, shade, shade, inside);
        });
        return canvas.ToSprite(name, Color.White);
    }

    /// <summary>A banner plate: slanted sides, a bright rim, shading from a lit top to a deeper bottom, and a drop shadow.</summary>
    public static Sprite Banner(string name, Vector2 size, float slant, Color top, Color bottom, Color rim)
    {
        Vector2 half = size * 0.5f;
        float margin = 18f;
        var canvas = new SpriteCanvas(-half - new Vector2(margin + half.Y * slant, margin), half + new Vector2(margin + half.Y * slant, margin), 1f);
        float radius = half.Y * 0.35f;
        // The shading from top to bottom and the sheen's rise depend on the row alone.
        var rows = new (Color Body, float Sheen)[canvas.Height];
        for (int y = 0; y < rows.Length; y++)
        {
            float at = canvas.PointOf(0, y).Y;
            rows[y] = (Color.Lerp(bottom, top, Paint.SmoothStep(-half.Y, half.Y, at)), Paint.SmoothStep(half.Y * 0.05f, half.Y * 0.55f, at));
        }
        canvas.Paint((p, _, y) =>
        {
            float d = HudShapes.SlantedBox(p, half, radius, slant);
            float inside = Paint.Coverage(d, 1f);
            var (body, rise) = rows[y];
            if (inside > 0f)
            {
                float sheen = rise * Paint.Coverage(d + 10f, 2f);
                body = Color.Lerp(body, Color.White, 0.18f * sheen);
                float edge = Paint.Coverage(d + 6f, 1f);
                body = Color.Lerp(rim, body, edge);
                // An opaque banner hides its shadow.
                if (inside == 1f) return body.WithAlpha(inside);
            }
            float shadowD = HudShapes.SlantedBox(p - new Vector2(0f, -8f), half, radius, slant);
            var color = Color.Black.WithAlpha(0.35f * Paint.Coverage(shadowD, 14f));
            return inside <= 0f ? color : Paint.Over(color, body.WithAlpha(inside));
        });
        return canvas.ToSprite(name, bottom);
    }

    /// <summary>A round bubble with a white ring: the current-point marker, tinted by the level colour.</summary>
    public static Sprite Bubble(string name, int size)
    {
        float half = size * 0.5f;
        var canvas = new SpriteCanvas(new Vector2(-half), new Vector2(half), 1f);
        canvas.Paint((p, _, _) =>
        {
            float r = p.Length();
            float inside = Paint.Coverage(r - half + 1f, 1f);
            if (inside <= 0f) return Color.Clear;
            float ring = Paint.Coverage(r - (half - 1f - size * 0.09f), 1f);
            float shade = 0.78f + 0.22f * Paint.SmoothStep(-half, half, p.Y);
            var body = new Color(shade, shade, shade);
            body = Color.Lerp(new Color(1f, 1f, 1f), body, ring);
            return body.WithAlpha(inside);
        });
        return canvas.ToSprite(name, Color.White);
    }

    /// <summary>A soft round glow, brightest at the centre.</summary>
    public static Sprite Glow(string name, int size)
    {
        float half = size * 0.5f;
        var canvas = new SpriteCanvas(new Vector2(-half), new Vector2(half), 1f);
        canvas.Paint((p, _, _) =>
        {
            float t = 1f - Math.Clamp(p.Length() / half, 0f, 1f);
            return Color.White.WithAlpha(t * t * (0.6f + 0.4f * t));
        });
        return canvas.ToSprite(name, Color.White);
    }

    /// <summary>A small pennant on a pole, its foot at the bottom centre: the best score's place on the bar.</summary>
    public static Sprite Pennant(string name)
    {
        var canvas = new SpriteCanvas(new Vector2(-14f, 0f), new Vector2(30f, 56f), 1f);
        canvas.Paint((p, _, _) =>
        {
            float pole = Paint.Coverage(HudShapes.RoundBox(p - new Vector2(-8f, 28f), new Vector2(2.5f, 28f), 2f), 1f);
            // The flag: a triangle from the pole's top, pointing right.
            float along = (p.X + 6f) / 28f;
            float flagD = MathF.Max(-6f - p.X, MathF.Abs(p.Y - 45f) - 9f * (1f - along));
            float flagInside = Paint.Coverage(flagD, 1f);
            var flag = Paint.Hex("#FFD34D").WithAlpha(flagInside);
            var poleColor = Paint.Hex("#F4F6FF").WithAlpha(pole);
            return Paint.Over(flag, poleColor);
        });
        return canvas.ToSprite(name, Color.White);
    }
}
