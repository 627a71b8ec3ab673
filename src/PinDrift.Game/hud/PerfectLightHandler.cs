using System.Diagnostics.CodeAnalysis;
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

    private Func<Color>? readColor;
    private Action<Color>? writeColor;

    protected override void Start()
    {
        if (Image is { } light) InitialColor = light.Color;
        MakeCalls();
    }

    public void Light() => TweenTo(LightColor);

    public void Dim() => TweenTo(InitialColor);

    private void TweenTo(Color color)
    {
        if (Image is not { } light) return;
        MakeCalls();
        Tween.ColorTo(light, GlowTween, readColor, writeColor, color, Seconds).SetEase(EaseKind.OutCirc);
    }

    /// <summary>The glow's reads and writes of the light's colour, made once with the light so that a fever makes none.</summary>
    [MemberNotNull(nameof(readColor), nameof(writeColor))]
    private void MakeCalls()
    {
        readColor ??= () => Image?.Color ?? InitialColor;
        writeColor ??= c =>
        {
            if (Image is not null) Image.Color = c;
        };
    }
}
