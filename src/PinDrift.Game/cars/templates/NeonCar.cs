using PinDrift.Engine;
using PinDrift.Game.Art.Cars.Effects;
using PinDrift.Game.Data.Cars;
using PinDrift.Game.Economy.Cars;

namespace PinDrift.Game.Cars.Templates;

/// <summary>
/// The neon car: glow strips under its front and rear halves that breathe between full and faint, and
/// a rope and dust in its neon colour; in fever strips, rope and dust switch to the fever colour.
/// </summary>
public sealed class NeonCar : Car
{
    public const string NeonPulseTween = "NeonPulse";
    public const float PulseSeconds = 2f;
    public const float FaintAlpha = 0.3f;

    public SpriteRenderer NeonTop { get; set; } = null!;
    public SpriteRenderer NeonBot { get; set; } = null!;
    public Sprite? NormalNeonTop { get; set; }
    public Sprite? NormalNeonBot { get; set; }
    public Sprite? PerfectNeonTop { get; set; }
    public Sprite? PerfectNeonBot { get; set; }
    public SpriteRenderer RopeSpriteRenderer { get; set; } = null!;
    public Color NormalRopeColor { get; set; } = Color.White;
    public Color PerfectRopeColor { get; set; } = Color.White;

    public override CarTypes CarType => CarTypes.NeonCar;

    /// <summary>The strips' alpha runs from 1 to <see cref="FaintAlpha"/> and back, for as long as the car lives.</summary>
    protected override void Start()
    {
        Tween.Value(this, NeonPulseTween, 1f, FaintAlpha, PulseSeconds, SetNeonAlpha).SetEase(EaseKind.InOutSine).SetLoops(-1, LoopKind.PingPong);
    }

    public override void SetNormalCar()
    {
        ShowNeon(NormalNeonTop, NormalNeonBot, NormalRopeColor);
        base.SetNormalCar();
    }

    public override void SetPerfectCar()
    {
        ShowNeon(PerfectNeonTop, PerfectNeonBot, PerfectRopeColor);
        base.SetPerfectCar();
    }

    public override void ChangeSortingLayerOfCar(string sortingLayer)
    {
        NeonTop.SortingLayerName = sortingLayer;
        NeonBot.SortingLayerName = sortingLayer;
        base.ChangeSortingLayerOfCar(sortingLayer);
    }

    /// <summary>The strips are painted per palette: the trim colour normally, the fever colour in fever.</summary>
    protected override void ShowKindLooks(CarSetup carDetails)
    {
        var palette = carDetails.Palette;
        NormalNeonTop = CarEffects.NeonStrip(palette, top: true, fever: false);
        NormalNeonBot = CarEffects.NeonStrip(palette, top: false, fever: false);
        PerfectNeonTop = CarEffects.NeonStrip(palette, top: true, fever: true);
        PerfectNeonBot = CarEffects.NeonStrip(palette, top: false, fever: true);
        NormalRopeColor = palette.Accent;
        PerfectRopeColor = palette.Fever;
        SetNormalCar();
    }

    private void ShowNeon(Sprite? top, Sprite? bottom, Color ropeColor)
    {
        if (top is not null) NeonTop.Sprite = top;
        if (bottom is not null) NeonBot.Sprite = bottom;
        RopeSpriteRenderer.Color = ropeColor;
        DustParticle.StartColor = ropeColor;
    }

    private void SetNeonAlpha(float alpha)
    {
        NeonTop.Color = NeonTop.Color with { A = alpha };
        NeonBot.Color = NeonBot.Color with { A = alpha };
    }
}
