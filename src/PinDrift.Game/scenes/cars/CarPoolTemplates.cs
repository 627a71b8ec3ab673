using PinDrift.Engine;
using PinDrift.Game.Cars;
using PinDrift.Game.Foundation.Pools;
using PinDrift.Game.Session;

namespace PinDrift.Game.Scenes.Cars;

/// <summary>The pooled objects of the cars: the cars of every kind, the joints that tie cars to pins, and the tyre marks.</summary>
public static class CarPoolTemplates
{
    /// <summary>Tyre marks made with the pool; the cars' parent keeps room for them as they are let go on the road.</summary>
    public const int WHEEL_TRAILS = 12;

    public static Prefab PinJoint { get; } = Prefab.Of<PinJoint>(nameof(PinDrift.Game.Cars.PinJoint), BuildPinJoint);

    public static Prefab WheelTrail { get; } = Prefab.Of<WheelTrail>(nameof(PinDrift.Game.Cars.WheelTrail), BuildWheelTrail);

    /// <summary>
    /// Enough for a solo run (a car of each kind, so the selected one is ready, a joint, tyre marks that
    /// outlive a few swings); all free to grow for a race.
    /// </summary>
    public static IEnumerable<ObjectPoolItem> PoolItems()
    {
        foreach (var kind in CarKindTemplates.All) yield return Item(kind.Template, 1);
        yield return Item(PinJoint, 2);
        yield return Item(WheelTrail, WHEEL_TRAILS);
    }

    private static ObjectPoolItem Item(Prefab template, int amount) => new() { ObjectToPool = template, AmountToPool = amount, ShouldExpand = true };

    private static SceneObject BuildPinJoint(Scene scene)
    {
        var joint = new SceneObject(nameof(PinDrift.Game.Cars.PinJoint), scene);
        joint.AddComponent<PinJoint>();
        return joint;
    }

    /// <summary>A dark rubber mark, most solid where it was laid last.</summary>
    private static SceneObject BuildWheelTrail(Scene scene)
    {
        var root = new SceneObject(nameof(PinDrift.Game.Cars.WheelTrail), scene);
        var trail = root.AddComponent<TrailRenderer>();
        trail.Time = 6f;
        trail.StartWidth = 0.12f;
        trail.EndWidth = 0.1f;
        trail.MinVertexDistance = 0.08f;
        trail.StartColor = Color.White.WithAlpha(0.85f);
        trail.EndColor = Color.White.WithAlpha(0.5f);
        trail.SortingLayerName = CarTemplate.SortingLayer;
        trail.SortingOrder = 0;
        trail.Enabled = false;
        root.AddComponent(new WheelTrail { Trail = trail });
        return root;
    }
}
