using PinDrift.Engine;
using PinDrift.Game.Foundation.Pools;
using PinDrift.Game.Foundation.Sounds;
using PinDrift.Game.Session;

namespace PinDrift.Game.Cars;

/// <summary>What a swing leaves behind: tyre marks from the rear wheels, drift smoke, and the trail behind the car.</summary>
public partial class Car
{
    /// <summary>Smoke particles per unit of distance while the car swings.</summary>
    private const float DriftSmokePerUnit = 2.5f;

    /// <summary>Seconds the player's tyre screech fades in over as the marks start, and out over as they end.</summary>
    private const float TireScreechFadeIn = 0.2f;
    private const float TireScreechFadeOut = 0.1f;

    /// <summary>The drift smoke of a swing: the glowing fever smoke for the player in fever, the plain smoke otherwise.</summary>
    private void SetDriftSmoke()
    {
        bool fever = IsPlayer && RacingManager.Instance is { IsFeverMode: true };
        SetDriftSmokeRates(fever ? 0f : DriftSmokePerUnit, fever ? DriftSmokePerUnit : 0f);
    }

    private void SetDriftSmokeRates(float normal, float fever)
    {
        if (SmokeParticle.GetComponent<DistanceEmission>() is { } smoke) smoke.RateOverDistance = normal;
        if (PerfectSmokeParticle.GetComponent<DistanceEmission>() is { } feverSmoke) feverSmoke.RateOverDistance = fever;
    }

    public void StartDriftTrails()
    {
        if (LeftActiveTrail is null) SpawnTrails();
    }

    /// <summary>Two tyre marks from the pool at the rear wheels, in the current trail colour.</summary>
    public void SpawnTrails()
    {
        if (ObjectPooler.Instance is not { } pooler) return;
        LeftActiveTrail = SpawnTrail(pooler, LeftWheelPosition);
        RightActiveTrail = SpawnTrail(pooler, RightWeelPosition);
        if (IsPlayer) SoundRequests.PlayTireScreech(TireScreechFadeIn);
    }

    private WheelTrail? SpawnTrail(ObjectPooler pooler, Transform wheel)
    {
        var trail = pooler.GetPooledObject<WheelTrail>("");
        if (trail is null) return null;
        trail.Transform.SetParent(Transform, worldPositionStays: false);
        trail.Transform.LocalPosition = wheel.LocalPosition;
        trail.ChangeTrailColor(CurrentTrailColor);
        trail.ChangeSortingLayer(SpriteRenderer?.SortingLayerName ?? SortingLayerRegistry.DefaultLayerName);
        return trail;
    }

    /// <summary>The marks stay painted on the road, under the car's parent, and fade out after a while.</summary>
    public void RemoveTrails()
    {
        if (IsPlayer && (LeftActiveTrail is not null || RightActiveTrail is not null)) SoundRequests.StopTireScreech(TireScreechFadeOut);
        DropTrail(LeftActiveTrail);
        DropTrail(RightActiveTrail);
        LeftActiveTrail = null;
        RightActiveTrail = null;
    }

    private void DropTrail(WheelTrail? trail)
    {
        if (trail is null || !trail.IsActive) return;
        trail.Fadeout();
        trail.Transform.SetParent(Transform.Parent, worldPositionStays: true);
    }

    /// <summary>The end of a swing: the marks are let go and the smoke stops.</summary>
    public void FinalizeDriftTrails()
    {
        if (LeftActiveTrail is null && RightActiveTrail is null) return;
        RemoveTrails();
        SetDriftSmokeRates(0f, 0f);
    }

    /// <summary>Recolours the marks being drawn, leaving <see cref="CurrentTrailColor"/> as it is.</summary>
    public void UpdateTireTrailColors(Color color)
    {
        LeftActiveTrail?.ChangeTrailColor(color);
        RightActiveTrail?.ChangeTrailColor(color);
    }

    public void UpdateCarTrailColor(Color color)
    {
        CarTrail.StartColor = color;
        CarTrail.EndColor = color.WithAlpha(0f);
    }

    public void UpdateCarTrailLength(float seconds) => CarTrail.Time = seconds;
}
