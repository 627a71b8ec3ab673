using PinDrift.Engine;
using PinDrift.Game.Art.Cars.Effects;
using PinDrift.Game.Data.Cars;
using PinDrift.Game.Economy.Cars;

namespace PinDrift.Game.Cars.Templates;

/// <summary>
/// The lightning car: sparks crackle off its tail and round its body, an electric aura flickers about
/// it, and its rope is a bolt that sparks on the pin it holds (<see cref="RopeLightning"/>).
/// </summary>
public sealed class LightningCar : Car
{
    public ParticleEmitter? DustTrailSparks { get; set; }
    public ParticleEmitter? AuraParticles { get; set; }
    public ParticleEmitter? AuraSparks { get; set; }

    public override CarTypes CarType => CarTypes.LightningCar;

    public override void ChangeSortingLayerOfCar(string sortingLayer)
    {
        base.ChangeSortingLayerOfCar(sortingLayer);
        if (DustTrailSparks is not null) DustTrailSparks.SortingLayerName = sortingLayer;
        if (AuraParticles is not null) AuraParticles.SortingLayerName = sortingLayer;
        if (AuraSparks is not null) AuraSparks.SortingLayerName = sortingLayer;
    }

    /// <summary>The electricity takes the car's trim colour, shading to white-hot.</summary>
    protected override void ShowKindLooks(CarSetup carDetails)
    {
        var charge = new ColorRange(Color.Lerp(carDetails.Palette.Accent, Color.White, 0.35f), Color.White);
        if (DustTrailSparks is not null) DustTrailSparks.StartColor = charge;
        if (AuraSparks is not null) AuraSparks.StartColor = charge;
        if (AuraParticles is not null) AuraParticles.StartColor = Color.Lerp(carDetails.Palette.Accent, CarEffects.ElectricGlow, 0.5f).WithAlpha(0.55f);
    }
}
