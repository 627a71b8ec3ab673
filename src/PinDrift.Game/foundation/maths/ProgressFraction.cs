namespace PinDrift.Game.Foundation.Maths;

/// <summary>How full a progress display is: the share of the way from start to end, 0 to 1; an empty or backward range shows empty, never NaN.</summary>
public static class ProgressFraction
{
    public static float Of(float value, float start, float end)
    {
        float span = end - start;
        if (!(span > 0f) || float.IsNaN(value)) return 0f;
        return Math.Clamp((value - start) / span, 0f, 1f);
    }
}
