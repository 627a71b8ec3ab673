using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using Vector2 = System.Numerics.Vector2;
using AetherTransform = nkast.Aether.Physics2D.Common.Transform;

namespace PinDrift.Engine;

/// <summary>
/// Circle overlap queries. The broad phase gives candidates by box; each is confirmed against a circle
/// with Aether's contact-manifold routines (its TestOverlap allocates on every call), so a circle that
/// comes within Aether's polygon skin of a shape counts as touching it, as contacts do. Triggers count.
/// </summary>
public sealed partial class PhysicsWorld
{
    private readonly QueryReportFixtureDelegate queryCallback;
    private readonly CircleShape queryCircle = new(1f, 1f);
    private readonly EdgeShape queryEdge = new(default, default);
    private AetherTransform queryTransform;
    private int queryMask;
    private List<Collider2D>? queryResults;
    private Collider2D? queryFirst;

    /// <summary>The first collider on a layer in <paramref name="layerMask"/> that overlaps the circle, or null.</summary>
    public Collider2D? OverlapCircle(Vector2 point, float radius, int layerMask = AllLayers)
    {
        queryFirst = null;
        RunCircleQuery(point, radius, layerMask, null);
        var found = queryFirst;
        queryFirst = null;
        return found;
    }

    /// <summary>Fills <paramref name="results"/> (cleared first) with every overlapping collider once; returns the count.</summary>
    public int OverlapCircleAll(Vector2 point, float radius, int layerMask, List<Collider2D> results)
    {
        results.Clear();
        RunCircleQuery(point, radius, layerMask, results);
        queryResults = null;
        return results.Count;
    }

    private void RunCircleQuery(Vector2 point, float radius, int layerMask, List<Collider2D>? results)
    {
        Synchronize();
        queryCircle.Radius = radius;
        queryTransform = new AetherTransform(point.ToAether(), 0f);
        queryMask = layerMask;
        queryResults = results;
        var box = new AABB(point.ToAether(), 2f * radius, 2f * radius);
        world.QueryAABB(queryCallback, ref box);
    }

    private bool OnQueryFixture(Fixture fixture)
    {
        var collider = (Collider2D)fixture.Tag;
        if ((queryMask & (1 << collider.SceneObject.Layer)) == 0 || !Overlaps(fixture)) return true;
        if (queryResults is null)
        {
            queryFirst = collider;
            return false;
        }
        if (!queryResults.Contains(collider)) queryResults.Add(collider);
        return true;
    }

    private bool Overlaps(Fixture fixture)
    {
        fixture.Body.GetTransform(out AetherTransform bodyTransform);
        var manifold = new Manifold();
        switch (fixture.Shape)
        {
            case CircleShape circle:
                Collision.CollideCircles(ref manifold, circle, ref bodyTransform, queryCircle, ref queryTransform);
                return manifold.PointCount > 0;
            case PolygonShape polygon:
                Collision.CollidePolygonAndCircle(ref manifold, polygon, ref bodyTransform, queryCircle, ref queryTransform);
                return manifold.PointCount > 0;
            case ChainShape chain:
                for (int i = 0; i < chain.ChildCount; i++)
                {
                    queryEdge.Set(chain.Vertices[i], chain.Vertices[i + 1]);
                    Collision.CollideEdgeAndCircle(ref manifold, queryEdge, ref bodyTransform, queryCircle, ref queryTransform);
                    if (manifold.PointCount > 0) return true;
                }
                return false;
            case EdgeShape edge:
                Collision.CollideEdgeAndCircle(ref manifold, edge, ref bodyTransform, queryCircle, ref queryTransform);
                return manifold.PointCount > 0;
            default:
                return false;
        }
    }
}
