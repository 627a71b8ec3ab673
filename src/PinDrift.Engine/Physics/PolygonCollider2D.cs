using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;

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
        pieces ??= ConvexDecomposition.Split(points);
        foreach (var piece in pieces) ShapeFactory.AddPolygon(piece, Offset, toBody, shapes);
    }

    private protected override ColliderGeometry DescribeGeometry() => new(typeof(PolygonCollider2D), points, Offset, 0f);
}
