using PinDrift.Engine;
using PinDrift.Game.Cars;
using PinDrift.Game.Foundation;

namespace PinDrift.Game.Session;

/// <summary>
/// The effects that play on the player's car for events of the run: the revive burst when a lucky roll
/// spares the car, and the upgrade sparkle. It stands in the game scene and moves its bursts onto the
/// player's car as they play.
/// </summary>
public sealed class CarVFX : GameBehaviour
{
    public ParticleEmitter? UpgradeVFX { get; set; }
    public ParticleEmitter? ReviveVFX { get; set; }

    /// <summary>Sparks thrown off the wall where the player's car hit it.</summary>
    public ParticleEmitter? CrashVFX { get; set; }

    private Action<Car>? playRevive, playCrash;

    protected override void OnEnable()
    {
        CarCrash.Revived += playRevive ??= PlayReviveVFX;
        CarCrash.PlayerCrashed += playCrash ??= PlayCrashVFX;
    }

    protected override void OnDisable()
    {
        CarCrash.Revived -= playRevive;
        CarCrash.PlayerCrashed -= playCrash;
    }

    public void PlayReviveVFX(Car car) => PlayOnPlayerCar(ReviveVFX);

    public void PlayCrashVFX(Car car) => PlayOnPlayerCar(CrashVFX);

    /// <summary>An upgrade was bought: the upgrade sparkle plays on the car.</summary>
    public void PlayUpgradeVFX() => PlayOnPlayerCar(UpgradeVFX);

    private static void PlayOnPlayerCar(ParticleEmitter? vfx)
    {
        if (vfx is null || CarFactory.Instance?.PlayerCar is not { } car) return;
        vfx.Transform.Position = car.Transform.Position;
        vfx.Play();
    }
}
