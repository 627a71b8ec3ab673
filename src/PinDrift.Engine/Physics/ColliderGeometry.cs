using System.Numerics;

namespace PinDrift.Engine;

/// <summary>
/// What a collider's shapes are made from, as a value: colliders with equal geometry placed the same
/// way get equal fixtures, so they can lend each other their fixture sets. The point array is the
/// collider's own, which is replaced (never written into) when its points change.
/// </summary>
internal sealed class ColliderGeometry : IEquatable<ColliderGeometry>
{
    private readonly Type kind;
    private readonly Vector2[] points;
    private readonly Vector2 offset;
    private readonly float radius;
    private readonly int hash;

    public ColliderGeometry(Type kind, Vector2[] points, Vector2 offset, float radius)
    {
        this.kind = kind;
        this.points = points;
        this.offset = offset;
        this.radius = radius;
        hash = Hash(kind, points, offset, radius);
    }

    public bool Equals(ColliderGeometry? other) =>
        other is not null && (ReferenceEquals(this, other) ||
            (hash == other.hash && kind == other.kind && offset == other.offset && radius == other.radius &&
             points.AsSpan().SequenceEqual(other.points)));

    public override bool Equals(object? obj) => Equals(obj as ColliderGeometry);

    public override int GetHashCode() => hash;

    private static int Hash(Type kind, Vector2[] points, Vector2 offset, float radius)
    {
        var hash = new HashCode();
        hash.Add(kind);
        hash.Add(offset);
        hash.Add(radius);
        foreach (var point in points) hash.Add(point);
        return hash.ToHashCode();
    }
}
