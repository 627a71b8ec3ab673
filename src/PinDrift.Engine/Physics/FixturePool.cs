using nkast.Aether.Physics2D.Dynamics;

namespace PinDrift.Engine;

/// <summary>
/// Fixture sets taken off their bodies, by the geometry they were made from. Pooled road pieces come
/// back mirrored or shrunk; a piece laid again takes a set that a retired piece of the same kind left in
/// the same placement instead of building new shapes, so a road that keeps growing stops allocating once
/// every placement has been seen as often as it is on the road at one time.
/// </summary>
internal sealed class FixturePool
{
    private readonly Dictionary<ColliderGeometry, List<FixtureSet>> free = new();

    public int FreeCount { get; private set; }

    public FixtureSet? Take(ColliderGeometry geometry, in Affine2 toBody)
    {
        if (!free.TryGetValue(geometry, out var sets)) return null;
        for (int i = sets.Count - 1; i >= 0; i--)
        {
            var set = sets[i];
            if (!FixtureSet.Same(set.ToBody, toBody)) continue;
            sets.RemoveAt(i);
            set.InPool = false;
            FreeCount--;
            return set;
        }
        return null;
    }

    /// <summary>Any free set of this geometry, whatever its placement, for a collider that can rewrite its shapes in place.</summary>
    public FixtureSet? TakeAny(ColliderGeometry geometry)
    {
        if (!free.TryGetValue(geometry, out var sets) || sets.Count == 0) return null;
        var set = sets[^1];
        sets.RemoveAt(sets.Count - 1);
        set.InPool = false;
        FreeCount--;
        return set;
    }

    public void Return(FixtureSet set)
    {
        if (!free.TryGetValue(set.Geometry, out var sets)) free[set.Geometry] = sets = new List<FixtureSet>();
        sets.Add(set);
        set.InPool = true;
        FreeCount++;
    }

    /// <summary>Drops a set for good (its collider is gone or changed shape).</summary>
    public void Forget(FixtureSet set)
    {
        if (!set.InPool || !free.TryGetValue(set.Geometry, out var sets)) return;
        sets.Remove(set);
        set.InPool = false;
        FreeCount--;
    }
}

/// <summary>The fixtures made for one geometry in one placement in a body's frame (a scale, a mirror, an offset).</summary>
internal sealed class FixtureSet(ColliderGeometry geometry, Affine2 toBody)
{
    private const float SamePlacementTolerance = 1e-4f;

    public readonly ColliderGeometry Geometry = geometry;
    public Affine2 ToBody = toBody;
    public readonly List<Fixture> Fixtures = new();
    public bool InPool;

    /// <summary>The collider's fixtures that last lent the set to the pool: they drop it when their collider goes.</summary>
    public ColliderFixtures? LentBy;

    public static bool Same(in Affine2 a, in Affine2 b) =>
        MathF.Abs(a.M11 - b.M11) < SamePlacementTolerance && MathF.Abs(a.M12 - b.M12) < SamePlacementTolerance &&
        MathF.Abs(a.M21 - b.M21) < SamePlacementTolerance && MathF.Abs(a.M22 - b.M22) < SamePlacementTolerance &&
        MathF.Abs(a.Tx - b.Tx) < SamePlacementTolerance && MathF.Abs(a.Ty - b.Ty) < SamePlacementTolerance;
}
