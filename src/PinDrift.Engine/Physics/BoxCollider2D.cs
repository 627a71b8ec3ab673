using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;

namespace PinDrift.Engine;

/// <summary>A rectangle centred on the object's origin (plus <see cref="Collider2D.Offset"/>), in local units.</summary>
public sealed class BoxCollider2D : Collider2D
{
    private Vector2 size = Vector2.One;

    public Vector2 Size
    {
        get => size;
        set { size = value; GeometryChanged(); }
    }

    internal override void BuildShapes(in Affine2 toBody, List<Shape> shapes)
    {
        Vector2 half = size * 0.5f;
        ReadOnlySpan<Vector2> corners = [new(-half.X, -half.Y), new(half.X, -half.Y), new(half.X, half.Y), new(-half.X, half.Y)];
        ShapeFactory.AddPolygon(corners, Offset, toBody, shapes);
    }

    private protected override ColliderGeometry DescribeGeometry() => new(typeof(BoxCollider2D), [size], Offset, 0f);
}
