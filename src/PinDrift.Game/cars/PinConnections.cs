using PinDrift.Engine;
using PinDrift.Game.Foundation.Pools;
using PinDrift.Game.Road;

namespace PinDrift.Game.Cars;

/// <summary>
/// The joints of the cars tied to one pin, one per car, keyed by the car's race index. The pin's
/// template carries it, its table sized for every car of a race, so a tie in play neither adds a
/// component nor grows the table.
/// </summary>
public sealed class PinConnections : Component
{
    public readonly Dictionary<int, PinJoint> connectedPins = new(RaceField.Cars);

    public int Count => connectedPins.Count;

    public bool Holds(int carIndex) => connectedPins.ContainsKey(carIndex);

    /// <summary>Ties the car with index <paramref name="carIndex"/> with a joint from the pool, unless it is tied already.</summary>
    public void AttachToJoint(int carIndex, Rigidbody2D carBody)
    {
        if (connectedPins.ContainsKey(carIndex)) return;
        if (ObjectPooler.Instance?.GetPooledObject<PinJoint>("") is not { } joint) return;
        joint.Transform.SetParent(Transform, worldPositionStays: false);
        joint.Transform.LocalPosition = System.Numerics.Vector3.Zero;
        joint.AttachToJoint(carBody);
        connectedPins[carIndex] = joint;
    }

    /// <summary>Gives the car's joint back to the pool, which unties it; nothing when the car is not tied here.</summary>
    public void DetachFromJoint(int carIndex)
    {
        if (!connectedPins.Remove(carIndex, out var joint)) return;
        if (joint.IsActive) joint.DetachFromJoint();
    }
}

/// <summary>Tying cars to a pin, as the car asks it of the pin.</summary>
public static class PinJointExtensions
{
    public static void AttachToJoint(this Pin pin, int carIndex, Rigidbody2D carBody)
    {
        var connections = pin.GetComponent<PinConnections>()
            ?? throw new InvalidOperationException($"The pin on '{pin.SceneObject.Name}' was built without its {nameof(PinConnections)}.");
        connections.AttachToJoint(carIndex, carBody);
    }

    public static void DetachFromJoint(this Pin pin, int carIndex) => pin.GetComponent<PinConnections>()?.DetachFromJoint(carIndex);

    /// <summary>How many cars are tied to the pin.</summary>
    public static int ConnectedCount(this Pin pin) => pin.GetComponent<PinConnections>()?.Count ?? 0;
}
