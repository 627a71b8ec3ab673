using GarnixGames.Session;
using PinDrift.Engine;

namespace GarnixGames.VFX;

/// <summary>
/// The effects that play on the player's car for events of the run: the revive burst when a lucky roll
/// spares the car, and the upgrade sparkle. It stands in the game scene and moves its bursts onto the
/// player's car as they play.
/// </summary>
public sealed class CarVFX : GGBehaviour
{
    public ParticleEmitter? _upgradeVFX;
    public ParticleEmitter? _reviveVFX;

    /// <summary>Sparks thrown off the wall where the player's car hit it.</summary>
    public ParticleEmitter? crashVFX;

    private Action? playRevive, playCrash;

    protected override void OnEnable()
    {
        Cars.Car.RevivedCar += playRevive ??= PlayReviveVFX;
        Cars.Car.PlayerCrashed += playCrash ??= PlayCrashVFX;
    }

    protected override void OnDisable()
    {
        Cars.Car.RevivedCar -= playRevive;
        Cars.Car.PlayerCrashed -= playCrash;
    }

    public void PlayReviveVFX() => PlayOnPlayerCar(_reviveVFX);

    public void PlayCrashVFX() => PlayOnPlayerCar(crashVFX);

    /// <summary>An upgrade was bought: the upgrade sparkle plays on the car.</summary>
    public void PlayUpgradeVFX() => PlayOnPlayerCar(_upgradeVFX);

    private static void PlayOnPlayerCar(ParticleEmitter? vfx)
    {
        if (vfx is null || CarFactory.Instance?.PlayerCar is not { } car) return;
        vfx.Transform.Position = car.Transform.Position;
        vfx.Play();
    }
}
