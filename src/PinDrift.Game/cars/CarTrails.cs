using PinDrift.Engine;
using PinDrift.Game.Control.Cameras;
using PinDrift.Game.Foundation.Pools;
using PinDrift.Game.Foundation.Sounds;

namespace PinDrift.Game.Cars;

/// <summary>
/// What a car's swing leaves behind, one per car: tyre marks from the rear wheels, drift smoke, and the
/// trail behind the car, in the colours the run gives them.
/// </summary>
public sealed class CarTrails : IPlayerTrail
{
    /// <summary>Smoke particles per unit of distance while the car swings.</summary>
    private const float DriftSmokePerUnit = 2.5f;

    /// <summary>Seconds the player's tyre screech fades in over as the marks start, and out over as they end.</summary>
    private const float TireScreechFadeIn = 0.2f;
    private const float TireScreechFadeOut = 0.1f;

    private readonly Car car;

    public CarTrails(Car car) => this.car = car;

    /// <summary>Colour of new wheel trails.</summary>
    public Color CurrentTrailColor { get; set; } = Color.White;

    public WheelTrail? Left { get; private set; }

    public WheelTrail? Right { get; private set; }

    /// <summary>The drift smoke of a swing: the glowing fever smoke in <paramref name="fever"/>, the plain smoke otherwise.</summary>
    public void SetDriftSmoke(bool fever) => SetDriftSmokeRates(fever ? 0f : DriftSmokePerUnit, fever ? DriftSmokePerUnit : 0f);

    public void SetDriftSmokeRates(float normal, float fever)
    {
        if (car.SmokeParticle.GetComponent<DistanceEmission>() is { } smoke) smoke.RateOverDistance = normal;
        if (car.PerfectSmokeParticle.GetComponent<DistanceEmission>() is { } feverSmoke) feverSmoke.RateOverDistance = fever;
    }

    public void StartDrift()
    {
        if (Left is null) Spawn();
    }

    /// <summary>Two tyre marks from the pool at the rear wheels, in the current trail colour.</summary>
    public void Spawn()
    {
        if (ObjectPooler.Instance is not { } pooler) return;
        Left = Spawn(pooler, car.LeftWheelPosition);
        Right = Spawn(pooler, car.RightWeelPosition);
        if (car.IsPlayer) SoundRequests.PlayTireScreech(TireScreechFadeIn);
    }

    private WheelTrail? Spawn(ObjectPooler pooler, Transform wheel)
    {
        var trail = pooler.GetPooledObject<WheelTrail>("");
        if (trail is null) return null;
        trail.Transform.SetParent(car.Transform, worldPositionStays: false);
        trail.Transform.LocalPosition = wheel.LocalPosition;
        trail.ChangeTrailColor(CurrentTrailColor);
        trail.ChangeSortingLayer(car.SpriteRenderer?.SortingLayerName ?? SortingLayerRegistry.DefaultLayerName);
        return trail;
    }

    /// <summary>The marks stay painted on the road, under the car's parent, and fade out after a while.</summary>
    public void Remove()
    {
        if (car.IsPlayer && (Left is not null || Right is not null)) SoundRequests.StopTireScreech(TireScreechFadeOut);
        Drop(Left);
        Drop(Right);
        Left = null;
        Right = null;
    }

    private void Drop(WheelTrail? trail)
    {
        if (trail is null || !trail.IsActive) return;
        trail.Fadeout();
        trail.Transform.SetParent(car.Transform.Parent, worldPositionStays: true);
    }

    /// <summary>The end of a swing: the marks are let go and the smoke stops.</summary>
    public void FinishDrift()
    {
        if (Left is null && Right is null) return;
        Remove();
        SetDriftSmokeRates(0f, 0f);
    }

    /// <summary>Recolours the marks being drawn, leaving <see cref="CurrentTrailColor"/> as it is.</summary>
    public void UpdateTireTrailColors(Color color)
    {
        Left?.ChangeTrailColor(color);
        Right?.ChangeTrailColor(color);
    }

    public void UpdateCarTrailColor(Color color)
    {
        car.CarTrail.StartColor = color;
        car.CarTrail.EndColor = color.WithAlpha(0f);
    }

    public void UpdateCarTrailLength(float seconds) => car.CarTrail.Time = seconds;

    /// <summary>The marks being drawn move to <paramref name="sortingLayer"/> with the car.</summary>
    public void ChangeSortingLayer(string sortingLayer)
    {
        Left?.ChangeSortingLayer(sortingLayer);
        Right?.ChangeSortingLayer(sortingLayer);
    }
}
