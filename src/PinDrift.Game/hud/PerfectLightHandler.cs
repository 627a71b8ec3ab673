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

    // Made once, so that lighting and dimming through a fever allocate nothing.
    private readonly Func<Color> colorNow;
    private readonly Action<Color> colorStep;

    public PerfectLightHandler()
    {
        colorNow = () => Image?.Color ?? default;
        colorStep = color => { if (Image is { } light) light.Color = color; };
    }

    protected override void Start()
    {
        if (Image is { } light) InitialColor = light.Color;
    }

    public void Light() => TweenTo(LightColor);

    public void Dim() => TweenTo(InitialColor);

    private void TweenTo(Color color)
    {
        if (Image is not { } light) return;
        Tween.ColorTo(light, GlowTween, colorNow, colorStep, color, Seconds).SetEase(EaseKind.OutCirc);
    }
}
