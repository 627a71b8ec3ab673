using PinDrift.Engine.UI;

namespace PinDrift.Engine;

/// <summary>
/// Fits a camera to screens narrower than <see cref="ReferenceAspect"/> (9:16 by default), from its
/// first frame on and following later resizes. <see cref="AdjustMethod.Scale"/> shows more height
/// rather than less width; <see cref="AdjustMethod.Rect"/> draws into the full screen, or on a
/// screen at or below the reference into a band of the reference aspect across its middle. Screens
/// wider than the reference keep the camera's size (a window wider than the game's widest aspect is
/// letterboxed by the runtime, see <see cref="Letterbox"/>).
/// </summary>
public sealed class RatioFitter : Behaviour
{
    public const float PORTRAIT_ASPECT = 9f / 16f;

    private AdjustMethod method = AdjustMethod.Scale;
    private bool started;

    public float ReferenceAspect { get; set; } = PORTRAIT_ASPECT;

    public AdjustMethod Method
    {
        get => method;
        set
        {
            method = value;
            if (started) Apply();
        }
    }

    protected internal override void Start()
    {
        started = true;
        Apply();
    }

    private void Apply()
    {
        if (SceneObject.GetComponent<Camera>() is not { } camera) return;
        if (method == AdjustMethod.Rect)
        {
            camera.KeepWidthBelowAspect = null;
            camera.Viewport = CameraViewport.Full;
            camera.LetterboxBelowAspect = ReferenceAspect;
        }
        else
        {
            camera.LetterboxBelowAspect = null;
            camera.KeepWidthBelowAspect = ReferenceAspect;
        }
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

    /// <summary>
    /// The viewport to draw into on a screen of <paramref name="aspect"/>: <paramref name="viewport"/>
    /// without <paramref name="letterboxAtOrBelow"/> or above it, else the full-width band
    /// (0, (1 - x) / 2, 1, x) with x = aspect / letterboxAtOrBelow, which has that aspect.
    /// </summary>
    public static Rect FitViewport(in Rect viewport, float aspect, float? letterboxAtOrBelow)
    {
        if (letterboxAtOrBelow is not { } reference || !(reference > 0f) || !(aspect > 0f) || aspect > reference) return viewport;
        float x = aspect / reference;
        return new Rect(0f, (1f - x) / 2f, 1f, x);
    }
}
