/*
 * Eases from start to end as t goes from 0 to 1, along curves some of which leave the range on the
 * way. Each method is stateless and scales a unit curve by end − start, so start may lie above
 * end. No method limits t. The in-out bounce runs the in and out forms at double speed over half
 * the range each, and the elastic curves share one phase-shifted sine.
 */
using System.Numerics;

namespace PinDrift.Game.Foundation.Easing;

/// <summary>Exponential, circular, bounce, back and elastic curves, and the punch shake.</summary>
public static partial class Ease
{
    private const float BackOvershoot = 1.70158f;
    /// <summary>
    /// Larger than BackOvershoot because each half of the in-out curve spans only half the range;
    /// the dip still reaches about a tenth of the full range.
    /// </summary>
    private const float BackInOutOvershoot = 2.5949094f;
    private const float ElasticPeriod = 0.3f;
    /// <summary>
    /// A quarter of ElasticPeriod, so Oscillation(0) is sin(−90°) = −1; the elastic curves rely on
    /// that to meet their ends.
    /// </summary>
    private const float ElasticShift = 0.075f;

    /// <summary>
    /// Not exact at t = 0: 2^−10 leaves the result about 0.001 of the range past start. EaseOutExpo
    /// stops as far short of end at t = 1.
    /// </summary>
    public static float EaseInExpo(float start, float end, float t) => start + (end - start) * MathF.Pow(2f, 10f * (t - 1f));
    public static float EaseOutExpo(float start, float end, float t) => start + (end - start) * (1f - MathF.Pow(2f, -10f * t));

    public static float EaseInOutExpo(float start, float end, float t)
    {
        float delta = end - start;
        float u = 2f * t - 1f;
        return t < 0.5f ? start + delta * MathF.Pow(2f, 10f * u) / 2f : start + delta * (2f - MathF.Pow(2f, -10f * u)) / 2f;
    }

    /// <summary>
    /// A t above 1 makes the root's argument negative and the result NaN.
    /// </summary>
    public static float EaseInCirc(float start, float end, float t) => start + (end - start) * (1f - MathF.Sqrt(1f - t * t));
    public static float EaseOutCirc(float start, float end, float t) => start + (end - start) * MathF.Sqrt(1f - (t - 1f) * (t - 1f));

    public static float EaseInOutCirc(float start, float end, float t)
    {
        float half = (end - start) / 2f;
        if (t < 0.5f)
        {
            float u = 2f * t;
            return start + half * (1f - MathF.Sqrt(1f - u * u));
        }
        float w = 2f * t - 2f;
        return start + half * (MathF.Sqrt(1f - w * w) + 1f);
    }

    public static Vector3 EaseInCirc(Vector3 start, Vector3 end, float t) => start + (end - start) * (1f - MathF.Sqrt(1f - t * t));
    public static Vector3 EaseOutCirc(Vector3 start, Vector3 end, float t) => start + (end - start) * MathF.Sqrt(1f - (t - 1f) * (t - 1f));

    public static float EaseOutBounce(float start, float end, float t)
    {
        const float b = 7.5625f;
        float k;
        // Four parabolas, each shifted to its own lowest point. They meet at k = 1: at t = 0.3636
        // the first gives 7.5625 × 0.1322 = 1, the second 0.25 + 0.75.
        if (t < 0.36363637f) k = b * t * t;
        else if (t < 0.72727275f) { t -= 0.54545456f; k = b * t * t + 0.75f; }
        else if (t < 0.9090909090909091f) { t -= 0.8181818f; k = b * t * t + 0.9375f; }
        else { t -= 0.95454544f; k = b * t * t + 0.984375f; }
        return start + (end - start) * k;
    }

    /// <summary>
    /// The out curve mirrored in time and value.
    /// </summary>
    public static float EaseInBounce(float start, float end, float t) => start + (end - start) - EaseOutBounce(0f, end - start, 1f - t);

    public static float EaseInOutBounce(float start, float end, float t)
    {
        float delta = end - start;
        if (t < 0.5f) return start + EaseInBounce(0f, delta, 2f * t) / 2f;
        return start + delta / 2f + EaseOutBounce(0f, delta, 2f * t - 1f) / 2f;
    }

    public static float EaseInBack(float start, float end, float t) => start + (end - start) * t * t * ((BackOvershoot + 1f) * t - BackOvershoot);

    public static float EaseOutBack(float start, float end, float t)
    {
        float u = t - 1f;
        return start + (end - start) * (u * u * ((BackOvershoot + 1f) * u + BackOvershoot) + 1f);
    }

    public static float EaseInOutBack(float start, float end, float t)
    {
        const float s = BackInOutOvershoot;
        float half = (end - start) / 2f;
        float u = 2f * t;
        if (u < 1f) return start + half * (u * u * ((s + 1f) * u - s));
        // Shifts u to [−1, 0], so this half ends at u = 0 with half × 2, the whole range.
        u -= 2f;
        return start + half * (u * u * ((s + 1f) * u + s) + 2f);
    }

    public static float EaseInElastic(float start, float end, float t)
    {
        // The formula misses start by about 0.0005 of the range here, so the ends are returned
        // exactly.
        if (t == 0f) return start;
        if (t == 1f) return end;
        float u = t - 1f;
        return start - (end - start) * MathF.Pow(2f, 10f * u) * Oscillation(u);
    }

    public static float EaseOutElastic(float start, float end, float t)
    {
        if (t == 0f) return start;
        if (t == 1f) return end;
        return end + (end - start) * MathF.Pow(2f, -10f * t) * Oscillation(t);
    }

    public static float EaseInOutElastic(float start, float end, float t)
    {
        if (t == 0f) return start;
        if (t == 1f) return end;
        float delta = end - start;
        float u = 2f * t - 1f;
        // At t = 0.5 both halves give the midpoint, since Oscillation(0) is −1.
        if (t < 0.5f) return start - 0.5f * delta * MathF.Pow(2f, 10f * u) * Oscillation(u);
        return end + 0.5f * delta * MathF.Pow(2f, -10f * u) * Oscillation(u);
    }

    /// <summary>A decaying shake: 0 at both ends, amplitude × 2^(−10t) × sin(2πt / 0.3) between.</summary>
    public static float Punch(float amplitude, float t)
    {
        // Without this, t = 1 would leave about 0.0008 of the amplitude.
        if (t == 0f || t == 1f) return 0f;
        return amplitude * MathF.Pow(2f, -10f * t) * MathF.Sin(t * 2f * MathF.PI / ElasticPeriod);
    }

    private static float Oscillation(float u) => MathF.Sin((u - ElasticShift) * 2f * MathF.PI / ElasticPeriod);
}
