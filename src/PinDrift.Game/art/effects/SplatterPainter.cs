using System.Numerics;
using PinDrift.Engine;
using PinDrift.Game.Art.Road;

namespace PinDrift.Game.Art.Effects;

/// <summary>
/// Stains for the road, white so that a tint colours them: a blot with a wavy rim, thinner at its edge,
/// and droplets flung round it. Each variant's wave and droplets come from its own fixed seed.
/// </summary>
internal static class SplatterPainter
{
    private const float PixelsPerUnit = 64f;

    public static Sprite Stain(string name, int variant)
    {
        var canvas = new SpriteCanvas(new Vector2(-0.75f), new Vector2(0.75f), PixelsPerUnit);
        float px = canvas.PixelSize;
        uint seed = 0x5A17u + (uint)variant * 7919u;
        float phase1 = Hash(seed, 1) * MathF.Tau, phase2 = Hash(seed, 2) * MathF.Tau, phase3 = Hash(seed, 3) * MathF.Tau;
        var drops = new (Vector2 Centre, float Radius)[7];
        for (int k = 0; k < drops.Length; k++)
        {
            float angle = Hash(seed, 10 + k) * MathF.Tau;
            float reach = 0.42f + 0.25f * Hash(seed, 20 + k);
            drops[k] = (new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * reach, 0.025f + 0.04f * Hash(seed, 30 + k));
        }
        canvas.Paint((p, x, y) =>
        {
            float angle = MathF.Atan2(p.Y, p.X);
            float rim = 0.36f + 0.05f * MathF.Sin(3f * angle + phase1) + 0.035f * MathF.Sin(5f * angle + phase2) + 0.02f * MathF.Sin(9f * angle + phase3);
            float d = p.Length() - rim;
            foreach (var (centre, radius) in drops) d = MathF.Min(d, Vector2.Distance(p, centre) - radius);
            float cover = Paint.Coverage(d, px);
            if (cover <= 0f) return Color.Clear;
            // Thicker in the middle, as a poured stain dries: the centre reads stronger than the rim.
            float body = 0.7f + 0.3f * (1f - Paint.SmoothStep(0f, rim, p.Length()));
            float grain = 0.9f + 0.1f * Paint.Grain(x, y, variant);
            return Color.White.WithAlpha(cover * body * grain);
        });
        return canvas.ToSprite(name, Color.White);
    }

    private static float Hash(uint seed, int index)
    {
        uint h = seed ^ ((uint)index * 0x9E3779B9u);
        h ^= h >> 16;
        h *= 0x85EBCA6Bu;
        h ^= h >> 13;
        h *= 0xC2B2AE35u;
        h ^= h >> 16;
        return h / (float)uint.MaxValue;
    }
}
