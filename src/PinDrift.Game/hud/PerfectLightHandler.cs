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

    // The glow's reads and writes of the light's colour, made with the light: it sits on a panel that a race
    // hides, so it may never wake before a fever lights it, and a fever then makes no calls.
    private readonly Func<Color> readColor;
    private readonly Action<Color> writeColor;

    public PerfectLightHandler()
    {
        readColor = () => Image?.Color ?? InitialColor;
        writeColor = c =>
        {
            if (Image is not null) Image.Color = c;
        };
    }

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
        Tween.ColorTo(light, GlowTween, readColor, writeColor, color, Seconds).SetEase(EaseKind.OutCirc);
    }
}
