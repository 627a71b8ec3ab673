using System.Numerics;
using PinDrift.Engine;
using PinDrift.Game.Cars.Kinds;
using PinDrift.Game.Control.Cameras;
using PinDrift.Game.Control.Drivers;
using PinDrift.Game.Data;
using PinDrift.Game.Foundation.Maths;
using PinDrift.Game.Foundation.Pools;
using PinDrift.Game.Road;
using PinDrift.Game.Session;

namespace PinDrift.Game.Cars;

/// <summary>
/// The drifting car. It drives itself along its forward axis; while its driver holds and the pin of
/// its next turn is level with or behind it, its velocity is steered round the pin so that it swings
/// through the turn; on release the exit is judged, a small side push applied and the car straightens
/// itself along the road. Motion is the velocity of its body, set in the physics step; its rotation is
/// set in the frame step. Pooled: the car factory lends it out with a driver, a kind and a race index.
/// </summary>
public partial class Car : PoolableObject, IRoadCar, IDrivenCar, IPlayerTrail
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
    public float AdditionalVelocity { get; set; } = 1f;
    public float AdditionalTurn { get; set; } = 1f;
    public float DifficultyMultiplier { get; set; } = 1f;

    /// <summary>Scratch buffer of the computer drivers' look-ahead queries.</summary>
    public readonly List<Collider2D> aiCheckResults = new();

    private RoadObject? currentRoad;
    private Pin? activePin;
    private Vector2 driftCorrectionDirection;
    private bool isInTransition;
    private Vector2 transitionOrigin;
    private Vector2 transitionDirection;
    private bool isRaceOver;
    private bool isTutorialInProgress;
    private bool isTutorialReleaseTime;
    private int currentPointIndex;
    private BaseControlInput? driver;
    private Sprite? carSprite;
    private Sprite? carPerfectSprite;

    /// <summary>Raised at every release from a pin with whether the exit was perfect.</summary>
    public event Action<Car, bool>? OnTurn;

    public RoadObject? LastEnteredRoad { get; set; }

    /// <summary>The piece whose pin the car ties to next; chosen by the race manager.</summary>
    public RoadObject? LastPinRoad { get; set; }

    /// <summary>The rope is shown to a pin.</summary>
    public bool HasActiveRopeConnection { get; set; }

    /// <summary>The swing round the pin has begun.</summary>
    public bool IsRotationStarted { get; private set; }

    /// <summary>The straightening after a release is running.</summary>
    public bool IsDrifting { get; set; }

    public bool IsInTransition => isInTransition;

    public bool IsDeath { get; private set; }

    public bool IsRaceOver => isRaceOver;

    public bool IsTutorialInProgress => isTutorialInProgress;

    public int PerfectStreak { get; set; }

    /// <summary>The car's place in the factory's list, and its joint slot on every pin.</summary>
    public int RaceIndex { get; set; }

    /// <summary>0-based race position, 0 leading; 0 in a solo run.</summary>
    public int CurrentRank { get; set; }

    /// <summary>The number of the last turn crossed.</summary>
    public int CurrentPointIndex => currentPointIndex;

    public RacingStatDetails RacingStats { get; set; }

    /// <summary>Colour of new wheel trails.</summary>
    public Color CurrentTrailColor { get; set; } = Color.White;

    public WheelTrail? LeftActiveTrail { get; private set; }

    public WheelTrail? RightActiveTrail { get; private set; }

    public string DriverName { get; set; } = "";

    public CarSetup? CarDetails { get; set; }

    public RoadObject? CurrentRoad => currentRoad;

    public Pin? ActivePin => activePin;

    public Vector2 DriftCorrectionDirection => driftCorrectionDirection;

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

    public float GameMultiplier => DifficultyMultiplier;

    public float RankingSpeedMultiplier => 1f;

    public Sprite? CarSprite => carSprite;

    /// <summary>The car's kind; plain cars are <see cref="CarTypes.NormalCar"/>.</summary>
    public virtual CarTypes CarType => CarTypes.NormalCar;

    public float GetSpeed() => DefaultVelocity;

    /// <summary>The car's body; the template puts one on the car's own object.</summary>
    public Rigidbody2D Body => Rigidbody2D ?? throw new InvalidOperationException($"Car '{SceneObject.Name}' has no body.");

    /// <summary>The pin of <see cref="LastPinRoad"/>, or none.</summary>
    public Pin? GetPinConnection() => LastPinRoad?.Pin;

    /// <summary>Frame and physics steps drive the car only while a run plays and the car is neither wrecked nor done.</summary>
    private bool CanDrive => GameManager.Instance is { IsStarted: true, Paused: false } && !isRaceOver && !IsDeath;

    /// <summary>The run's tuning asset.</summary>
    private static GameSettings Settings => GameManager.Instance?.GameSettings ?? GameSettings.Default;

    private static bool IsRace => RacingManager.Instance is { IsMultiplayer: true };

    private Vector2 Forward => Transform.Up;
}
