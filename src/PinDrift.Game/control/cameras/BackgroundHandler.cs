using PinDrift.Engine;
using PinDrift.Game.Foundation;
using PinDrift.Game.Foundation.Colors;

namespace PinDrift.Game.Control.Cameras;

/// <summary>
/// Paints the main camera's background, darkened toward a value of 0.3 as the fever dial rises, and
/// hands a faded-in level colour to the player's car trail while fever is on.
/// </summary>
public sealed class BackgroundHandler : GameBehaviour
{
    private const string FadeTween = "BackgroundFade";
    private const float FadeSeconds = 1f;
    private const float FeverValue = 0.3f;

    private readonly SceneLookup<IFeverSource> fever = new();
    // Made once, so that a level change's fade allocates nothing: it fades the camera and to the colour kept here.
    private readonly Func<Color> fadedColorNow;
    private readonly Action<Color> fadeStep;
    private readonly Action fadeDone;
    private Camera? fadedCamera;
    private Color fadeTarget;

    public BackgroundHandler()
    {
        fadedColorNow = () => fadedCamera?.BackgroundColor ?? default;
        fadeStep = OnColorUpdate;
        fadeDone = () => OnColorComplete(fadeTarget);
    }

    public void ChangeBackgroundColor(Color color, bool withFade)
    {
        if (withFade) FadeBackgroundColor(color);
        else OnColorUpdate(color);
    }

    private void FadeBackgroundColor(Color color)
    {
        if (Camera.Main is not { } camera) return;
        fadedCamera = camera;
        fadeTarget = color;
        Tween.ColorTo(this, FadeTween, fadedColorNow, fadeStep, color, FadeSeconds)
            .SetEase(EaseKind.Linear)
            .OnComplete(fadeDone);
    }

    public void OnColorUpdate(Color color)
    {
        if (Camera.Main is not { } camera) return;
        float dial = Math.Clamp(fever.Find()?.FeverDial ?? 0f, 0f, 1f);
        var hsv = new ColorHSV(color);
        hsv.v += (FeverValue - hsv.v) * dial;
        camera.BackgroundColor = hsv.ToColor();
    }

    public void OnColorComplete(Color color)
    {
        if (fever.Find() is not { IsFeverMode: true, PlayerTrail: { } trail }) return;
        trail.UpdateCarTrailColor(color);
        trail.CurrentTrailColor = color;
    }
}
