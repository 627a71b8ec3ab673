using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using Vector2 = System.Numerics.Vector2;

namespace PinDrift.Engine;

/// <summary>
/// The Aether fixtures of one collider and the body they sit on. A set taken off its body goes to the
/// world's <see cref="FixturePool"/>, and placing the collider again takes a set of the same geometry and
/// placement from there before building one. The sets a collider lent and nobody has taken since are
/// dropped from the pool when the collider goes, so the pool never outlives the scene its sets were
/// made for (the world outlives every game scene).
/// </summary>
internal sealed class ColliderFixtures
{
    private readonly List<Shape> shapeScratch = new();
    // Made with its room: a collider first switched off in play (a run's start line) would otherwise grow it
    // then, and a back turn's walls once held more than 4.
    private readonly List<FixtureSet> lent = new(8);
    private FixturePool? pool;
    private FixtureSet? current;

    /// <summary>The body the current fixtures are on, or null while detached.</summary>
    public Body? Body { get; private set; }

    /// <summary>Puts the fixtures for <paramref name="toBody"/> on <paramref name="target"/>; true when anything changed.</summary>
    public bool Place(Collider2D owner, ColliderGeometry geometry, in Affine2 toBody, Body target, FixturePool fixturePool)
    {
        if (current is not null && Body == target && FixtureSet.Same(current.ToBody, toBody)) return false;
        pool = fixturePool;
        FixtureSet next;
        if (current is not null && FixtureSet.Same(current.ToBody, toBody))
        {
            next = current;
            RemoveFromBody();
        }
        else
        {
            Detach();
            next = fixturePool.Take(geometry, toBody) ?? Reshape(owner, geometry, toBody, fixturePool) ?? Build(owner, geometry, toBody);
        }
        foreach (var fixture in next.Fixtures)
        {
            fixture.Tag = owner;
            target.Add(fixture);
        }
        current = next;
        Body = target;
        return true;
    }

    /// <summary>Takes the fixtures off their body and lends them to the pool.</summary>
    public void Detach()
    {
        RemoveFromBody();
        if (current is null || pool is null) return;
        Lend(current, pool);
        current = null;
    }

    /// <summary>Forgets the fixtures and drops from the pool the sets it lent that are still there (the collider's own geometry changed, or it is gone).</summary>
    public void Clear()
    {
        RemoveFromBody();
        foreach (var set in lent)
            if (set.LentBy == this) pool?.Forget(set);
        lent.Clear();
        current = null;
    }

    private void Lend(FixtureSet set, FixturePool fixturePool)
    {
        // Sets taken since (by this collider or another) are the taker's to account for.
        for (int i = lent.Count - 1; i >= 0; i--)
            if (!lent[i].InPool || lent[i].LentBy != this) lent.RemoveAt(i);
        fixturePool.Return(set);
        set.LentBy = this;
        lent.Add(set);
    }

    /// <summary>
    /// Builds a set for <paramref name="toBody"/> and lends it to the pool at once, for a collider that has
    /// none yet: copies made at load then bring their shapes with them, and play builds none.
    /// </summary>
    public void Prewarm(Collider2D owner, ColliderGeometry geometry, in Affine2 toBody, FixturePool fixturePool)
    {
        if (current is not null || lent.Count > 0) return;
        pool = fixturePool;
        Lend(Build(owner, geometry, toBody), fixturePool);
    }

    public void SetFilter(Category category, Category collidesWith)
    {
        if (current is null) return;
        foreach (var fixture in current.Fixtures)
        {
            fixture.CollisionCategories = category;
            fixture.CollidesWith = collidesWith;
        }
    }

    /// <summary>The world box around the attached fixtures, or null when none are attached.</summary>
    public Bounds2D? ComputeBounds()
    {
        if (Body is null || current is null) return null;
        Vector2 min = new(float.MaxValue), max = new(float.MinValue);
        bool any = false;
        foreach (var fixture in current.Fixtures)
        {
            for (int child = 0; child < fixture.ProxyCount; child++)
            {
                fixture.GetAABB(out AABB box, child);
                min = Vector2.Min(min, box.LowerBound.ToNumerics());
                max = Vector2.Max(max, box.UpperBound.ToNumerics());
                any = true;
            }
        }
        return any ? new Bounds2D(min, max) : null;
    }

    private void RemoveFromBody()
    {
        if (Body is null || current is null) return;
        foreach (var fixture in current.Fixtures) Body.Remove(fixture);
        Body = null;
    }

    /// <summary>A free set of the same geometry in another placement, its shapes rewritten in place for this one.</summary>
    private static FixtureSet? Reshape(Collider2D owner, ColliderGeometry geometry, in Affine2 toBody, FixturePool fixturePool)
    {
        if (!owner.CanReshape) return null;
        var set = fixturePool.TakeAny(geometry);
        if (set is null) return null;
        // A failed rewrite may have moved some shapes already: the set is dropped, not returned.
        if (!owner.Reshape(toBody, set.Fixtures)) return null;
        set.ToBody = toBody;
        return set;
    }

    private FixtureSet Build(Collider2D owner, ColliderGeometry geometry, in Affine2 toBody)
    {
        shapeScratch.Clear();
        owner.BuildShapes(toBody, shapeScratch);
        var set = new FixtureSet(geometry, toBody);
        foreach (var shape in shapeScratch) set.Fixtures.Add(new Fixture(shape));
        shapeScratch.Clear();
        return set;
    }
}
