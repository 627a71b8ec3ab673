using System.Numerics;
using PinDrift.Engine;
using PinDrift.Game.Control.Cameras;
using PinDrift.Game.Control.Drivers;
using PinDrift.Game.Data;
using PinDrift.Game.Data.Cars;
using PinDrift.Game.Economy.Cars;
using PinDrift.Game.Foundation.Maths;
using PinDrift.Game.Foundation.Pools;
using PinDrift.Game.Road;

namespace PinDrift.Game.Cars;

/// <summary>
/// The drifting car. It drives itself along its forward axis; while its driver holds and the pin of
/// its next turn is level with or behind it, its velocity is steered round the pin so that it swings
/// through the turn; on release the exit is judged, a small side push applied and the car straightens
/// itself along the road. Motion is the velocity of its body, set in the physics step; its rotation is
/// set in the frame step. Pooled: the car factory lends it out with a driver, a kind and a race index.
/// </summary>
public partial class Car : PoolableObject, IRoadCar, IDrivenCar
{
    /// <summary>The driving stats by role; the template hands it the shared table.</summary>
    public CarStatsList? CarStatsList { get; set; }

    public Transform LeftWheelPosition { get; set; } = null!;
    public Transform RightWeelPosition { get; set; } = null!;
    public Rope Rope { get; set; } = null!;
    public SpriteRenderer Shadow { get; set; } = null!;
    public ParticleEmitter SmokeParticle { get; set; } = null!;
    public ParticleEmitter PerfectSmokeParticle { get; set; } = null!;
    public ParticleEmitter PerfectParticle { get; set; } = null!;
    public ParticleEmitter DustParticle { get; set; } = null!;
    public ParticleEmitter BurningSmokeParticle { get; set; } = null!;
    public ParticleEmitter BurningParticle { get; set; } = null!;
    public TrailRenderer CarTrail { get; set; } = null!;
    public SpriteRenderer PlayerPointer { get; set; } = null!;
    public TextMesh DriverNameText { get; set; } = null!;

    public float TurnValueCurrentRoad { get; set; } = 3f;
    public float StabilizationAfterRopeValue { get; set; } = 3f;
    public float TurnValueRope { get; set; } = 3f;
    public float DefaultVelocity { get; set; } = 5f;
    public float ReviveChance { get; set; }
    public float DifficultyMultiplier { get; set; } = 1f;

    private RoadObject? currentRoad;
    private int currentPointIndex;
    private BaseControlInput? driver;
    private Sprite? carSprite;
    private Sprite? carPerfectSprite;
    private readonly CarTutorial tutorial;

    private Health? health;

    public Car()
    {
        tutorial = new CarTutorial(this);
        Trails = new CarTrails(this);
        Crash = new CarCrash(this);
        Label = new CarLabel(this);
        Finish = new CarFinish(this);
        Tie = new CarRopeTie(this);
        Transition = new CarTransition(this);
        Motion = new CarMotion(this);
    }

    /// <summary>Raised at every release from a pin with whether the exit was perfect.</summary>
    public event Action<Car, bool>? OnTurn;

    internal void RaiseTurn(bool perfect) => OnTurn?.Invoke(this, perfect);

    public RoadObject? LastEnteredRoad { get; set; }

    /// <summary>The piece whose pin the car ties to next; chosen by the race manager.</summary>
    public RoadObject? LastPinRoad { get; set; }


    /// <summary>The straightening after a release is running.</summary>
    public bool IsDrifting { get; set; }

    public bool IsDeath { get; internal set; }

    public bool IsRaceOver => Finish.IsOver;

    public bool IsTutorialInProgress => tutorial.InProgress;

    public int PerfectStreak { get; set; }

    /// <summary>The car's place in the factory's list, and its joint slot on every pin.</summary>
    public int RaceIndex { get; set; }

    /// <summary>0-based race position, 0 leading; 0 in a solo run.</summary>
    public int CurrentRank { get; set; }

    /// <summary>The number of the last turn crossed.</summary>
    public int CurrentPointIndex => currentPointIndex;

    public RacingStatDetails RacingStats { get; set; }

    /// <summary>The tyre marks, drift smoke and trail the car's swings leave.</summary>
    public CarTrails Trails { get; }

    /// <summary>The crash into a wall and the way back.</summary>
    public CarCrash Crash { get; }

    /// <summary>The pointer or name above the car in a race.</summary>
    public CarLabel Label { get; }

    /// <summary>The spin-out after the finish of a race.</summary>
    public CarFinish Finish { get; }

    /// <summary>The rope to the next turn's pin and the swing round it.</summary>
    public CarRopeTie Tie { get; }

    /// <summary>The guided run through a level transition.</summary>
    public CarTransition Transition { get; }

    /// <summary>The velocity in the physics step, the judgement of a release and the straightening after it.</summary>
    public CarMotion Motion { get; }

    /// <summary>The car's hearts; the template puts them on the car's own object.</summary>
    public Health? Health => health is { IsDestroyed: false } ? health : health = GetComponent<Health>();

    public string DriverName { get; set; } = "";

    public CarSetup? CarDetails { get; set; }

    public RoadObject? CurrentRoad => currentRoad;


    /// <summary>Who drives. Giving the car a driver makes it fully opaque and tells the rope whose it is.</summary>
    public BaseControlInput? Driver
    {
        get => driver;
        set
        {
            driver = value;
            if (SpriteRenderer is { } body) body.SetAlpha(1f);
            Shadow.SetAlpha(44f / 255f);
            Rope.IsPlayer = IsPlayer;
        }
    }

    public bool IsPlayer => driver is { IsPlayer: true };

    public bool IsFlinging => driver is { IsFlinging: true };

    public Sprite? CarSprite => carSprite;

    /// <summary>The car's kind; plain cars are <see cref="CarTypes.NormalCar"/>.</summary>
    public virtual CarTypes CarType => CarTypes.NormalCar;

    public float GetSpeed() => DefaultVelocity;

    /// <summary>The car's body; the template puts one on the car's own object.</summary>
    public Rigidbody2D Body => Rigidbody2D ?? throw new InvalidOperationException($"Car '{SceneObject.Name}' has no body.");

    /// <summary>The pin of <see cref="LastPinRoad"/>, or none.</summary>
    public Pin? GetPinConnection() => LastPinRoad?.Pin;

    /// <summary>
    /// The run every car drives in, answered by the session's rules, which the template sets as it
    /// builds a car. Read at every use, as a car taken from the pool asks it before it has a driver.
    /// </summary>
    public static ICarRun? Run { get; set; }

    /// <summary>Frame and physics steps drive the car only while a run plays and the car is neither wrecked nor done.</summary>
    private bool CanDrive => Run is { IsPlaying: true } && !Finish.IsOver && !IsDeath;

    /// <summary>The run's tuning asset.</summary>
    internal static GameSettings Settings => Run?.Settings ?? GameSettings.Default;

    private static bool IsRace => Run is { IsRace: true };

    private Vector2 Forward => Transform.Up;

    /// <summary>The drift smoke of a swing: the glowing fever smoke for the player in fever, the plain smoke otherwise.</summary>
    internal void SetDriftSmoke() => Trails.SetDriftSmoke(IsPlayer && Run is { IsFeverMode: true });
}
