using System.Runtime.CompilerServices;
using PinDrift.Engine;

namespace PinDrift.Game.Art.Road;

/// <summary>Small helpers shared by the procedural painters.</summary>
internal static class Paint
{
    /// <summary>Coverage of a shape at signed distance <paramref name="distance"/> (negative inside), smoothed over one pixel.</summary>
    public static float Coverage(float distance, float pixel) => Math.Clamp(0.5f - distance / pixel, 0f, 1f);

    public static float SmoothStep(float edge0, float edge1, float x)
    {
        float t = Math.Clamp((x - edge0) / (edge1 - edge0), 0f, 1f);
        return t * t * (3f - 2f * t);
    }

    /// <summary>A steady pseudo-random value in [0, 1) for a pixel, for grain that looks the same every start.</summary>
    public static float Grain(int x, int y, int salt = 0)
    {
        uint h = (uint)(x * 73856093) ^ (uint)(y * 19349663) ^ (uint)(salt * 83492791);
        h ^= h >> 13;
        h *= 0x5bd1e995;
        h ^= h >> 15;
        return (h & 0xFFFF) / 65536f;
    }

    /// <summary>Lays <paramref name="top"/> over <paramref name="bottom"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Color Over(Color bottom, Color top)
    {
        // The two commonest cases, whose full sums below come out as these to the bit: an opaque top
        // hides the bottom, and a clear top leaves an opaque bottom as it is.
        if (top.A == 1f) return top;
        if (top.A == 0f && bottom.A == 1f) return bottom;
        float a = top.A + bottom.A * (1f - top.A);
        if (a <= 0f) return Color.Clear;
        float below = bottom.A * (1f - top.A);
        return new Color((top.R * top.A + bottom.R * below) / a, (top.G * top.A + bottom.G * below) / a, (top.B * top.A + bottom.B * below) / a, a);
    }

    public static Color Hex(string hex) => Color.TryParseHex(hex, out var color) ? color : throw new ArgumentException($"Bad colour '{hex}'.", nameof(hex));
}
