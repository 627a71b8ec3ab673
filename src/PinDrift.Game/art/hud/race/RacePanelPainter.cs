using System.Numerics;
using PinDrift.Engine;
using PinDrift.Game.Art.Road;

namespace PinDrift.Game.Art.Hud.Race;

/// <summary>
/// The race screens' pictures, painted in their own pixels (one unit a pixel): rounded row plates lit
/// from the top, the winner's crown and the chequered flag of the result list.
/// </summary>
internal static class RacePanelPainter
{
    private const float ShadowDrop = 6f;

    /// <summary>A rounded plate with a lit top, a deeper bottom, a thin bright rim and a soft drop shadow.</summary>
    public static Sprite Plate(string name, Vector2 size, Color top, Color bottom, Color rim)
    {
        Vector2 half = size * 0.5f;
        const float margin = 12f;
        var canvas = new SpriteCanvas(-half - new Vector2(margin), half + new Vector2(margin), 1f);
        float radius = MathF.Min(half.Y * 0.45f, 28f);
        // The shading from top to bottom and the sheen's rise depend on the row alone.
        var rows = new (Color Body, float Sheen)[canvas.Height];
        for (int y = 0; y < rows.Length; y++)
        {
            float at = canvas.PointOf(0, y).Y;
            rows[y] = (Color.Lerp(bottom, top, Paint.SmoothStep(-half.Y, half.Y, at)), Paint.SmoothStep(half.Y * 0.1f, half.Y * 0.7f, at));
        }
        canvas.Paint((p, _, y) =>
        {
            float d = HudShapes.RoundBox(p, half, radius);
            float inside = Paint.Coverage(d, 1f);
            var (body, rise) = rows[y];
            if (inside > 0f)
            {
                float sheen = rise * Paint.Coverage(d + 8f, 2f);
                body = Color.Lerp(body, Color.White, 0.12f * sheen);
                body = Color.Lerp(rim, body, Paint.Coverage(d + 4f, 1f));
                // An opaque plate hides its shadow.
                if (inside * body.A == 1f) return body.WithAlpha(1f);
            }
            float shadowD = HudShapes.RoundBox(p - new Vector2(0f, -ShadowDrop), half, radius);
            var color = Color.Black.WithAlpha(0.32f * Paint.Coverage(shadowD, 10f));
            return inside <= 0f ? color : Paint.Over(color, body.WithAlpha(inside * body.A));
        });
        return canvas.ToSprite(name, bottom);
    }

    /// <summary>A gold crown with three points and a band of jewels, about 96 by 72.</summary>
    public static Sprite Crown(string name)
    {
        var canvas = new SpriteCanvas(new Vector2(-52f, -40f), new Vector2(52f, 40f), 1f);
        canvas.Paint((p, _, _) =>
        {
            float d = CrownShape(p);
            float inside = Paint.Coverage(d, 1f);
            var shadow = Color.Black.WithAlpha(0.3f * Paint.Coverage(CrownShape(p - new Vector2(0f, -4f)), 6f));
            if (inside <= 0f) return shadow;
            var body = Color.Lerp(Paint.Hex("#E08A00"), Paint.Hex("#FFE066"), Paint.SmoothStep(-30f, 30f, p.Y));
            body = Color.Lerp(Paint.Hex("#8A4B00"), body, Paint.Coverage(d + 3f, 1f));
            for (int i = -1; i <= 1; i++)
            {
                float jewel = Paint.Coverage(Vector2.Distance(p, new Vector2(i * 24f, -18f)) - 6f, 1f);
                body = Color.Lerp(body, i == 0 ? Paint.Hex("#FF3D6E") : Paint.Hex("#3DD9FF"), jewel);
            }
            return Paint.Over(shadow, body.WithAlpha(inside));
        });
        return canvas.ToSprite(name, Paint.Hex("#FFC83D"));
    }

    /// <summary>A chequered flag waving on a pole, about 120 by 110; the right one is the left mirrored.</summary>
    public static Sprite Flag(string name)
    {
        var canvas = new SpriteCanvas(new Vector2(-64f, -60f), new Vector2(64f, 60f), 1f);
        canvas.Paint((p, _, _) =>
        {
            float pole = Paint.Coverage(HudShapes.RoundBox(p - new Vector2(-52f, 0f), new Vector2(4f, 56f), 3f), 1f);
            float wave = 8f * MathF.Sin((p.X + 48f) * 0.06f);
            float u = p.X + 46f, v = p.Y - 18f - wave;
            float cloth = MathF.Max(MathF.Max(-u, u - 104f), MathF.Abs(v) - 34f);
            float inside = Paint.Coverage(cloth, 1f);
            var color = Paint.Hex("#E9ECF5").WithAlpha(pole);
            if (inside <= 0f) return color;
            bool dark = ((int)MathF.Floor(u / 17.4f) + (int)MathF.Floor((v + 34f) / 17f)) % 2 == 0;
            float shade = 0.85f + 0.15f * MathF.Cos((p.X + 48f) * 0.06f);
            var check = dark ? Paint.Hex("#15121F") : new Color(shade, shade, shade);
            return Paint.Over(color, check.WithAlpha(inside));
        });
        return canvas.ToSprite(name, Color.White);
    }

    private static float CrownShape(Vector2 p)
    {
        float band = HudShapes.RoundBox(p - new Vector2(0f, -20f), new Vector2(44f, 12f), 4f);
        // Three points rising from the band: the middle one tallest.
        float points = float.MaxValue;
        for (int i = -1; i <= 1; i++)
        {
            var tip = new Vector2(i * 34f, i == 0 ? 34f : 26f);
            var q = p - tip;
            float along = Math.Clamp(-q.Y / 50f, 0f, 1f);
            float width = 4f + along * 20f;
            float side = MathF.Abs(q.X) - width;
            points = MathF.Min(points, MathF.Max(side, MathF.Max(q.Y, -q.Y - 52f)));
            points = MathF.Min(points, Vector2.Distance(p, tip + new Vector2(0f, 3f)) - 6f);
        }
        return MathF.Min(band, points);
    }
}
