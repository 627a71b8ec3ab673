using PinDrift.Engine;
using PinDrift.Game.Control.Cameras;
using PinDrift.Game.Foundation.Pools;

namespace PinDrift.Game.Road;

/// <summary>
/// A gem pickup lying on the road. Pieces take it from the pool and place it; the piece gives it back
/// when it is retired. A car driving through it takes it (its trigger meets the car's colliders).
/// </summary>
public sealed class GemItem : PoolableObject
{
    private readonly SceneLookup<IRoadSession> session = new();

    // Made once, so that taking a gem allocates no closure for its label's delayed hide.
    public GemItem() => HideLabel = () => Label.Enabled = false;

    /// <summary>Hides the "+n" label; the collector calls it when the label's time is up.</summary>
    public Action HideLabel { get; }

    /// <summary>Gems this pickup was worth when it was taken.</summary>
    public int CollectedAmount { get; set; }

    /// <summary>The gem picture.</summary>
    public SpriteRenderer GemSprite { get; set; } = null!;

    /// <summary>The "+n" label shown when the gem is taken.</summary>
    public TextMesh Label { get; set; } = null!;

    protected override void Init()
    {
        CollectedAmount = 0;
        GemSprite.Enabled = true;
        Label.Enabled = false;
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (!IsCar(other)) return;
        var run = session.Find() ?? RoadSessionDefaults.Instance;
        GemCollector.Collect(this, run.IsFeverMode);
    }

    private static bool IsCar(Collider2D other) =>
        other.CompareTag(RoadLayers.CAR_TAG) || other.AttachedRigidbody?.SceneObject.CompareTag(RoadLayers.CAR_TAG) == true;

    protected override void CleanUp()
    {
        Transform.LocalScale = System.Numerics.Vector3.One;
        Label.Enabled = false;
    }
}
