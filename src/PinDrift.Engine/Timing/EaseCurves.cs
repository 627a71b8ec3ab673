/*
 * Computes eased progress from a curve kind and a time fraction, without keeping any state.
 * Evaluate clamps the time and picks the formula; the power kinds share Pow, Out and InOut, and
 * the three bounce kinds are built from OutBounce. The back and elastic kinds leave the range 0 to
 * 1 on the way, so callers must cope with progress outside it.
 */
namespace PinDrift.Engine;

/// <summary>The tween library's progress curves: each maps t in [0, 1] to eased progress, 0 at 0 and 1 at 1.</summary>
public static class EaseCurves
{
    /// <summary>
    /// Sets how far the back curves overshoot: with this value InBack dips to about -0.1 near t =
    /// 0.42.
    /// </summary>
    private const float BackOvershoot = 1.70158f;
    private const float BackInOutOvershoot = BackOvershoot * 1.525f;

    public static float Evaluate(EaseKind kind, float t)
    {
        // Besides holding the ends, this keeps the circular kinds real: InCirc at 1.2 would take
        // the root of -0.44.
        t = Math.Clamp(t, 0f, 1f);
        // The expo and elastic kinds return their ends directly where the power only comes close:
        // InExpo at 0 would give 2^-10, about 0.001. An unlisted kind runs as linear.
        return kind switch
        {
            EaseKind.Linear => t,
            EaseKind.InSine => 1f - MathF.Cos(t * MathF.PI / 2f),
            EaseKind.OutSine => MathF.Sin(t * MathF.PI / 2f),
            EaseKind.InOutSine => -(MathF.Cos(MathF.PI * t) - 1f) / 2f,
            EaseKind.InQuad => Pow(t, 2),
            EaseKind.OutQuad => Out(t, 2),
            EaseKind.InOutQuad => InOut(t, 2),
            EaseKind.InCubic => Pow(t, 3),
            EaseKind.OutCubic => Out(t, 3),
            EaseKind.InOutCubic => InOut(t, 3),
            EaseKind.InQuart => Pow(t, 4),
            EaseKind.OutQuart => Out(t, 4),
            EaseKind.InOutQuart => InOut(t, 4),
            EaseKind.InQuint => Pow(t, 5),
            EaseKind.OutQuint => Out(t, 5),
            EaseKind.InOutQuint => InOut(t, 5),
            EaseKind.InExpo => t == 0f ? 0f : MathF.Pow(2f, 10f * (t - 1f)),
            EaseKind.OutExpo => t == 1f ? 1f : 1f - MathF.Pow(2f, -10f * t),
            EaseKind.InOutExpo => t is 0f or 1f ? t : t < 0.5f ? MathF.Pow(2f, 20f * t - 10f) / 2f : (2f - MathF.Pow(2f, -20f * t + 10f)) / 2f,
            EaseKind.InCirc => 1f - MathF.Sqrt(1f - t * t),
            EaseKind.OutCirc => MathF.Sqrt(1f - (t - 1f) * (t - 1f)),
            EaseKind.InOutCirc => t < 0.5f
                ? (1f - MathF.Sqrt(1f - 4f * t * t)) / 2f
                : (MathF.Sqrt(1f - MathF.Pow(-2f * t + 2f, 2f)) + 1f) / 2f,
            EaseKind.InBack => t * t * ((BackOvershoot + 1f) * t - BackOvershoot),
            EaseKind.OutBack => 1f + (t - 1f) * (t - 1f) * ((BackOvershoot + 1f) * (t - 1f) + BackOvershoot),
            EaseKind.InOutBack => t < 0.5f
                ? 4f * t * t * ((BackInOutOvershoot + 1f) * 2f * t - BackInOutOvershoot) / 2f
                : (MathF.Pow(2f * t - 2f, 2f) * ((BackInOutOvershoot + 1f) * (t * 2f - 2f) + BackInOutOvershoot) + 2f) / 2f,
            EaseKind.InElastic => t is 0f or 1f ? t : -MathF.Pow(2f, 10f * t - 10f) * MathF.Sin((t * 10f - 10.75f) * (2f * MathF.PI / 3f)),
            EaseKind.OutElastic => OutElastic(t),
            EaseKind.InOutElastic => t is 0f or 1f ? t : t < 0.5f
                ? -(MathF.Pow(2f, 20f * t - 10f) * MathF.Sin((20f * t - 11.125f) * (2f * MathF.PI / 4.5f))) / 2f
                : MathF.Pow(2f, -20f * t + 10f) * MathF.Sin((20f * t - 11.125f) * (2f * MathF.PI / 4.5f)) / 2f + 1f,
            EaseKind.InBounce => 1f - OutBounce(1f - t),
            EaseKind.OutBounce => OutBounce(t),
            EaseKind.InOutBounce => t < 0.5f ? (1f - OutBounce(1f - 2f * t)) / 2f : (1f + OutBounce(2f * t - 1f)) / 2f,
            _ => t,
        };
    }

    private static float Pow(float t, int k) => MathF.Pow(t, k);

    /// <summary>
    /// Pow turned about the middle, so it starts fast and ends slowly: Out(0.5, 2) is 1 - 0.25 =
    /// 0.75.
    /// </summary>
    private static float Out(float t, int k) => 1f - MathF.Pow(1f - t, k);

    /// <summary>
    /// Two half-size curves that meet at 0.5: for k = 2, t = 0.25 gives 0.125 and t = 0.75 gives
    /// 0.875.
    /// </summary>
    private static float InOut(float t, int k) => t < 0.5f ? MathF.Pow(2f * t, k) / 2f : 1f - MathF.Pow(2f - 2f * t, k) / 2f;

    /// <summary>
    /// A sine with a period of 0.3 fades around 1; at t = 0.15 it peaks near 1.35.
    /// </summary>
    private static float OutElastic(float t) =>
        t is 0f or 1f ? t : MathF.Pow(2f, -10f * t) * MathF.Sin((t * 10f - 0.75f) * (2f * MathF.PI / 3f)) + 1f;

    /// <summary>
    /// Four parabolas that meet at 1. Each later branch shifts t to its own low point and adds that
    /// point's height; as n is d squared, the second starts at 0.25 + 0.75 = 1 and dips to 0.75.
    /// </summary>
    private static float OutBounce(float t)
    {
        const float n = 7.5625f, d = 2.75f;
        if (t < 1f / d) return n * t * t;
        if (t < 2f / d) { t -= 1.5f / d; return n * t * t + 0.75f; }
        if (t < 2.5f / d) { t -= 2.25f / d; return n * t * t + 0.9375f; }
        t -= 2.625f / d;
        return n * t * t + 0.984375f;
    }
}
