using PinDrift.Engine;

namespace GarnixGames.Cars;

/// <summary>
/// The physical tie of one car to one pin: a pooled hinge that holds the car's body at the distance it
/// had from the pin when tied, leaving the car free to face any way. Given back to the pool on release,
/// which removes the hinge.
/// </summary>
public sealed class PinJoint : PoolableObject
{
    private PhysicsJoint _pinJoint;

    /// <summary>True while the hinge holds a body.</summary>
    public bool IsConnected => _pinJoint.IsActive;

    /// <summary>The distance the hinge holds.</summary>
    public float Length => _pinJoint.Length;

    /// <summary>Hangs <paramref name="carBody"/> from this joint's position.</summary>
    public void AttachToJoint(Rigidbody2D carBody)
    {
        _pinJoint.Remove();
        _pinJoint = SceneObject.Runtime.Physics.CreateHinge(Transform.Position2, carBody);
    }

    public void DetachFromJoint() => Deactivate();

    protected override void CleanUp() => _pinJoint.Remove();
}
