/*
 * Computes eased values between two ends from a progress the caller advances; nothing is kept
 * between calls. The quad to quint curves only choose an exponent from 2 to 5 and pass it to In,
 * Out or InOut, which build on Power. The linear, angle, spring and sine curves carry their own
 * formulas.
 */
using System.Numerics;

namespace PinDrift.Game.Foundation.Easing;

/// <summary>
/// The Penner easing curves: each maps progress t to a value from start to end. Only
/// <see cref="Linear"/> and <see cref="Spring"/> limit t to [0, 1]; the others expect it there.
/// </summary>
public static partial class Ease
{
    public static float Linear(float start, float end, float t) => start + (end - start) * Math.Clamp(t, 0f, 1f);

    /// <summary>Between two angles in degrees, the short way round.</summary>
    public static float Slerp(float start, float end, float t)
    {
        float delta = end - start;
        // From 350 to 10 the difference is −340, so the angle climbs 20 degrees and ends at 370.
        // The result isn't wrapped into 0 to 360, and only one full turn is corrected.
        if (delta < -180f) return start + (360f - start + end) * t;
        if (delta > 180f) return start - (360f - end + start) * t;
        return start + delta * t;
    }

    /// <summary>Overshoots and settles like a spring.</summary>
    public static float Spring(float start, float end, float t)
    {
        // Past 1 the base 1 − t would be negative, and MathF.Pow with the exponent 2.2 would
        // return NaN.
        t = Math.Clamp(t, 0f, 1f);
        // The factor is exactly 0 at t 0 and 1 at t 1, where the sine term is multiplied by zero,
        // so the curve still lands on end after overshooting.
        float k = (MathF.Sin(t * MathF.PI * (0.2f + 2.5f * t * t * t)) * MathF.Pow(1f - t, 2.2f) + t) * (1f + 1.2f * (1f - t));
        return start + (end - start) * k;
    }

    public static float EaseInQuad(float start, float end, float t) => In(start, end, t, 2);
    public static float EaseOutQuad(float start, float end, float t) => Out(start, end, t, 2);
    public static float EaseInOutQuad(float start, float end, float t) => InOut(start, end, t, 2);

    public static float EaseInCubic(float start, float end, float t) => In(start, end, t, 3);
    public static float EaseOutCubic(float start, float end, float t) => Out(start, end, t, 3);
    public static float EaseInOutCubic(float start, float end, float t) => InOut(start, end, t, 3);

    public static float EaseInQuart(float start, float end, float t) => In(start, end, t, 4);
    public static float EaseOutQuart(float start, float end, float t) => Out(start, end, t, 4);
    public static float EaseInOutQuart(float start, float end, float t) => InOut(start, end, t, 4);

    public static float EaseInQuint(float start, float end, float t) => In(start, end, t, 5);
    public static float EaseOutQuint(float start, float end, float t) => Out(start, end, t, 5);
    public static float EaseInOutQuint(float start, float end, float t) => InOut(start, end, t, 5);

    public static float EaseInSine(float start, float end, float t) => start + (end - start) * (1f - MathF.Cos(t * MathF.PI / 2f));
    public static float EaseOutSine(float start, float end, float t) => start + (end - start) * MathF.Sin(t * MathF.PI / 2f);
    /// <summary>
    /// The cosine runs from 1 to −1, so the bracket goes from 0 to −2 and the minus sign turns that
    /// into the full distance.
    /// </summary>
    public static float EaseInOutSine(float start, float end, float t) => start - (end - start) / 2f * (MathF.Cos(MathF.PI * t) - 1f);

    /// <summary>
    /// One eased factor scales the whole vector, so the point moves along a straight line and only
    /// its speed varies.
    /// </summary>
    public static Vector3 EaseInSine(Vector3 start, Vector3 end, float t) => start + (end - start) * (1f - MathF.Cos(t * MathF.PI / 2f));
    public static Vector3 EaseOutSine(Vector3 start, Vector3 end, float t) => start + (end - start) * MathF.Sin(t * MathF.PI / 2f);

    private static float Power(float t, int k)
    {
        float result = t;
        for (int i = 1; i < k; i++) result *= t;
        return result;
    }

    private static float In(float start, float end, float t, int k) => start + (end - start) * Power(t, k);

    /// <summary>
    /// Mirrors In by easing the remaining progress: from 0 to 10 with k 2, t 0.5 gives 7.5 where In
    /// gives 2.5.
    /// </summary>
    private static float Out(float start, float end, float t, int k) => start + (end - start) * (1f - Power(1f - t, k));

    /// <summary>The in curve on 2t over the first half, the out curve on 2t − 1 over the second.</summary>
    private static float InOut(float start, float end, float t, int k)
    {
        float half = (end - start) / 2f;
        if (t < 0.5f) return start + half * Power(2f * t, k);
        // 2 − 2t is what remains of the second half. From 0 to 10 with k 3, t 0.75 gives 5 + 5 ×
        // (1 − 0.125) = 9.375; both branches meet at the midpoint.
        return start + half + half * (1f - Power(2f - 2f * t, k));
    }
}
