using System.Numerics;
using PinDrift.Engine;
using PinDrift.Game.Foundation.Maths;
using PinDrift.Game.Foundation.Sounds;
using PinDrift.Game.Road;

namespace PinDrift.Game.Cars;

/// <summary>
/// A car's crash into a wall and its way back, one per car: the car stops dead as a burning black
/// wreck, its rope let go, and the player's crash throws sparks (<see cref="PlayerCrashed"/>); the player's car in a solo run pays a heart (or is spared by a lucky roll) and, while hearts
/// remain, is put back on the next straight a second later, where it waits for the session's
/// countdown. A computer car stays a wreck. The wait runs as the car's own sequence, so that a car
/// given back to the pool or a scene unloaded cancels it.
/// </summary>
public sealed class CarCrash
{
    /// <summary>The wait between a crash and the car standing on the road again.</summary>
    public const float REVIVE_DELAY = 1f;

    private const float MaxRoll = 100f;

    private readonly Car car;
    private readonly KeptRoutine revive;
    private readonly ReusableWait reviveWait = new();

    public CarCrash(Car car)
    {
        this.car = car;
        // Made with the car: a crash that leaves hearts makes no routine or wait of its own.
        revive = new KeptRoutine(ReviveRoutine);
    }

    /// <summary>Raised when a car is spared by the lucky roll; the revive effect plays on it.</summary>
    public static event Action<Car>? Revived;

    /// <summary>Raised when the player's car hits a wall, before its heart is paid; the crash sparks play on it.</summary>
    public static event Action<Car>? PlayerCrashed;

    /// <summary>Raised as any car hits a wall and is wrecked; the road's stains are left where it stops.</summary>
    public static event Action<Car>? Crashed;

    /// <summary>A second after a crash that left the car hearts: the session puts it back on the road.</summary>
    public event Action<Car>? ReviveDue;

    /// <summary>Out of hearts, or any crash in a race: the session ends the run or the race.</summary>
    public event Action<Car>? OutOfHearts;

    public void Kill()
    {
        if (Car.Run is { IsGodMode: true }) return;
        car.IsDeath = true;
        var body = car.Body;
        body.Velocity = Vector2.Zero;
        body.AngularVelocity = 0f;
        car.SceneObject.Layer = car.Layer(RoadLayers.DEATH_CAR);
        car.Trails.Remove();
        car.Trails.SetDriftSmokeRates(0f, 0f);
        car.Tie.Drop();
        car.BurningSmokeParticle.Play();
        car.BurningParticle.Play();
        if (car.SpriteRenderer is { } bodySprite) bodySprite.Color = Color.Black;
        Crashed?.Invoke(car);
        if (!car.IsPlayer) return;
        PlayerCrashed?.Invoke(car);
        SoundRequests.PlaySound(AudioTypes.Explosion);

        if (Car.Run is not { IsRace: true })
        {
            if (TryRevive())
            {
                ReviveAfterDelay(true);
                return;
            }
            var health = car.Health;
            health?.ChangeHP(-Health.HEARTH_POINTS);
            if (health is { CurrentHp: > 0 })
            {
                ReviveAfterDelay(false);
                return;
            }
        }
        OutOfHearts?.Invoke(car);
    }

    /// <summary>The lucky roll: a draw from 0 to 100 at most the car's revive chance spares the heart.</summary>
    public bool TryRevive() => Rng.Range(0f, MaxRoll) <= car.ReviveChance;

    private void ReviveAfterDelay(bool withVFX)
    {
        if (withVFX) Revived?.Invoke(car);
        revive.Run(car);
    }

    private IEnumerator<object?> ReviveRoutine()
    {
        while (true)
        {
            yield return reviveWait.For(REVIVE_DELAY);
            ReviveDue?.Invoke(car);
            yield return KeptRoutine.End;
        }
    }

    /// <summary>
    /// Puts the wreck back on <paramref name="roadToGenerate"/>, facing along it, clean and untied, on the
    /// piece's level of road. It stays marked dead until the session's countdown calls <see cref="EndRevive"/>.
    /// </summary>
    public void Revive(RoadObject roadToGenerate, bool withHealthRestore)
    {
        if (withHealthRestore) car.Health?.ChangeHP(Health.HEARTH_POINTS);
        var transform = car.Transform;
        var piece = roadToGenerate.Transform;
        transform.Position = new Vector3(piece.Position2, transform.Position.Z);
        transform.Rotation = piece.Rotation;

        car.BurningSmokeParticle.Stop();
        car.BurningSmokeParticle.Clear();
        car.BurningParticle.Stop();
        car.BurningParticle.Clear();
        car.Trails.SetDriftSmokeRates(0f, 0f);
        if (car.SpriteRenderer is { } bodySprite) bodySprite.Color = Color.White.WithAlpha(bodySprite.Color.A);

        if (car.Tie.HasActiveRopeConnection)
        {
            car.Tie.ActivePin?.DetachFromJoint(car.RaceIndex);
            car.Rope.Hide();
        }
        car.Tie.HasActiveRopeConnection = false;
        car.IsDrifting = false;
        car.Tie.IsRotationStarted = false;
        car.PerfectStreak = 0;
        car.LastEnteredRoad = roadToGenerate;
        Car.Run?.ChooseNextPin(car);

        car.SetNormalCar();
        var body = car.Body;
        body.Position = piece.Position2;
        body.Rotation = piece.Rotation;
        body.Velocity = Vector2.Zero;
        body.AngularVelocity = 0f;
        bool overRoad = roadToGenerate.SceneObject.Layer == car.Layer(RoadLayers.OVER_ROAD);
        car.ChangeSortingLayerOfCar(overRoad ? RoadLayers.OVER_CAR : RoadLayers.CAR);
        car.UpdateShadow();
    }

    /// <summary>The countdown after a revive is over: the car drives again.</summary>
    public void EndRevive() => car.IsDeath = false;


    /// <summary>A car given back to the pool keeps no listener of its last run.</summary>
    internal void ForgetListeners()
    {
        ReviveDue = null;
        OutOfHearts = null;
    }
}
