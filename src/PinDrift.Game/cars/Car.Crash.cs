using System.Numerics;
using PinDrift.Engine;
using PinDrift.Game.Cars.Kinds;
using PinDrift.Game.Foundation.Sounds;
using PinDrift.Game.Road;
using PinDrift.Game.Session;
using PinDrift.Game.Goals;

namespace PinDrift.Game.Cars;

/// <summary>
/// The crash into a wall and the way back: the car stops dead as a burning black wreck; the player's
/// car in a solo run pays a heart (or is spared by a lucky roll) and, while hearts remain, is put back
/// on the next straight a second later, where it waits for the session's countdown. A computer car
/// stays a wreck.
/// </summary>
public partial class Car
{
    /// <summary>The wait between a crash and the car standing on the road again.</summary>
    public const float ReviveDelay = 1f;

    private const float MaxRoll = 100f;

    private Health? health;

    /// <summary>Raised when a car is spared by the lucky roll; the revive effect plays on it.</summary>
    public static event Action? RevivedCar;

    /// <summary>Raised as any car hits a wall and is wrecked; the road's stains are left where it stops.</summary>
    public static event Action<Car>? Crashed;

    /// <summary>The car's hearts; the template puts them on the car's own object.</summary>
    public Health? Health => health is { IsDestroyed: false } ? health : health = GetComponent<Health>();

    public void KillCar()
    {
        if (GameManager.Instance is { IsGodMode: true }) return;
        IsDeath = true;
        var body = Body;
        body.Velocity = Vector2.Zero;
        body.AngularVelocity = 0f;
        SceneObject.Layer = Layer(RoadLayers.DEATH_CAR);
        RemoveTrails();
        SetDriftSmokeRates(0f, 0f);
        BurningSmokeParticle.Play();
        BurningParticle.Play();
        if (SpriteRenderer is { } bodySprite) bodySprite.Color = Color.Black;
        Crashed?.Invoke(this);
        if (!IsPlayer) return;
        GoalEvents.PlayerCrashed();
        SoundRequests.PlaySound(AudioTypes.Explosion);

        if (!IsRace)
        {
            if (TryReviveCar())
            {
                ReviveCarWithDelayAndVFX(true);
                return;
            }
            Health?.ChangeHP(-Health.HEARTH_POINTS);
            if (Health is { CurrentHp: > 0 })
            {
                ReviveCarWithDelayAndVFX(false);
                return;
            }
        }
        FinishAttempt();
    }

    /// <summary>The lucky roll: a draw from 0 to 100 at most the car's revive chance spares the heart.</summary>
    public bool TryReviveCar() => Rng.Range(0f, MaxRoll) <= ReviveChance;

    public void ReviveCarWithDelayAndVFX(bool withVFX)
    {
        if (withVFX) RevivedCar?.Invoke();
        // A sequence of the car's own, so that a car given back to the pool or a scene unloaded cancels it.
        StartSequence(ReviveRoutine());
    }

    private IEnumerator<object?> ReviveRoutine()
    {
        yield return Wait.Seconds(ReviveDelay);
        ReviveAfterDelay();
    }

    public void ReviveAfterDelay() => GameManager.Instance?.ResumeGame(false);

    /// <summary>Out of hearts, or any crash in a race: the score is offered as a best and the run or race ends.</summary>
    public void FinishAttempt()
    {
        var game = GameManager.Instance;
        bool isNewHighscore = PinDrift.Game.Economy.Profile.PlayerProfile.Current.AddNewScore(game?.Score ?? 0);
        if (IsRace) game?.EndRace(false);
        else game?.CompleteEndGame(isNewHighscore);
    }

    /// <summary>
    /// Puts the wreck back on <paramref name="roadToGenerate"/>, facing along it, clean and untied, on the
    /// piece's level of road. It stays marked dead until the session's countdown calls <see cref="EndRevive"/>.
    /// </summary>
    public void ReviveCar(RoadObject roadToGenerate, bool withHealthRestore)
    {
        if (withHealthRestore) Health?.ChangeHP(Health.HEARTH_POINTS);
        var piece = roadToGenerate.Transform;
        Transform.Position = new Vector3(piece.Position2, Transform.Position.Z);
        Transform.Rotation = piece.Rotation;

        BurningSmokeParticle.Stop();
        BurningSmokeParticle.Clear();
        BurningParticle.Stop();
        BurningParticle.Clear();
        SetDriftSmokeRates(0f, 0f);
        if (SpriteRenderer is { } bodySprite) bodySprite.Color = Color.White.WithAlpha(bodySprite.Color.A);

        if (HasActiveRopeConnection)
        {
            activePin?.DetachFromJoint(RaceIndex);
            Rope.Hide();
        }
        HasActiveRopeConnection = false;
        IsDrifting = false;
        IsRotationStarted = false;
        PerfectStreak = 0;
        LastEnteredRoad = roadToGenerate;
        RacingManager.Instance?.UpdateActivePin(this);

        SetNormalCar();
        var body = Body;
        body.Position = piece.Position2;
        body.Rotation = piece.Rotation;
        body.Velocity = Vector2.Zero;
        body.AngularVelocity = 0f;
        bool overRoad = roadToGenerate.SceneObject.Layer == Layer(RoadLayers.OVER_ROAD);
        ChangeSortingLayerOfCar(overRoad ? RoadLayers.OVER_CAR : RoadLayers.CAR);
        UpdateShadow();
    }

    /// <summary>The countdown after a revive is over: the car drives again.</summary>
    public void EndRevive() => IsDeath = false;

    /// <summary>Health from the driving stats of the car's role; the factory calls it for the player's car.</summary>
    public void LoadHealthFromStats()
    {
        var stats = CarStatsList?.GetFor(CarStatsList.RoleOf(IsRace, IsPlayer));
        if (stats is not null) Health?.SetBaseHealth((int)stats.Health);
    }
}
