/*
 * Computes centre, size and containment from the two stored corners on each call.
 */
using System.Numerics;

namespace PinDrift.Engine;

/// <summary>An axis-aligned box in world units.</summary>
public readonly record struct Bounds2D(Vector2 Min, Vector2 Max)
{
    public Vector2 Center => (Min + Max) * 0.5f;

    public Vector2 Size => Max - Min;

    /// <summary>
    /// Edges count as inside, so a zero-size box still contains its single point.
    /// </summary>
    public bool Contains(Vector2 point) => point.X >= Min.X && point.X <= Max.X && point.Y >= Min.Y && point.Y <= Max.Y;
}
