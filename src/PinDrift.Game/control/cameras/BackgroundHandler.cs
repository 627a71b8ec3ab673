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

    public void ChangeBackgroundColor(Color color, bool withFade)
    {
        if (withFade) FadeBackgroundColor(color);
        else OnColorUpdate(color);
    }

    // Apart from the method above: the completion's closure would otherwise be made on every call,
    // and the unfaded one runs on every frame of a fever fade.
    private void FadeBackgroundColor(Color color)
    {
        if (Camera.Main is not { } camera) return;
        Tween.ColorTo(this, FadeTween, () => camera.BackgroundColor, OnColorUpdate, color, FadeSeconds)
            .SetEase(EaseKind.Linear)
            .OnComplete(() => OnColorComplete(color));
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
