using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using Vector2 = System.Numerics.Vector2;

namespace PinDrift.Engine;

/// <summary>
/// The Aether fixtures of one collider and the body they sit on. Fixtures are made for one placement
/// in the body's frame (a scale, a mirror, an offset from the body); pooled road pieces come back
/// mirrored or shrunk, so the sets made for the last few placements are kept and swapped in again
/// instead of being rebuilt.
/// </summary>
internal sealed class ColliderFixtures
{
    private const int KeptPlacements = 4;
    private const float SamePlacementTolerance = 1e-4f;

    private readonly List<Placement> placements = new();
    private readonly List<Shape> shapeScratch = new();
    private Placement? current;

    /// <summary>The body the current fixtures are on, or null while detached.</summary>
    public Body? Body { get; private set; }

    /// <summary>Puts the fixtures for <paramref name="toBody"/> on <paramref name="target"/>; true when anything changed.</summary>
    public bool Place(Collider2D owner, in Affine2 toBody, Body target)
    {
        if (current is not null && Body == target && Same(current.ToBody, toBody)) return false;
        var next = Find(toBody) ?? Build(owner, toBody);
        Detach();
        foreach (var fixture in next.Fixtures) target.Add(fixture);
        current = next;
        Body = target;
        return true;
    }

    public void Detach()
    {
        if (Body is null || current is null) return;
        foreach (var fixture in current.Fixtures) Body.Remove(fixture);
        Body = null;
    }

    /// <summary>Forgets every kept set (the collider's own geometry changed).</summary>
    public void Clear()
    {
        Detach();
        placements.Clear();
        current = null;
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

    private Placement? Find(in Affine2 toBody)
    {
        foreach (var placement in placements)
            if (Same(placement.ToBody, toBody)) return placement;
        return null;
    }

    private Placement Build(Collider2D owner, in Affine2 toBody)
    {
        shapeScratch.Clear();
        owner.BuildShapes(toBody, shapeScratch);
        var placement = new Placement(toBody);
        foreach (var shape in shapeScratch) placement.Fixtures.Add(new Fixture(shape) { Tag = owner });
        shapeScratch.Clear();
        if (placements.Count == KeptPlacements)
        {
            // Drop the oldest set that is not on a body.
            int drop = placements[0] == current ? 1 : 0;
            placements.RemoveAt(drop);
        }
        placements.Add(placement);
        return placement;
    }

    private static bool Same(in Affine2 a, in Affine2 b) =>
        MathF.Abs(a.M11 - b.M11) < SamePlacementTolerance && MathF.Abs(a.M12 - b.M12) < SamePlacementTolerance &&
        MathF.Abs(a.M21 - b.M21) < SamePlacementTolerance && MathF.Abs(a.M22 - b.M22) < SamePlacementTolerance &&
        MathF.Abs(a.Tx - b.Tx) < SamePlacementTolerance && MathF.Abs(a.Ty - b.Ty) < SamePlacementTolerance;

    private sealed class Placement(Affine2 toBody)
    {
        public readonly Affine2 ToBody = toBody;
        public readonly List<Fixture> Fixtures = new();
    }
}
