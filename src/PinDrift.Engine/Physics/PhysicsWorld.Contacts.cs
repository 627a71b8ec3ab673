using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics.Contacts;
using Vector2 = System.Numerics.Vector2;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace PinDrift.Engine;

/// <summary>
/// Contacts between colliders. Aether reports each touching pair of fixture parts; a collider may have
/// several parts (a split polygon, the edges of a chain), so touching parts are counted per collider
/// pair and only the first begin and the last end become events. Triggers are ordinary fixtures whose
/// contacts are switched off before the solver: Aether's own sensors allocate on every step they overlap.
/// </summary>
public sealed partial class PhysicsWorld
{
    private readonly List<ContactEvent> events = new();
    // Started past the pairs a busy scene has inside triggers at once, so that entering one never grows it.
    private const int EnteredTriggerPairs = 64;
    // Every touching pair, triggers or not: few at once (a long solo run grew it past 3), but a table grown in play allocates.
    private const int TouchingPairs = 64;

    private readonly Dictionary<long, PairContact> touching = new(TouchingPairs);

    private readonly HashSet<long> enteredTriggers = new(EnteredTriggerPairs);
    private readonly List<Behaviour> receivers = new();
    private readonly Collision2D collision = new();

    internal void DeliverCallbacks()
    {
        // A callback may end contacts (by disabling or destroying): their exits join the queue and go out in this pass.
        for (int i = 0; i < events.Count; i++)
        {
            var e = events[i];
            switch (e.Kind)
            {
                case ContactEventKind.TriggerEnter:
                    // A pair is reported only if both sides still take part; then each side while it does.
                    if (!IsLive(e.A) || !IsLive(e.B)) break;
                    enteredTriggers.Add(PairKey(e.A, e.B));
                    SendTrigger(e.A, e.B, enter: true);
                    SendTrigger(e.B, e.A, enter: true);
                    break;
                case ContactEventKind.TriggerExit:
                    // Only pairs whose enter went out hear of the exit (not one whose side died first).
                    if (!enteredTriggers.Remove(PairKey(e.A, e.B))) break;
                    SendTrigger(e.A, e.B, enter: false);
                    SendTrigger(e.B, e.A, enter: false);
                    break;
                case ContactEventKind.CollisionEnter:
                    if (!IsLive(e.A) || !IsLive(e.B)) break;
                    SendCollision(e.A, e.B, e.Point, -e.Normal, e.RelativeVelocity);
                    SendCollision(e.B, e.A, e.Point, e.Normal, -e.RelativeVelocity);
                    break;
            }
        }
        events.Clear();
    }

    private bool OnBeginContact(Contact contact)
    {
        var a = (Collider2D)contact.FixtureA.Tag;
        var b = (Collider2D)contact.FixtureB.Tag;
        ref var pair = ref CollectionsMarshal.GetValueRefOrAddDefault(touching, PairKey(a, b), out _);
        if (pair.Parts++ > 0) return true;
        pair.IsTrigger = a.IsTrigger || b.IsTrigger;
        if (pair.IsTrigger)
        {
            events.Add(new ContactEvent(ContactEventKind.TriggerEnter, a, b, default, default, default));
            return true;
        }
        contact.GetWorldManifold(out AetherVector2 normal, out FixedArray2<AetherVector2> points);
        var point = contact.Manifold.PointCount > 1 ? (points[0] + points[1]) * 0.5f : points[0];
        var velocity = contact.FixtureA.Body.LinearVelocity - contact.FixtureB.Body.LinearVelocity;
        events.Add(new ContactEvent(ContactEventKind.CollisionEnter, a, b, point.ToNumerics(), normal.ToNumerics(), velocity.ToNumerics()));
        return true;
    }

    private void OnEndContact(Contact contact)
    {
        var a = (Collider2D)contact.FixtureA.Tag;
        var b = (Collider2D)contact.FixtureB.Tag;
        long key = PairKey(a, b);
        ref var pair = ref CollectionsMarshal.GetValueRefOrNullRef(touching, key);
        if (Unsafe.IsNullRef(ref pair) || --pair.Parts > 0) return;
        bool wasTrigger = pair.IsTrigger;
        touching.Remove(key);
        if (wasTrigger) events.Add(new ContactEvent(ContactEventKind.TriggerExit, a, b, default, default, default));
    }

    private static void OnPreSolve(Contact contact, ref Manifold oldManifold)
    {
        if (((Collider2D)contact.FixtureA.Tag).IsTrigger || ((Collider2D)contact.FixtureB.Tag).IsTrigger) contact.Enabled = false;
    }

    private static long PairKey(Collider2D a, Collider2D b)
    {
        int low = Math.Min(a.Id, b.Id), high = Math.Max(a.Id, b.Id);
        return ((long)low << 32) | (uint)high;
    }

    private void SendTrigger(Collider2D self, Collider2D other, bool enter)
    {
        if (!IsLive(self)) return;
        CollectReceivers(self);
        foreach (var behaviour in receivers)
        {
            if (!IsLive(self)) break;
            if (!behaviour.IsActiveAndEnabled) continue;
            if (enter) behaviour.OnTriggerEnter2D(other);
            else behaviour.OnTriggerExit2D(other);
        }
        receivers.Clear();
    }

    private void SendCollision(Collider2D self, Collider2D other, Vector2 point, Vector2 normal, Vector2 relativeVelocity)
    {
        if (!IsLive(self)) return;
        CollectReceivers(self);
        foreach (var behaviour in receivers)
        {
            if (!IsLive(self)) break;
            if (!behaviour.IsActiveAndEnabled) continue;
            // Refilled for each receiver: an earlier one may have read it and moved things.
            collision.Set(self, other, point, normal, relativeVelocity);
            behaviour.OnCollisionEnter2D(collision);
        }
        receivers.Clear();
    }

    /// <summary>The behaviours on the collider's object and, when the body sits on another object, on the body's.</summary>
    private void CollectReceivers(Collider2D self)
    {
        var owner = self.SceneObject;
        AddBehaviours(owner);
        var body = self.AttachedRigidbody;
        if (body is not null && body.SceneObject != owner) AddBehaviours(body.SceneObject);
    }

    private void AddBehaviours(SceneObject sceneObject)
    {
        var components = sceneObject.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is Behaviour behaviour) receivers.Add(behaviour);
    }

    /// <summary>Still taking part: active, enabled and not marked for destruction (itself or a parent).</summary>
    private static bool IsLive(Collider2D collider)
    {
        if (collider.RegistryIndex < 0 || !collider.IsActiveAndEnabled) return false;
        for (var t = collider.Transform; t is not null; t = t.Parent)
            if (t.SceneObject.MarkedForDestroy) return false;
        return true;
    }

    private struct PairContact
    {
        public int Parts;
        public bool IsTrigger;
    }
}
