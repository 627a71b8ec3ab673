using PinDrift.Engine;
using PinDrift.Game.Data.Cars;
using PinDrift.Game.Economy.Cars;

namespace PinDrift.Game.Cars.Templates;

/// <summary>
/// The retro car: its drift smoke comes with a second, thicker smoke of big tinted puffs, one for the
/// plain smoke and one for the fever smoke, laid at the same pace as the smoke they go with.
/// </summary>
public sealed class RetroCar : Car
{
    /// <summary>Puffs of the extra smoke per particle of the smoke it goes with.</summary>
    public const float PuffsPerSmoke = 0.6f;

    public ParticleEmitter? DriftSmokeSub { get; set; }
    public ParticleEmitter? DriftSmokePerfectSub { get; set; }

    private DistanceEmission? smoke, perfectSmoke, smokeSub, perfectSmokeSub;

    public override CarTypes CarType => CarTypes.RetroCar;

    public override void ChangeSortingLayerOfCar(string sortingLayer)
    {
        base.ChangeSortingLayerOfCar(sortingLayer);
        if (DriftSmokeSub is not null) DriftSmokeSub.SortingLayerName = sortingLayer;
        if (DriftSmokePerfectSub is not null) DriftSmokePerfectSub.SortingLayerName = sortingLayer;
    }

    /// <summary>The plain puffs are tinted with the paint, the fever puffs with the fever colour.</summary>
    protected override void ShowKindLooks(CarSetup carDetails)
    {
        var palette = carDetails.Palette;
        if (DriftSmokeSub is not null)
            DriftSmokeSub.StartColor = new ColorRange(Color.Lerp(Color.White, palette.Body, 0.45f).WithAlpha(0.5f), Color.Lerp(Color.White, palette.Accent, 0.3f).WithAlpha(0.4f));
        if (DriftSmokePerfectSub is not null)
            DriftSmokePerfectSub.StartColor = new ColorRange(palette.Fever.WithAlpha(0.55f), Color.Lerp(palette.Fever, Color.White, 0.5f).WithAlpha(0.45f));
    }

    protected override void LateUpdate()
    {
        base.LateUpdate();
        smoke ??= SmokeParticle.GetComponent<DistanceEmission>();
        perfectSmoke ??= PerfectSmokeParticle.GetComponent<DistanceEmission>();
        smokeSub ??= DriftSmokeSub?.GetComponent<DistanceEmission>();
        perfectSmokeSub ??= DriftSmokePerfectSub?.GetComponent<DistanceEmission>();
        Follow(smoke, smokeSub);
        Follow(perfectSmoke, perfectSmokeSub);
    }

    private static void Follow(DistanceEmission? main, DistanceEmission? sub)
    {
        if (main is not null && sub is not null) sub.RateOverDistance = main.RateOverDistance * PuffsPerSmoke;
    }
}
