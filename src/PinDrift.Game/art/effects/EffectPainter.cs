using System.Numerics;
using PinDrift.Engine;
using PinDrift.Game.Art.Road;

namespace PinDrift.Game.Art.Effects;

/// <summary>
/// Paints the car's effect pictures. They are white or grey so that the renderer's colour sets the
/// hue: the rope takes the player's warm yellow or the computer cars' grey, the smoke its normal or
/// fever tint. Their clear pixels are white too, so that a small particle's soft edge filters to
/// nothing rather than to a dark rim.
/// </summary>
internal static class EffectPainter
{
    private const float RopePixelsPerUnit = 160f;

    /// <summary>
    /// A strand running up local +y from its pivot at the bottom centre: a hot core in a soft glow. It
    /// is uniform along its length, so it can be stretched to any rope length.
    /// </summary>
    public static Sprite Rope(string name)
    {
        const float core = 0.018f, glow = 0.06f;
        var canvas = new SpriteCanvas(new Vector2(-glow, 0f), new Vector2(glow, 0.05f), RopePixelsPerUnit);
        canvas.Paint((p, _, _) =>
        {
            float side = MathF.Abs(p.X);
            var halo = Color.White.WithAlpha(0.5f * MathF.Exp(-MathF.Max(side - core, 0f) / 0.018f));
            return Paint.Over(halo, Color.White.WithAlpha(Paint.Coverage(side - core, canvas.PixelSize)));
        });
        return canvas.ToSprite(name, Color.White);
    }

    /// <summary>The rope's shadow: the same strand, blurred and black.</summary>
    public static Sprite RopeShadow(string name)
    {
        const float width = 0.06f;
        var canvas = new SpriteCanvas(new Vector2(-width, 0f), new Vector2(width, 0.05f), RopePixelsPerUnit);
        canvas.Paint((p, _, _) => Color.Black.WithAlpha(1f - Paint.SmoothStep(0.005f, width, MathF.Abs(p.X))));
        return canvas.ToSprite(name);
    }

    /// <summary>A round puff of smoke, denser at the heart with a ragged, grainy rim; one world unit across.</summary>
    public static Sprite Smoke(string name)
    {
        const int pixels = 64;
        var canvas = new SpriteCanvas(new Vector2(-0.5f), new Vector2(0.5f), pixels);
        canvas.Paint((p, x, y) =>
        {
            float angle = MathF.Atan2(p.Y, p.X);
            float rim = 0.42f + 0.05f * MathF.Sin(angle * 5f + 0.7f) + 0.03f * MathF.Sin(angle * 9f + 2.1f);
            float density = 1f - Paint.SmoothStep(0f, rim, p.Length());
            float grain = 0.85f + 0.3f * Paint.Grain(x / 3, y / 3, 11);
            return Color.White.WithAlpha(Math.Clamp(density * density * grain, 0f, 1f));
        });
        return canvas.ToSprite(name, Color.White);
    }

    /// <summary>A spark: a white-hot point in a tight glow; one world unit across.</summary>
    public static Sprite Spark(string name)
    {
        const int pixels = 32;
        var canvas = new SpriteCanvas(new Vector2(-0.5f), new Vector2(0.5f), pixels);
        canvas.Paint((p, _, _) =>
        {
            float r = p.Length();
            var glow = Color.White.WithAlpha(0.8f * MathF.Exp(-r / 0.09f) * (1f - Paint.SmoothStep(0.35f, 0.5f, r)));
            return Paint.Over(glow, Color.White.WithAlpha(Paint.Coverage(r - 0.1f, canvas.PixelSize)));
        });
        return canvas.ToSprite(name, Color.White);
    }

    /// <summary>
    /// The player's halo: an oval ring, white with a dark rim outside it and a faint light inside, drawn
    /// round the car so that it reads on every road colour, the fever's glow included. 0.9 x 1.3 units.
    /// </summary>
    public static Sprite Halo(string name)
    {
        var half = new Vector2(0.45f, 0.65f);
        var canvas = new SpriteCanvas(-half - new Vector2(0.06f), half + new Vector2(0.06f), RopePixelsPerUnit);
        canvas.Paint((p, _, _) =>
        {
            // Distance to the ellipse, roughly in units: the scaled radius minus one, times the mean half-axis.
            float d = (new Vector2(p.X / half.X, p.Y / half.Y).Length() - 1f) * 0.55f;
            float px = canvas.PixelSize;
            var rim = Color.Black.WithAlpha(0.45f * Paint.Coverage(MathF.Abs(d - 0.03f) - 0.02f, px));
            var ring = Color.White.WithAlpha(0.95f * Paint.Coverage(MathF.Abs(d) - 0.018f, px));
            var inner = Color.White.WithAlpha(d < 0f ? 0.16f * MathF.Exp(d / 0.08f) : 0f);
            return Paint.Over(Paint.Over(inner, rim), ring);
        });
        return canvas.ToSprite(name, Color.White);
    }

    /// <summary>A rounded triangle pointing down at its pivot, for the marker above the player's car in a race.</summary>
    public static Sprite Pointer(string name)
    {
        const float halfWidth = 0.22f, height = 0.3f, outline = 0.035f;
        var canvas = new SpriteCanvas(new Vector2(-halfWidth - 0.05f, -0.05f), new Vector2(halfWidth + 0.05f, height + 0.05f), RopePixelsPerUnit);
        var tip = Vector2.Zero;
        var left = new Vector2(-halfWidth, height);
        var right = new Vector2(halfWidth, height);
        canvas.Paint((p, _, _) =>
        {
            float inside = MathF.Max(MathF.Max(EdgeDistance(p, tip, left), EdgeDistance(p, left, right)), EdgeDistance(p, right, tip));
            float px = canvas.PixelSize;
            var fill = Paint.Hex("#FFE45C").WithAlpha(Paint.Coverage(inside + outline, px));
            return Paint.Over(Color.White.WithAlpha(Paint.Coverage(inside, px)), fill);
        });
        return canvas.ToSprite(name, Color.White);
    }

    /// <summary>Signed distance to the line through a and b, negative on the right of a → b (the inside of a clockwise triangle).</summary>
    private static float EdgeDistance(Vector2 p, Vector2 a, Vector2 b)
    {
        Vector2 along = Vector2.Normalize(b - a);
        Vector2 relative = p - a;
        return along.X * relative.Y - along.Y * relative.X;
    }
}
