using PinDrift.Engine;
using PinDrift.Game.Data.Cars;
using PinDrift.Game.Economy.Cars;

namespace PinDrift.Game.Cars.Templates;

/// <summary>The pink car: it leaves a trickle of hearts behind it, a stream of them in fever.</summary>
public sealed class PinkCar : Car
{
    public const float HeartsPerSecond = 4f;
    public const float FeverHeartsPerSecond = 16f;

    public ParticleEmitter? Hearts { get; set; }

    public override CarTypes CarType => CarTypes.PinkCar;

    public override void SetNormalCar()
    {
        if (Hearts is not null) Hearts.RateOverTime = HeartsPerSecond;
        base.SetNormalCar();
    }

    public override void SetPerfectCar()
    {
        if (Hearts is not null) Hearts.RateOverTime = FeverHeartsPerSecond;
        base.SetPerfectCar();
    }

    public override void ChangeSortingLayerOfCar(string sortingLayer)
    {
        base.ChangeSortingLayerOfCar(sortingLayer);
        if (Hearts is not null) Hearts.SortingLayerName = sortingLayer;
    }

    /// <summary>The hearts run from the fever colour to the paint.</summary>
    protected override void ShowKindLooks(CarSetup carDetails)
    {
        if (Hearts is not null) Hearts.StartColor = new ColorRange(carDetails.Palette.Fever, Color.Lerp(carDetails.Palette.Body, Color.White, 0.3f));
    }
}
