using System.Numerics;
using System.Runtime.CompilerServices;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace PinDrift.Engine;

/// <summary>
/// Run-time hinges that hold a body at its present distance from a pin. They are distance joints from
/// the pin to the body's origin, not revolute joints: a revolute joint fixes the hinge point in the
/// body's own frame and fights a rotation set by hand, while a distance joint leaves the body free to
/// face any way. Joints and anchors are kept in slots and reused: tying a body to a free slot whose
/// joint last held another body hands that joint over, so once there are as many slots as bodies held
/// at one time, tying and untying allocates nothing.
/// </summary>
public sealed partial class PhysicsWorld
{
    private readonly List<HingeSlot> hinges = new();

    /// <summary>Holds <paramref name="body"/> at its current distance from a fixed point in the world.</summary>
    public PhysicsJoint CreateHinge(Vector2 worldPin, Rigidbody2D body)
    {
        CheckSimulated(body, nameof(body));
        var slot = TakeSlot(null, body.Body);
        if (slot.Anchor is null)
        {
            slot.Anchor = CreateStaticBody();
        }
        slot.Anchor.SetTransform(worldPin.ToAether(), 0f);
        return Connect(slot, slot.Anchor, body.Body);
    }

    /// <summary>Holds <paramref name="body"/> at its current distance from the origin of <paramref name="pinBody"/>.</summary>
    public PhysicsJoint CreateHinge(Rigidbody2D pinBody, Rigidbody2D body)
    {
        CheckSimulated(pinBody, nameof(pinBody));
        CheckSimulated(body, nameof(body));
        if (pinBody == body) throw new ArgumentException("A body cannot be hinged to itself.", nameof(pinBody));
        var slot = TakeSlot(pinBody.Body, body.Body);
        return Connect(slot, pinBody.Body, body.Body);
    }

    /// <summary>
    /// Makes the parts of <paramref name="count"/> hinges from fixed points, for as many bodies held at once,
    /// so that tying them in play makes none. Each joint is handed over at its first tie, as a used one is.
    /// </summary>
    public void ReserveHinges(int count)
    {
        hinges.EnsureCapacity(count);
        while (hinges.Count < count)
        {
            var anchor = CreateStaticBody();
            var joint = new DistanceJoint(anchor, anchor, AetherVector2.Zero, AetherVector2.Zero, false);
            hinges.Add(new HingeSlot { Anchor = anchor, Joint = joint });
        }
    }

    private PhysicsJoint Connect(HingeSlot slot, Body pin, Body body)
    {
        if (slot.Joint is null) slot.Joint = new DistanceJoint(pin, body, AetherVector2.Zero, AetherVector2.Zero, false);
        else if (slot.Joint.BodyA != pin || slot.Joint.BodyB != body) HandOver(slot.Joint, pin, body);
        slot.Joint.Length = (body.Position - pin.Position).Length();
        world.Add(slot.Joint);
        slot.InUse = true;
        return new PhysicsJoint(slot);
    }

    /// <summary>A free slot whose joint already links these bodies (it keeps its warm start), else the first free slot.</summary>
    private HingeSlot TakeSlot(Body? pinBody, Body body)
    {
        HingeSlot? spare = null;
        foreach (var slot in hinges)
        {
            if (slot.InUse) continue;
            if (slot.Joint is { } joint && joint.BodyB == body && joint.BodyA == (pinBody ?? slot.Anchor)) return slot;
            spare ??= slot;
        }
        if (spare is null)
        {
            spare = new HingeSlot();
            hinges.Add(spare);
        }
        return spare;
    }

    /// <summary>A destroyed body's joints end, and their parts must not keep it alive.</summary>
    private void ReleaseHinges(Body body)
    {
        foreach (var slot in hinges)
        {
            if (slot.Joint is not { } joint || (joint.BodyA != body && joint.BodyB != body)) continue;
            if (slot.InUse) slot.Release();
            SetBodyA(joint, null);
            SetBodyB(joint, null);
        }
    }

    /// <summary>
    /// Gives a joint that held other bodies to these, in the state of a joint made for them: Aether's
    /// joints are bound to their bodies for good, and carry their last impulse into the next step as a
    /// warm start, so the bodies are set through its own setters and the impulse is cleared. Every other
    /// value it solves with is worked out afresh at the start of each step.
    /// </summary>
    private static void HandOver(DistanceJoint joint, Body pin, Body body)
    {
        SetBodyA(joint, pin);
        SetBodyB(joint, body);
        WarmStartImpulse(joint) = 0f;
    }

    [UnsafeAccessor(UnsafeAccessorKind.Method, Name = "set_BodyA")]
    private static extern void SetBodyA(Joint joint, Body? body);

    [UnsafeAccessor(UnsafeAccessorKind.Method, Name = "set_BodyB")]
    private static extern void SetBodyB(Joint joint, Body? body);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_impulse")]
    private static extern ref float WarmStartImpulse(DistanceJoint joint);

    private static void CheckSimulated(Rigidbody2D body, string parameter)
    {
        if (body.RegistryIndex < 0)
            throw new ArgumentException($"'{body.SceneObject.Name}' has no active body to hinge.", parameter);
    }
}
