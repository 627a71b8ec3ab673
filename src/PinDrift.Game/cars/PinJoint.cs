using PinDrift.Engine;
using PinDrift.Game.Foundation.Pools;

namespace PinDrift.Game.Cars;

/// <summary>
/// The physical tie of one car to one pin: a pooled hinge that holds the car's body at the distance it
/// had from the pin when tied, leaving the car free to face any way. Given back to the pool on release,
/// which removes the hinge.
/// </summary>
public sealed class PinJoint : PoolableObject
{
    private PhysicsJoint pinJoint;

    /// <summary>True while the hinge holds a body.</summary>
    public bool IsConnected => pinJoint.IsActive;

    /// <summary>The distance the hinge holds.</summary>
    public float Length => pinJoint.Length;

    /// <summary>Hangs <paramref name="carBody"/> from this joint's position.</summary>
    public void AttachToJoint(Rigidbody2D carBody)
    {
        pinJoint.Remove();
        pinJoint = SceneObject.Runtime.Physics.CreateHinge(Transform.Position2, carBody);
    }

    public void DetachFromJoint() => Deactivate();

    protected override void CleanUp() => pinJoint.Remove();
}
