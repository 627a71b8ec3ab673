using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;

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

    // Pooled pieces carry circles (pins, pickups) to a new place each time they are laid: rewriting the
    // freed shape spares building a fixture there.
    internal override bool CanReshape => true;

    internal override bool Reshape(in Affine2 toBody, List<Fixture> fixtures) =>
        ShapeFactory.RewriteCircle(Offset, radius, toBody, fixtures);

    private protected override ColliderGeometry DescribeGeometry() => new(typeof(CircleCollider2D), [], Offset, radius);
}
