/*
 * Checks that ShapeFactory.RewritePolygons moves an existing polygon to a new placement with the
 * same result as building it there. Each case builds a shape at a start placement, wraps it in a
 * fixture, rewrites that fixture and builds a second shape directly at the target. The rewrite
 * must succeed exactly when both placements give the same number of vertices, and then vertices,
 * normals and mass data are compared without tolerance.
 */
using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;

namespace PinDrift.Engine.Tests.Physics;

/// <summary>A polygon moved to another placement in place must equal, bit for bit, one built there new, or refuse.</summary>
public class PolygonRewriteTests
{
    /// <summary>
    /// The first three outlines are strictly convex. The last has (1, 0) in the middle of its
    /// bottom edge, a collinear point that rounding may keep or drop depending on the placement.
    /// </summary>
    private static readonly Vector2[][] Outlines =
    [
        [new(-0.5f, -0.25f), new(0.5f, -0.25f), new(0.5f, 0.25f), new(-0.5f, 0.25f)],
        [new(0f, 0f), new(2f, 0.1f), new(1.2f, 1.7f)],
        [new(0.3f, -1f), new(1.4f, -0.6f), new(1.9f, 0.4f), new(1.1f, 1.3f), new(-0.2f, 0.9f), new(-0.6f, -0.1f)],
        [new(0f, 0f), new(1f, 0f), new(2f, 0f), new(2f, 1f), new(0f, 1f)],
    ];

    public static TheoryData<int, float, float, float> Placements()
    {
        var data = new TheoryData<int, float, float, float>();
        // Pairs each outline with plain, mirrored, scaled and turned placements. One negative
        // scale reverses the winding, and 1.3 by -0.6 also stretches the axes unevenly, which
        // changes the directions of normals.
        for (int outline = 0; outline < Outlines.Length; outline++)
        {
            data.Add(outline, 1f, 1f, 0f);
            data.Add(outline, -1f, 1f, 0f);
            data.Add(outline, 0.75f, 0.75f, 37f);
            data.Add(outline, -0.75f, 0.75f, 212.5f);
            data.Add(outline, 1.3f, -0.6f, 90f);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Placements))]
    public void RewrittenPolygonEqualsANewOne(int outline, float scaleX, float scaleY, float degrees)
    {
        var pieces = new List<Vector2[]> { Outlines[outline] };
        var offset = new Vector2(0.4f, -1.1f);
        var start = Affine2.FromTrs(new Vector2(2f, 3f), 10f, new Vector2(1f, 1f));
        var placement = Affine2.FromTrs(new Vector2(-1.5f, 0.25f), degrees, new Vector2(scaleX, scaleY));

        var original = Build(pieces, offset, start);
        // Read before the rewrite, so that it holds the count at the start placement.
        int startCount = original.Vertices.Count;
        var moved = new List<Fixture> { new(original) };
        bool rewrote = ShapeFactory.RewritePolygons(pieces, offset, placement, moved);
        var fresh = Build(pieces, offset, placement);
        // Collinear points may fall out of the hull in one placement and not another: then it must refuse.
        Assert.Equal(fresh.Vertices.Count == startCount, rewrote);
        if (!rewrote) return;
        var rewritten = (PolygonShape)moved[0].Shape;

        Assert.Equal(fresh.Vertices.ToArray(), rewritten.Vertices.ToArray());
        Assert.Equal(fresh.Normals.ToArray(), rewritten.Normals.ToArray());
        Assert.Equal(fresh.MassData, rewritten.MassData);
    }

    private static PolygonShape Build(List<Vector2[]> pieces, Vector2 offset, Affine2 placement)
    {
        var shapes = new List<Shape>();
        ShapeFactory.AddPolygon(pieces[0], offset, placement, shapes);
        // Single also checks that a convex outline yields one shape and is not split.
        return (PolygonShape)Assert.Single(shapes);
    }
}
