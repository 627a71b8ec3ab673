using PinDrift.Engine;
using PinDrift.Game.Data;
using PinDrift.Game.Data.Cars;

namespace PinDrift.Game.Cars.Templates;

/// <summary>
/// The rainbow car: a rainbow halo on the road beneath it whose colours cycle round the colour wheel,
/// at the tuning asset's rainbow speed; it glows brighter in fever.
/// </summary>
public sealed class RainbowCar : Car
{
    public const float HaloAlpha = 0.6f;
    public const float FeverHaloAlpha = 1f;

    public SpriteRenderer RainbowHalo { get; set; } = null!;

    private float hue;

    public override CarTypes CarType => CarTypes.RainbowCar;

    /// <summary>Where the colour cycle stands, from 0 to 1: the share of a turn the halo's colours have moved round.</summary>
    public float Hue => hue;

    public override void SetNormalCar()
    {
        RainbowHalo.Color = RainbowHalo.Color with { A = HaloAlpha };
        base.SetNormalCar();
    }

    public override void SetPerfectCar()
    {
        RainbowHalo.Color = RainbowHalo.Color with { A = FeverHaloAlpha };
        base.SetPerfectCar();
    }

    public override void ChangeSortingLayerOfCar(string sortingLayer)
    {
        base.ChangeSortingLayerOfCar(sortingLayer);
        RainbowHalo.SortingLayerName = sortingLayer;
    }

    /// <summary>The halo's hue runs round the wheel: turning it moves every colour along.</summary>
    protected override void Update()
    {
        base.Update();
        float speed = (Run?.Settings ?? GameSettings.Default).RainbowMaterialChangeSpeed;
        hue += speed * Time.DeltaTime;
        hue -= MathF.Floor(hue);
        RainbowHalo.Transform.LocalRotation = hue * 360f;
    }
}
