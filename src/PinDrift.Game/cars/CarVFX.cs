using PinDrift.Engine;
using PinDrift.Game.Foundation;
using PinDrift.Game.Session;

namespace PinDrift.Game.Cars;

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

    private Action? playRevive, playCrash;

    protected override void OnEnable()
    {
        PinDrift.Game.Cars.Car.RevivedCar += playRevive ??= PlayReviveVFX;
        PinDrift.Game.Cars.Car.PlayerCrashed += playCrash ??= PlayCrashVFX;
    }

    protected override void OnDisable()
    {
        PinDrift.Game.Cars.Car.RevivedCar -= playRevive;
        PinDrift.Game.Cars.Car.PlayerCrashed -= playCrash;
    }

    public void PlayReviveVFX() => PlayOnPlayerCar(ReviveVFX);

    public void PlayCrashVFX() => PlayOnPlayerCar(CrashVFX);

    /// <summary>An upgrade was bought: the upgrade sparkle plays on the car.</summary>
    public void PlayUpgradeVFX() => PlayOnPlayerCar(UpgradeVFX);

    private static void PlayOnPlayerCar(ParticleEmitter? vfx)
    {
        if (vfx is null || CarFactory.Instance?.PlayerCar is not { } car) return;
        vfx.Transform.Position = car.Transform.Position;
        vfx.Play();
    }
}
