using PinDrift.Engine;
using PinDrift.Engine.UI;
using PinDrift.Game.Foundation;

namespace PinDrift.Game.Hud;

/// <summary>A light that glows yellow and dims back to the colour it started with.</summary>
public sealed class PerfectLightHandler : GameBehaviour
{
    private const string GlowTween = "Glow";
    private const float Seconds = 0.5f;

    public static readonly Color LightColor = new(1f, 0.92156863f, 0.015686275f, 1f);

    public Image? Image { get; set; }
    public Color InitialColor { get; set; }

    protected override void Start()
    {
        if (Image is { } light) InitialColor = light.Color;
    }

    public void Light() => TweenTo(LightColor);

    public void Dim() => TweenTo(InitialColor);

    private void TweenTo(Color color)
    {
        if (Image is not { } light) return;
        Tween.ColorTo(light, GlowTween, () => light.Color, c => light.Color = c, color, Seconds).SetEase(EaseKind.OutCirc);
    }
}
