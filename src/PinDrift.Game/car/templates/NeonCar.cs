using GarnixGames.Art;
using PinDrift.Engine;

namespace GarnixGames.Cars;

/// <summary>
/// The neon car: glow strips under its front and rear halves that breathe between full and faint, and
/// a rope and dust in its neon colour; in fever strips, rope and dust switch to the fever colour.
/// </summary>
public sealed class NeonCar : Car
{
    public const string NeonPulseTween = "NeonPulse";
    public const float PulseSeconds = 2f;
    public const float FaintAlpha = 0.3f;

    public SpriteRenderer neonTop = null!;
    public SpriteRenderer neonBot = null!;
    public Sprite? normalNeonTop;
    public Sprite? normalNeonBot;
    public Sprite? perfectNeonTop;
    public Sprite? perfectNeonBot;
    public SpriteRenderer ropeSpriteRenderer = null!;
    public Color normalRopeColor = Color.White;
    public Color perfectRopeColor = Color.White;

    public override CarTypes CarType => CarTypes.NeonCar;

    /// <summary>The strips' alpha runs from 1 to <see cref="FaintAlpha"/> and back, for as long as the car lives.</summary>
    protected override void Start()
    {
        Tween.Value(this, NeonPulseTween, 1f, FaintAlpha, PulseSeconds, SetNeonAlpha).SetEase(EaseKind.InOutSine).SetLoops(-1, LoopKind.PingPong);
    }

    public override void SetNormalCar()
    {
        ShowNeon(normalNeonTop, normalNeonBot, normalRopeColor);
        base.SetNormalCar();
    }

    public override void SetPerfectCar()
    {
        ShowNeon(perfectNeonTop, perfectNeonBot, perfectRopeColor);
        base.SetPerfectCar();
    }

    public override void ChangeSortingLayerOfCar(string sortingLayer)
    {
        neonTop.SortingLayerName = sortingLayer;
        neonBot.SortingLayerName = sortingLayer;
        base.ChangeSortingLayerOfCar(sortingLayer);
    }

    /// <summary>The strips are painted per palette: the trim colour normally, the fever colour in fever.</summary>
    protected override void ShowKindLooks(CarSetup carDetails)
    {
        var palette = carDetails.Palette;
        normalNeonTop = CarEffects.NeonStrip(palette, top: true, fever: false);
        normalNeonBot = CarEffects.NeonStrip(palette, top: false, fever: false);
        perfectNeonTop = CarEffects.NeonStrip(palette, top: true, fever: true);
        perfectNeonBot = CarEffects.NeonStrip(palette, top: false, fever: true);
        normalRopeColor = palette.Accent;
        perfectRopeColor = palette.Fever;
        SetNormalCar();
    }

    private void ShowNeon(Sprite? top, Sprite? bottom, Color ropeColor)
    {
        if (top is not null) neonTop.Sprite = top;
        if (bottom is not null) neonBot.Sprite = bottom;
        ropeSpriteRenderer.Color = ropeColor;
        dustParticle.StartColor = ropeColor;
    }

    private void SetNeonAlpha(float alpha)
    {
        neonTop.Color = neonTop.Color with { A = alpha };
        neonBot.Color = neonBot.Color with { A = alpha };
    }
}
