using GarnixGames.Art;
using PinDrift.Engine;

namespace GarnixGames.Cars;

/// <summary>
/// The lightning car: sparks crackle off its tail and round its body, an electric aura flickers about
/// it, and its rope is a bolt that sparks on the pin it holds (<see cref="RopeLightning"/>).
/// </summary>
public sealed class LightningCar : Car
{
    public ParticleEmitter? dustTrailSparks;
    public ParticleEmitter? auraParticles;
    public ParticleEmitter? auraSparks;

    public override CarTypes CarType => CarTypes.LightningCar;

    public override void ChangeSortingLayerOfCar(string sortingLayer)
    {
        base.ChangeSortingLayerOfCar(sortingLayer);
        if (dustTrailSparks is not null) dustTrailSparks.SortingLayerName = sortingLayer;
        if (auraParticles is not null) auraParticles.SortingLayerName = sortingLayer;
        if (auraSparks is not null) auraSparks.SortingLayerName = sortingLayer;
    }

    /// <summary>The electricity takes the car's trim colour, shading to white-hot.</summary>
    protected override void ShowKindLooks(CarSetup carDetails)
    {
        var charge = new ColorRange(Color.Lerp(carDetails.Palette.Accent, Color.White, 0.35f), Color.White);
        if (dustTrailSparks is not null) dustTrailSparks.StartColor = charge;
        if (auraSparks is not null) auraSparks.StartColor = charge;
        if (auraParticles is not null) auraParticles.StartColor = Color.Lerp(carDetails.Palette.Accent, CarEffects.ElectricGlow, 0.5f).WithAlpha(0.55f);
    }
}
