using PinDrift.Engine;
using PinDrift.Engine.UI;

namespace GarnixGames.UI.InGame;

/// <summary>A light that glows yellow and dims back to the colour it started with.</summary>
public sealed class PerfectLightHandler : GGBehaviour
{
    private const string GlowTween = "Glow";
    private const float Seconds = 0.5f;

    public static readonly Color LightColor = new(1f, 0.92156863f, 0.015686275f, 1f);

    public Image? image;
    public Color initialColor;

    protected override void Start()
    {
        if (image is { } light) initialColor = light.Color;
    }

    public void Light() => TweenTo(LightColor);

    public void Dim() => TweenTo(initialColor);

    private void TweenTo(Color color)
    {
        if (image is not { } light) return;
        Tween.ColorTo(light, GlowTween, () => light.Color, c => light.Color = c, color, Seconds).SetEase(EaseKind.OutCirc);
    }
}
