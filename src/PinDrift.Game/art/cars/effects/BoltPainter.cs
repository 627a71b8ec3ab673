using System.Numerics;
using PinDrift.Engine;
using PinDrift.Game.Art.Road;

namespace PinDrift.Game.Art.Cars.Effects;

/// <summary>
/// The lightning car's rope: a jagged bolt running up local +y from a pivot at the bottom centre, one
/// unit long, so that it stretches to the rope's length. Each frame kinks differently; flicked through,
/// they make the bolt crackle.
/// </summary>
internal static class BoltPainter
{
    public const float HalfWidth = 0.16f;

    private const int Kinks = 9;
    private const float PixelsPerUnit = 160f;

    public static Sprite Draw(int frame, string name)
    {
        var points = Path(frame);
        var canvas = new SpriteCanvas(new Vector2(-HalfWidth, 0f), new Vector2(HalfWidth, 1f), PixelsPerUnit);
        float px = canvas.PixelSize;
        canvas.Paint((p, _, _) =>
        {
            float d = float.MaxValue;
            for (int i = 1; i < points.Length; i++) d = MathF.Min(d, CarSdf.Segment(p, points[i - 1], points[i]));
            var glow = CarEffects.ElectricGlow.WithAlpha(0.75f * MathF.Exp(-d / 0.035f));
            return Paint.Over(glow, Color.White.WithAlpha(Paint.Coverage(d - 0.012f, px)));
        });
        return canvas.ToSprite(name, Color.White);
    }

    /// <summary>Fixed at both ends (car and pin), zigzagging between; the offsets are a hash of the frame, so every run paints the same bolts.</summary>
    private static Vector2[] Path(int frame)
    {
        var points = new Vector2[Kinks + 2];
        for (int i = 0; i < points.Length; i++)
        {
            float y = i / (float)(points.Length - 1);
            bool end = i == 0 || i == points.Length - 1;
            float side = (i % 2 == 0 ? 1f : -1f) * (0.35f + 0.65f * Hash(frame * 31 + i));
            points[i] = new Vector2(end ? 0f : side * (HalfWidth - 0.06f), y);
        }
        return points;
    }

    private static float Hash(int n)
    {
        uint h = (uint)n * 2654435761u;
        h ^= h >> 15;
        h *= 2246822519u;
        h ^= h >> 13;
        return (h & 0xFFFF) / 65535f;
    }
}
