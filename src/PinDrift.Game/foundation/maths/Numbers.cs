using System.Numerics;
using PinDrift.Engine;

namespace PinDrift.Game.Foundation.Maths;

/// <summary>Interpolation, limits, sums and random numbers beyond the engine's own.</summary>
public static class Numbers
{
    /// <summary>start + clamp(t, 0, 1) × (end − start), truncated; either order of the ends.</summary>
    public static ulong Lerp(ulong start, ulong end, float t)
    {
        double f = Math.Clamp(t, 0f, 1f);
        return end >= start ? start + (ulong)((end - start) * f) : start - (ulong)((start - end) * f);
    }

    public static double Lerp(double start, double end, float t) => start + Math.Clamp(t, 0f, 1f) * (end - start);

    /// <summary>Where val lies between start and end, limited to [0, 1]; 1 when the ends meet.</summary>
    public static float InverseLerp(ulong start, ulong end, ulong val)
    {
        if (start == end) return 1f;
        return (float)((double)(Clamp(start, end, val) - start) / (end - start));
    }

    public static ulong Clamp(ulong min, ulong max, ulong val) => val < min ? min : val > max ? max : val;

    public static double Clamp(double min, double max, double val) => val < min ? min : val > max ? max : val;

    /// <summary>min + truncation of (a random float in [0, 1] × (max − min)); max itself can come up.</summary>
    public static ulong Random(ulong min, ulong max) => min + (ulong)(Rng.Value * (double)(max - min));

    /// <summary>A point on the ground plane at most one unit from the origin: (r, 0, 0) turned about y by a random angle.</summary>
    public static Vector3 RandomInsideXZCircle()
    {
        float r = Rng.Value;
        float angle = Rng.Range(0f, 360f) * Angles.Deg2Rad;
        return new Vector3(r * MathF.Cos(angle), 0f, -r * MathF.Sin(angle));
    }

    public static int Sum(params int[] values)
    {
        int sum = 0;
        foreach (int v in values) sum += v;
        return sum;
    }

    public static bool Between(int x, int min, int max, bool inclusive) => inclusive ? min <= x && x <= max : min < x && x < max;

    public static bool Between(float x, float min, float max, bool inclusive) => inclusive ? min <= x && x <= max : min < x && x < max;

    /// <summary>
    /// Splits the larger of <paramref name="val"/> and <paramref name="n"/> into n random parts, each
    /// near an even share (±half of it). The parts sum to that larger value, so when val &lt; n they sum to n.
    /// </summary>
    public static int[] Distribute(int val, int n)
    {
        if (n < 2) return [val];
        int m = Math.Max(val, n);
        int a = m / n;
        a += Rng.Range(-a / 2, a / 2 + 1);
        return AddRange([a], Distribute(m - a, n - 1));
    }

    public static int[] AddRange(int[] a, int[] b) => [.. a, .. b];
}
