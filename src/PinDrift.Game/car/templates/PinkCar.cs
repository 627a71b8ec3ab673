using PinDrift.Engine;

namespace GarnixGames.Cars;

/// <summary>The pink car: it leaves a trickle of hearts behind it, a stream of them in fever.</summary>
public sealed class PinkCar : Car
{
    public const float HeartsPerSecond = 4f;
    public const float FeverHeartsPerSecond = 16f;

    public ParticleEmitter? hearts;

    public override CarTypes CarType => CarTypes.PinkCar;

    public override void SetNormalCar()
    {
        if (hearts is not null) hearts.RateOverTime = HeartsPerSecond;
        base.SetNormalCar();
    }

    public override void SetPerfectCar()
    {
        if (hearts is not null) hearts.RateOverTime = FeverHeartsPerSecond;
        base.SetPerfectCar();
    }

    public override void ChangeSortingLayerOfCar(string sortingLayer)
    {
        base.ChangeSortingLayerOfCar(sortingLayer);
        if (hearts is not null) hearts.SortingLayerName = sortingLayer;
    }

    /// <summary>The hearts run from the fever colour to the paint.</summary>
    protected override void ShowKindLooks(CarSetup carDetails)
    {
        if (hearts is not null) hearts.StartColor = new ColorRange(carDetails.Palette.Fever, Color.Lerp(carDetails.Palette.Body, Color.White, 0.3f));
    }
}
