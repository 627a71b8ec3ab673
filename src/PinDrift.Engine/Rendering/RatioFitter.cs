namespace PinDrift.Engine;

/// <summary>
/// Keeps a camera's view as wide on a tall screen as on a screen of <see cref="ReferenceAspect"/>
/// (9:16 by default): from its first frame on, a narrower screen shows more height rather than less
/// width. Screens wider than the reference keep the camera's size (a window wider than the game's
/// widest aspect is letterboxed by the runtime, see <see cref="Letterbox"/>).
/// </summary>
public sealed class RatioFitter : Behaviour
{
    public const float PORTRAIT_ASPECT = 9f / 16f;

    public float ReferenceAspect { get; set; } = PORTRAIT_ASPECT;

    protected internal override void Start()
    {
        if (SceneObject.GetComponent<Camera>() is { } camera) camera.KeepWidthBelowAspect = ReferenceAspect;
    }

    /// <summary>
    /// The half-height to show for a camera of <paramref name="halfHeight"/> on a screen of
    /// <paramref name="aspect"/>: unchanged at or above <paramref name="keepWidthBelow"/>, else grown so
    /// the width stays 2 x halfHeight x keepWidthBelow.
    /// </summary>
    public static float FitHalfHeight(float halfHeight, float aspect, float? keepWidthBelow)
    {
        if (keepWidthBelow is not { } reference || !(reference > 0f) || !(aspect > 0f) || aspect >= reference) return halfHeight;
        return halfHeight * reference / aspect;
    }
}
