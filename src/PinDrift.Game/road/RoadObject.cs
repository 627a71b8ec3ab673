using System.Numerics;
using PinDrift.Engine;
using PinDrift.Game.Control.Cameras;
using PinDrift.Game.Foundation.Pools;

namespace PinDrift.Game.Road;

/// <summary>
/// One pooled piece of road: surface sprites in a night and a fever look, side walls tagged "RoadWall",
/// an entry trigger on its own object (tagged "Road") and marker points. The piece starts at its local
/// origin heading +y; <see cref="EndPoint"/> is where the next piece starts and which way it heads.
/// A left turn is the same piece mirrored by a negative x scale, and every distance a piece hands out
/// is multiplied by its local scale z (0.75 once the road has been shrunk).
/// </summary>
public abstract partial class RoadObject : PoolableObject
{
    /// <summary>The pin of a turn; null on straights, the scaler and the finish.</summary>
    public Pin? Pin { get; set; }

    public Transform EndPoint { get; set; } = null!;

    /// <summary>The centre of a turn's arc; the origin of pieces without one.</summary>
    public Transform PivotPoint { get; set; } = null!;

    /// <summary>The side walls: colliders a car crashes on.</summary>
    public List<SceneObject> Walls { get; set; } = new();

    public List<SpriteRenderer> NormalRoads { get; set; } = new();

    /// <summary>The glowing surface shown during fever.</summary>
    public List<SpriteRenderer> PerfectRoads { get; set; } = new();

    /// <summary>The trigger at the entry that reports cars.</summary>
    public BoxCollider2D EnterCollider { get; set; } = null!;

    /// <summary>The most gems laid on one piece.</summary>
    public const int MAX_GEMS = 6;

    /// <summary>Gem pickups placed on this piece and not yet given back.</summary>
    public List<GemItem> ActiveGems { get; set; } = new();

    // One lookup for every piece: a piece's own would search the scenes the first time that copy is laid,
    // and in a race every piece laid is a copy not used before.
    private static readonly SceneLookup<IRoadSession> session = new();
    private HighScoreLine? highScoreLine;

    /// <summary>Called with the piece and the car each time a car drives into the piece.</summary>
    public event Action<RoadObject, IRoadCar>? OnCarEntered;

    public bool IsLevelChangerBegin { get; set; }

    public bool IsLevelChangerMid { get; set; }

    public bool IsLevelChangerEnd { get; set; }

    /// <summary>The piece's serial number in the run, from 0.</summary>
    public int RoadCount { get; set; }

    /// <summary>The run's values, or the defaults while no session is loaded.</summary>
    protected IRoadSession Session => session.Find() ?? RoadSessionDefaults.Instance;

    public abstract RoadTypes GetRoadType();

    public Transform GetEndPoint() => EndPoint;

    /// <summary>Where a perfect release leaves the piece.</summary>
    public virtual Transform GetPerfectPoint() => EndPoint;

    public Transform GetPivotPoint() => PivotPoint;

    /// <summary>The radius of the turn's centre line before scaling; 0 for pieces that do not turn.</summary>
    public virtual float GetBaseRadius() => 0f;

    /// <summary>Radius of the perfect zone around the perfect point.</summary>
    public float GetPerfectEndPointDistance() => Session.GameSettings.PerfectEndPointDistance * Transform.LocalScale.Z;

    public float GetInnerPerfectRadius() => (GetBaseRadius() - Session.GameSettings.PerfectDistanceThreshold) * Transform.LocalScale.Z;

    public float GetOuterPerfectRadius() => (GetBaseRadius() + Session.GameSettings.PerfectDistanceThreshold) * Transform.LocalScale.Z;

    /// <summary>True for a piece mirrored into a left turn.</summary>
    public bool IsMirrored => Transform.LocalScale.X < 0f;

    public void SetPosition(Vector3 position) => Transform.Position = position;

    public void SetRotation(float rotation) => Transform.Rotation = rotation;

    /// <summary>Room for the gems and the high-score line that join the piece as children while it is laid.</summary>
    protected internal override void OnCopied()
    {
        ActiveGems.EnsureCapacity(MAX_GEMS);
        Transform.EnsureChildCapacity(Transform.ChildCount + MAX_GEMS + 1);
    }

    /// <summary>Set up for a new use, on being taken from the pool.</summary>
    protected override void Init()
    {
        IsLevelChangerBegin = false;
        IsLevelChangerMid = false;
        IsLevelChangerEnd = false;
        ActiveGems.Clear();
        HandlePerfectRoad();
    }

    /// <summary>Reset for the pool: no callbacks, entry open, "Road" layer, full size, gems and high-score line given back, at the origin.</summary>
    protected override void CleanUp()
    {
        OnCarEntered = null;
        highScoreLine?.Release(this);
        highScoreLine = null;
        EnterCollider.Enabled = true;
        SetPhysicsLayer(RoadLayers.ROAD);
        ScaleNormal();
        foreach (var gem in ActiveGems)
            if (gem.Transform.Parent == Transform && gem.IsActive) gem.Deactivate();
        ActiveGems.Clear();
        SetPosition(Vector3.Zero);
        SetRotation(0f);
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (OnCarEntered is null || !other.CompareTag(RoadLayers.CAR_TAG)) return;
        var car = other.GetComponentInParent<IRoadCar>();
        if (car is not null) OnCarEntered(this, car);
    }
}
