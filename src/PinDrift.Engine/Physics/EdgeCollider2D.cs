/*
 * Feeds its points and offset to ShapeFactory, to build new shapes or rewrite a pooled chain for
 * another placement.
 */
using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;

namespace PinDrift.Engine;

/// <summary>An open chain of line segments through <see cref="Points"/> (local units): a thin wall with no inside.</summary>
public sealed class EdgeCollider2D : Collider2D
{
    private Vector2[] points = [];

    public IReadOnlyList<Vector2> Points
    {
        get => points;
        set
        {
            // Copies into a new array, since geometry keys in the pool may still hold the old one
            // under a precomputed hash.
            points = value.ToArray();
            GeometryChanged();
        }
    }

    internal override void BuildShapes(in Affine2 toBody, List<Shape> shapes) =>
        ShapeFactory.AddChain(points, Offset, toBody, shapes);

    internal override bool CanReshape => true;

    /// <summary>
    /// On false, ColliderFixtures drops the set and calls BuildShapes instead.
    /// </summary>
    internal override bool Reshape(in Affine2 toBody, List<Fixture> fixtures) =>
        fixtures.Count == 1 && fixtures[0].Shape is ChainShape chain && ShapeFactory.RewriteChain(points, Offset, toBody, chain);

    private protected override ColliderGeometry DescribeGeometry() => new(typeof(EdgeCollider2D), points, Offset, 0f);
}
