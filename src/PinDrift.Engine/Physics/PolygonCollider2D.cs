using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;

namespace PinDrift.Engine;

/// <summary>
/// A simple polygon in local units, in either winding. Concave or many-sided outlines are split into
/// convex pieces that move together.
/// </summary>
public sealed class PolygonCollider2D : Collider2D
{
    private Vector2[] points = [];
    private List<Vector2[]>? pieces;

    public IReadOnlyList<Vector2> Points
    {
        get => points;
        set
        {
            points = value.ToArray();
            pieces = null;
            GeometryChanged();
        }
    }

    internal override void BuildShapes(in Affine2 toBody, List<Shape> shapes)
    {
        foreach (var piece in Pieces()) ShapeFactory.AddPolygon(piece, Offset, toBody, shapes);
    }

    internal override bool CanReshape => true;

    internal override bool Reshape(in Affine2 toBody, List<Fixture> fixtures) =>
        ShapeFactory.RewritePolygons(Pieces(), Offset, toBody, fixtures);

    private List<Vector2[]> Pieces() => pieces ??= ConvexDecomposition.Split(points);

    private protected override ColliderGeometry DescribeGeometry() => new(typeof(PolygonCollider2D), points, Offset, 0f);
}
