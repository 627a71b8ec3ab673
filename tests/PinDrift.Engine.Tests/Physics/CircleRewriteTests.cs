/*
 * Compares ShapeFactory.RewriteCircle, which changes an existing fixture's circle in place, with a
 * circle that AddCircle builds directly at the same placement. The cases cover plain, mirrored and
 * uneven scales with rotation, and a zero scale that cannot be rewritten.
 */
using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;

namespace PinDrift.Engine.Tests.Physics;

/// <summary>A circle moved to another placement in place must equal one built there new, or refuse.</summary>
public class CircleRewriteTests
{
    [Theory]
    [InlineData(1f, 1f, 0f, true)]
    [InlineData(-1f, 1f, 0f, true)]
    [InlineData(0.75f, 0.4f, 37f, true)]
    [InlineData(1.3f, -2.6f, 212.5f, true)]
    [InlineData(0f, 0f, 90f, false)]
    public void RewrittenCircleEqualsANewOne(float scaleX, float scaleY, float degrees, bool possible)
    {
        // An offset centre makes scale and rotation move the circle; at the origin only the
        // translation would show.
        var center = new Vector2(0.4f, -1.1f);
        const float radius = 0.35f;
        var start = Affine2.FromTrs(new Vector2(2f, 3f), 10f, new Vector2(1f, 1f));
        var placement = Affine2.FromTrs(new Vector2(-1.5f, 0.25f), degrees, new Vector2(scaleX, scaleY));

        var moved = new List<Fixture> { new(Build(center, radius, start)!) };
        bool rewrote = ShapeFactory.RewriteCircle(center, radius, placement, moved);

        Assert.Equal(possible, rewrote);
        // A refused rewrite has no new circle to be compared with.
        if (!rewrote) return;
        var fresh = Build(center, radius, placement)!;
        var rewritten = (CircleShape)moved[0].Shape;
        // Compared without a tolerance: the rewritten shape must match the new one exactly, mass
        // data included.
        Assert.Equal(fresh.Radius, rewritten.Radius);
        Assert.Equal(fresh.Position, rewritten.Position);
        Assert.Equal(fresh.MassData, rewritten.MassData);
    }

    private static CircleShape? Build(Vector2 center, float radius, Affine2 placement)
    {
        var shapes = new List<Shape>();
        ShapeFactory.AddCircle(center, radius, placement, shapes);
        return shapes.Count == 0 ? null : (CircleShape)shapes[0];
    }
}
