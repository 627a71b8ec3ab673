/*
 * Checks which colliders the circle queries of the physics world return. Scenes are built and
 * queried directly, without running a frame, so a collider must be findable as soon as it is
 * added, and changes to its layer, enabled flag or active state must show in the very next query.
 */
using System.Numerics;

namespace PinDrift.Engine.Tests.Physics;

public class QueryTests
{
    [Fact]
    public void OverlapCircleTakesOnlyLayersInTheMask()
    {
        var fixture = new EngineFixture();
        var physics = fixture.Runtime.Physics;
        var guide = PhysicsKit.Box("guide", Vector2.Zero, new Vector2(2f, 2f), trigger: true, layer: 3);
        var road = PhysicsKit.Box("road", Vector2.Zero, new Vector2(2f, 2f), layer: 5);

        // The box ends at x = 1 and the circle reaches back to 1.2 - 0.3 = 0.9, so they overlap
        // and the mask alone decides. From 1.4 it reaches only 1.1, which misses even with every
        // layer allowed.
        Assert.Same(guide, physics.OverlapCircle(new Vector2(1.2f, 0f), 0.3f, 1 << 3));
        Assert.Same(road, physics.OverlapCircle(new Vector2(1.2f, 0f), 0.3f, 1 << 5));
        Assert.Null(physics.OverlapCircle(new Vector2(1.2f, 0f), 0.3f, (1 << 4) | (1 << 6)));
        Assert.Null(physics.OverlapCircle(new Vector2(1.4f, 0f), 0.3f, PhysicsWorld.AllLayers));

        guide.SceneObject.Layer = 4;
        Assert.Same(guide, physics.OverlapCircle(new Vector2(1.2f, 0f), 0.3f, 1 << 4));
    }

    [Fact]
    public void OverlapCircleAllListsEachColliderOnceEvenWhenItIsInPieces()
    {
        var fixture = new EngineFixture();
        var physics = fixture.Runtime.Physics;
        var ring = new SceneObject("ring");
        var polygon = ring.AddComponent<PolygonCollider2D>();
        var outline = new List<Vector2>();
        // Radii alternate between 2 and 1, giving a ten-pointed star. It is concave, so it cannot
        // be one convex shape, and the query circle of radius 1.5 meets several of its pieces.
        for (int i = 0; i < 20; i++)
        {
            float a = i * MathF.Tau / 20f;
            float r = i % 2 == 0 ? 2f : 1f;
            outline.Add(new Vector2(MathF.Cos(a), MathF.Sin(a)) * r);
        }
        polygon.Points = outline;
        var disc = new SceneObject("disc").AddComponent<CircleCollider2D>();
        var far = PhysicsKit.Box("far", new Vector2(10f, 0f), Vector2.One);
        // The list starts with a collider outside the circle: the query must replace old contents,
        // not append to them.
        var results = new List<Collider2D> { far };

        int count = physics.OverlapCircleAll(Vector2.Zero, 1.5f, PhysicsWorld.AllLayers, results);

        Assert.Equal(2, count);
        Assert.Equal(2, results.Count);
        Assert.Contains(polygon, results);
        Assert.Contains(disc, results);
    }

    [Fact]
    public void InactiveOrDisabledCollidersAreNotFound()
    {
        var fixture = new EngineFixture();
        var physics = fixture.Runtime.Physics;
        var box = PhysicsKit.Box("box", Vector2.Zero, Vector2.One);

        box.Enabled = false;
        Assert.Null(physics.OverlapCircle(Vector2.Zero, 0.1f));
        box.Enabled = true;
        Assert.Same(box, physics.OverlapCircle(Vector2.Zero, 0.1f));
        box.SceneObject.SetActive(false);
        Assert.Null(physics.OverlapCircle(Vector2.Zero, 0.1f));
    }
}
