using System.Numerics;

namespace PinDrift.Engine;

/// <summary>
/// What <see cref="Behaviour.OnCollisionEnter2D"/> receives, named as in the familiar engines:
/// <see cref="Collider"/> and <see cref="Rigidbody"/> are the other side, <see cref="OtherCollider"/> and
/// <see cref="OtherRigidbody"/> the receiver's own. One instance is refilled for every callback, so read
/// it there and do not keep it.
/// </summary>
public sealed class Collision2D
{
    internal Collision2D() { }

    /// <summary>The collider that was hit.</summary>
    public Collider2D Collider { get; private set; } = null!;

    /// <summary>The receiver's own collider that touched it.</summary>
    public Collider2D OtherCollider { get; private set; } = null!;

    /// <summary>The body of the collider that was hit, or null when it stands still with its object.</summary>
    public Rigidbody2D? Rigidbody { get; private set; }

    public Rigidbody2D? OtherRigidbody { get; private set; }

    /// <summary>The object that was hit: the other body's object, else the other collider's.</summary>
    public SceneObject SceneObject => Rigidbody?.SceneObject ?? Collider.SceneObject;

    public Transform Transform => SceneObject.Transform;

    /// <summary>World point where the two first touched.</summary>
    public Vector2 Point { get; private set; }

    /// <summary>Unit normal at the contact, pointing from the other collider towards the receiver's.</summary>
    public Vector2 Normal { get; private set; }

    /// <summary>The receiver's velocity minus the other's at the moment of impact.</summary>
    public Vector2 RelativeVelocity { get; private set; }

    internal void Set(Collider2D self, Collider2D other, Vector2 point, Vector2 normal, Vector2 relativeVelocity)
    {
        Collider = other;
        OtherCollider = self;
        Rigidbody = other.AttachedRigidbody;
        OtherRigidbody = self.AttachedRigidbody;
        Point = point;
        Normal = normal;
        RelativeVelocity = relativeVelocity;
    }
}
