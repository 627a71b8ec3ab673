using nkast.Aether.Physics2D.Collision.Shapes;

namespace PinDrift.Engine;

/// <summary>A circle around the object's origin (plus <see cref="Collider2D.Offset"/>), radius in local units.</summary>
public sealed class CircleCollider2D : Collider2D
{
    private float radius = 0.5f;

    public float Radius
    {
        get => radius;
        set { radius = value; GeometryChanged(); }
    }

    internal override void BuildShapes(in Affine2 toBody, List<Shape> shapes) =>
        ShapeFactory.AddCircle(Offset, radius, toBody, shapes);

    private protected override ColliderGeometry DescribeGeometry() => new(typeof(CircleCollider2D), [], Offset, radius);
}
