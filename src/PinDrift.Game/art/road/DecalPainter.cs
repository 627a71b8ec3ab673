using System.Numerics;
using PinDrift.Engine;
using PinDrift.Game.Road;

namespace PinDrift.Game.Art.Road;

/// <summary>The small pictures on and beside the road: pin, speed arrow, finish and start lines, flag and gem.</summary>
internal static class DecalPainter
{
    private const float Ppu = PiecePainter.PixelsPerUnit * 1.5f;

    /// <summary>
    /// A neon stud: a bright cyan rim round a glassy face with a white bolt, in a halo. Its colours are
    /// light and cool, so a white tint shows it lit and the pin's dimming tint turns it a dull teal.
    /// </summary>
    public static Sprite Pin(string name)
    {
        const float rim = 0.3f, ring = 0.055f, bolt = 0.085f, halo = 0.7f;
        var canvas = Square(halo);
        var glow = Paint.Hex("#6FF2FF");
        var faceInner = Paint.Hex("#2C8FB0");
        var faceOuter = Paint.Hex("#0E3F5C");
        canvas.Paint((p, _, _) =>
        {
            float r = p.Length();
            float px = canvas.PixelSize;
            var color = glow.WithAlpha(0.55f * MathF.Exp(-MathF.Max(r - rim, 0f) / 0.1f) * (1f - Paint.SmoothStep(halo * 0.65f, halo, r)));
            var face = Color.Lerp(faceInner, faceOuter, Math.Clamp(r / rim, 0f, 1f));
            face = Paint.Over(face, Color.White.WithAlpha(0.35f * Paint.Coverage(Vector2.Distance(p, new Vector2(-0.09f, 0.1f)) - 0.07f, px)));
            face = Paint.Over(face, Paint.Hex("#F4FEFF").WithAlpha(Paint.Coverage(r - bolt, px)));
            face = Paint.Over(face, Paint.Hex("#BFF8FF").WithAlpha(Paint.Coverage(MathF.Abs(r - (rim - ring / 2f)) - ring / 2f, px)));
            return Paint.Over(color, face.WithAlpha(Paint.Coverage(r - rim, px)));
        });
        return canvas.ToSprite(name, glow);
    }

    /// <summary>A chevron pointing along +y, white so that its renderer's colour sets the hue.</summary>
    public static Sprite Arrow(string name)
    {
        const float halfWidth = 0.6f, height = 0.45f, stroke = 0.16f, glow = 0.2f;
        var canvas = new SpriteCanvas(new Vector2(-halfWidth - glow, -height / 2f - glow), new Vector2(halfWidth + glow, height / 2f + glow + stroke), Ppu);
        var tip = new Vector2(0f, height / 2f);
        canvas.Paint((p, _, _) =>
        {
            float distance = MathF.Min(SegmentDistance(p, new Vector2(-halfWidth, -height / 2f), tip), SegmentDistance(p, new Vector2(halfWidth, -height / 2f), tip)) - stroke / 2f;
            var halo = Color.White.WithAlpha(0.45f * MathF.Exp(-MathF.Max(distance, 0f) / 0.07f) * (1f - Paint.SmoothStep(glow * 0.6f, glow, distance)));
            return Paint.Over(halo, Color.White.WithAlpha(Paint.Coverage(distance, canvas.PixelSize)));
        });
        return canvas.ToSprite(name, Color.White);
    }

    /// <summary>A chequered band across the road, two rows deep, with a soft white glow.</summary>
    public static Sprite FinishLine(string name)
    {
        const float h = RoadGeometry.HalfWidth, cell = RoadGeometry.RoadWidth / 10f, glow = 0.25f;
        var canvas = new SpriteCanvas(new Vector2(-h, -cell - glow), new Vector2(h, cell + glow), PiecePainter.PixelsPerUnit);
        canvas.Paint((p, _, _) =>
        {
            float outside = MathF.Abs(p.Y) - cell;
            if (outside > 0f) return Color.White.WithAlpha(0.35f * MathF.Exp(-outside / 0.08f));
            int column = (int)MathF.Floor((p.X + h) / cell), row = p.Y < 0f ? 0 : 1;
            return (column + row) % 2 == 0 ? Paint.Hex("#F5F7FF") : Paint.Hex("#11131C");
        });
        return canvas.ToSprite(name, Color.White);
    }

    /// <summary>A glowing line across the road, centred on its pivot so that it can grow from the middle.</summary>
    public static Sprite StartLine(string name)
    {
        const float h = RoadGeometry.HalfWidth, half = 0.09f, glow = 0.3f;
        var canvas = new SpriteCanvas(new Vector2(-h, -half - glow), new Vector2(h, half + glow), PiecePainter.PixelsPerUnit);
        canvas.Paint((p, _, _) =>
        {
            float outside = MathF.Abs(p.Y) - half;
            var halo = Paint.Hex("#FFE45C").WithAlpha(0.6f * MathF.Exp(-MathF.Max(outside, 0f) / 0.1f));
            return Paint.Over(halo, Color.White.WithAlpha(Paint.Coverage(outside, canvas.PixelSize)));
        });
        return canvas.ToSprite(name, Paint.Hex("#FFE45C"));
    }

    /// <summary>A chequered flag on a pole; the pivot is the foot of the pole.</summary>
    public static Sprite Flag(string name)
    {
        const float poleHeight = 1.1f, pole = 0.05f, flagWidth = 0.62f, flagHeight = 0.42f, cell = 0.104f;
        var canvas = new SpriteCanvas(new Vector2(-0.08f, -0.02f), new Vector2(flagWidth + 0.1f, poleHeight + 0.04f), Ppu);
        canvas.Paint((p, _, _) =>
        {
            float px = canvas.PixelSize;
            var color = Paint.Hex("#D9DEEA").WithAlpha(Paint.Coverage(MathF.Abs(p.X) - pole / 2f, px) * Paint.Coverage(MathF.Max(-p.Y, p.Y - poleHeight), px));
            // The cloth waves a little: its rows bend with a sine along the flag.
            float wave = 0.035f * MathF.Sin(p.X / flagWidth * MathF.PI * 1.6f);
            float top = poleHeight, bottom = poleHeight - flagHeight;
            float y = p.Y - wave;
            float inside = MathF.Max(MathF.Max(pole / 2f - p.X, p.X - flagWidth), MathF.Max(bottom - y, y - top));
            if (inside > px) return color;
            int column = (int)MathF.Floor(p.X / cell), row = (int)MathF.Floor((y - bottom) / cell);
            var cloth = (column + row) % 2 == 0 ? Paint.Hex("#F5F7FF") : Paint.Hex("#15171F");
            float shade = 0.9f + 0.1f * MathF.Cos(p.X / flagWidth * MathF.PI * 1.6f);
            cloth = new Color(cloth.R * shade, cloth.G * shade, cloth.B * shade, Paint.Coverage(inside, px));
            return Paint.Over(color, cloth);
        });
        return canvas.ToSprite(name);
    }

    /// <summary>A cut gem seen from above: a hexagonal table framed by lit and shaded facets, with a halo.</summary>
    public static Sprite Gem(string name)
    {
        const float radius = 0.24f, table = 0.12f, halo = 0.42f;
        var canvas = Square(halo);
        var light = Paint.Hex("#9BFFE4");
        var mid = Paint.Hex("#2FD6A8");
        var dark = Paint.Hex("#0E7F6B");
        canvas.Paint((p, _, _) =>
        {
            float px = canvas.PixelSize;
            float hex = HexDistance(p, radius);
            var glow = Paint.Hex("#4DFFD2").WithAlpha(0.55f * MathF.Exp(-MathF.Max(hex, 0f) / 0.07f) * (1f - Paint.SmoothStep(halo * 0.6f, halo, hex + radius)));
            float facet = MathF.Atan2(p.Y, p.X) / MathF.PI * 3f;
            int sector = ((int)MathF.Floor(facet) + 6) % 6;
            var face = sector switch { 0 or 1 => light, 2 or 5 => mid, _ => dark };
            if (HexDistance(p, table) < 0f) face = Color.Lerp(mid, light, 0.6f);
            face = Paint.Over(face, Color.White.WithAlpha(0.85f * Paint.Coverage(Vector2.Distance(p, new Vector2(-0.06f, 0.07f)) - 0.03f, px)));
            return Paint.Over(glow, face.WithAlpha(Paint.Coverage(hex, px)));
        });
        return canvas.ToSprite(name, Paint.Hex("#4DFFD2"));
    }

    private static SpriteCanvas Square(float half) => new(new Vector2(-half), new Vector2(half), Ppu);

    private static float SegmentDistance(Vector2 p, Vector2 a, Vector2 b)
    {
        Vector2 ab = b - a;
        float t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
        return Vector2.Distance(p, a + ab * t);
    }

    /// <summary>Signed distance to a regular hexagon with a flat top of circumradius <paramref name="radius"/>.</summary>
    private static float HexDistance(Vector2 p, float radius)
    {
        Vector2 q = Vector2.Abs(p);
        float apothem = radius * 0.8660254f;
        return MathF.Max(q.Y - apothem, q.X * 0.8660254f + q.Y * 0.5f - apothem);
    }
}
