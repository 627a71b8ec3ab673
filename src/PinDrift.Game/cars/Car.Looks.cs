using System.Numerics;
using PinDrift.Engine;
using PinDrift.Game.Data.Cars;
using PinDrift.Game.Economy.Cars;
using PinDrift.Game.Foundation.Maths;

namespace PinDrift.Game.Cars;

/// <summary>How the car shows: its kind's two looks, its shadow and its layers; the label above it in a race is its <see cref="CarLabel"/>.</summary>
public partial class Car
{
    private const float ShadowDrop = 0.17f;

    /// <summary>Shows <paramref name="carDetails"/>: its normal look on the car and as the shadow's shape.</summary>
    public void ChangeSelectedCar(CarSetup carDetails)
    {
        CarDetails = carDetails;
        carSprite = carDetails.Image();
        carPerfectSprite = carDetails.PerfectImage();
        if (SpriteRenderer is { } body) body.Sprite = carSprite;
        Shadow.Sprite = carSprite;
        ShowKindLooks(carDetails);
    }

    /// <summary>A kind with parts of its own paints them in the colours of <paramref name="carDetails"/>.</summary>
    protected virtual void ShowKindLooks(CarSetup carDetails) { }

    public virtual void SetNormalCar()
    {
        if (SpriteRenderer is { } body && carSprite is not null) body.Sprite = carSprite;
    }

    public virtual void SetPerfectCar()
    {
        if (SpriteRenderer is { } body && carPerfectSprite is not null) body.Sprite = carPerfectSprite;
    }

    /// <summary>Moves the car to a level of road: its physics layer and the sorting layer of everything it draws.</summary>
    public virtual void ChangeSortingLayerOfCar(string sortingLayer)
    {
        SceneObject.Layer = Layer(sortingLayer);
        if (SpriteRenderer is { } body) body.SortingLayerName = sortingLayer;
        Shadow.SortingLayerName = sortingLayer;
        foreach (var particles in (ReadOnlySpan<ParticleEmitter>)[SmokeParticle, PerfectSmokeParticle, PerfectParticle, DustParticle, BurningSmokeParticle, BurningParticle])
            particles.SortingLayerName = sortingLayer;
        CarTrail.SortingLayerName = sortingLayer;
        Rope.ChangeSortingLayer(sortingLayer);
        Trails.ChangeSortingLayer(sortingLayer);
    }

    /// <summary>The shadow lies a little below the car on screen, as if lit from above.</summary>
    public void UpdateShadow()
    {
        var position = Transform.Position;
        Shadow.Transform.Position = new Vector3(position.X, position.Y - ShadowDrop, position.Z);
    }

    protected override void LateUpdate() => Label.Place();
}
