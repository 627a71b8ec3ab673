using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;

namespace PinDrift.Engine;

/// <summary>
/// A handle to a hinge made by <see cref="PhysicsWorld.CreateHinge(Vector2, Rigidbody2D)"/>. The joint
/// parts are pooled; a handle whose joint was removed does nothing, even after the parts are reused.
/// </summary>
public readonly struct PhysicsJoint
{
    private readonly HingeSlot? slot;
    private readonly int generation;

    internal PhysicsJoint(HingeSlot slot)
    {
        this.slot = slot;
        generation = slot.Generation;
    }

    /// <summary>True until <see cref="Remove"/> is called or a body of the joint is destroyed.</summary>
    public bool IsActive => slot is not null && slot.InUse && slot.Generation == generation;

    /// <summary>The distance the joint holds between the pin and the body's origin.</summary>
    public float Length
    {
        get => IsActive ? slot!.Joint!.Length : 0f;
        set
        {
            if (IsActive) slot!.Joint!.Length = value;
        }
    }

    /// <summary>How far the body's origin is from the pin now.</summary>
    public float Distance => IsActive ? (slot!.Joint!.WorldAnchorB - slot.Joint.WorldAnchorA).Length() : 0f;

    public void Remove()
    {
        if (IsActive) slot!.Release();
    }
}

/// <summary>Pooled parts of one hinge: a distance joint and, for a pin in the world, the static body it hangs from.</summary>
internal sealed class HingeSlot
{
    public Body? Anchor;
    public DistanceJoint? Joint;
    public int Generation;
    public bool InUse;

    public void Release()
    {
        if (Joint?.World is { } world) world.Remove(Joint);
        InUse = false;
        Generation++;
    }
}
