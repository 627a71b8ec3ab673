/*
 * Keeps a rectangle's size and a lazily built corner array, which both the building of new shapes
 * and the rewriting of existing fixtures read.
 */
using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;

namespace PinDrift.Engine;

/// <summary>A rectangle centred on the object's origin (plus <see cref="Collider2D.Offset"/>), in local units.</summary>
public sealed class BoxCollider2D : Collider2D
{
    private Vector2 size = Vector2.One;
    private Vector2[][]? corners;

    public Vector2 Size
    {
        get => size;
        set
        {
            size = value;
            // Corners derive from the size, so they are dropped here; the version bump below makes
            // the next Synchronize place the shape again.
            corners = null;
            GeometryChanged();
        }
    }

    internal override void BuildShapes(in Affine2 toBody, List<Shape> shapes) =>
        ShapeFactory.AddPolygon(Corners()[0], Offset, toBody, shapes);

    internal override bool CanReshape => true;

    internal override bool Reshape(in Affine2 toBody, List<Fixture> fixtures) =>
        ShapeFactory.RewritePolygons(Corners(), Offset, toBody, fixtures);

    private protected override ColliderGeometry DescribeGeometry() => new(typeof(BoxCollider2D), [size], Offset, 0f);

    /// <summary>
    /// Offset is left out and passed separately, so changing it keeps this cache. Size (2, 1) gives
    /// (-1, -0.5), (1, -0.5), (1, 0.5), (-1, 0.5).
    /// </summary>
    private Vector2[][] Corners()
    {
        if (corners is not null) return corners;
        Vector2 half = size * 0.5f;
        return corners = [[new(-half.X, -half.Y), new(half.X, -half.Y), new(half.X, half.Y), new(-half.X, half.Y)]];
    }
}
