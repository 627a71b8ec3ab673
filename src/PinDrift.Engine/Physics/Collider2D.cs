using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;

namespace PinDrift.Engine;

/// <summary>
/// A 2D collision shape on a scene object. It belongs to the nearest <see cref="Rigidbody2D"/> on its
/// object or a parent, with its shape placed in that body's frame; without one it gets a static body of
/// its own that follows the object's world transform (moved, rotated, scaled and mirrored). A trigger
/// reports <see cref="Behaviour.OnTriggerEnter2D"/> / <see cref="Behaviour.OnTriggerExit2D"/> and never
/// pushes; a solid collider reports <see cref="Behaviour.OnCollisionEnter2D"/>. The object's layer
/// decides what it meets (see <see cref="PhysicsWorld.SetLayerCollision(int, int, bool)"/>).
/// </summary>
public abstract class Collider2D : Component
{
    private readonly ColliderFixtures fixtures = new();
    private Vector2 offset;
    private Rigidbody2D? host;
    private Body? ownBody;
    private ColliderGeometry? geometry;
    private int seenTransformVersion = int.MinValue;
    private int seenHostsVersion = -1;
    private int geometryVersion;
    private int builtGeometryVersion = -1;
    private int appliedLayer = -1;
    private int appliedMatrixVersion = -1;

    /// <summary>A trigger detects overlaps and lets everything pass through.</summary>
    public bool IsTrigger { get; set; }

    /// <summary>Shift of the shape from the object's origin, in the object's local units.</summary>
    public Vector2 Offset
    {
        get => offset;
        set { offset = value; GeometryChanged(); }
    }

    /// <summary>The body this collider moves with, or null for a collider that stands still with its object.</summary>
    public Rigidbody2D? AttachedRigidbody => SceneObject.GetComponentInParent<Rigidbody2D>();

    /// <summary>The world box around the shape as the physics sees it now; empty at the object's position while inactive.</summary>
    public Bounds2D Bounds
    {
        get
        {
            var physics = SceneObject.Runtime.Physics;
            if (IsActiveAndEnabled) physics.Synchronize();
            var position = Transform.Position2;
            return fixtures.ComputeBounds() ?? new Bounds2D(position, position);
        }
    }

    internal int Id { get; set; }

    internal int RegistryIndex { get; set; } = -1;

    /// <summary>Adds this collider's shapes, mapped by <paramref name="toBody"/> into the frame of the body that carries them.</summary>
    internal abstract void BuildShapes(in Affine2 toBody, List<Shape> shapes);

    /// <summary>Whether <see cref="Reshape"/> can rewrite a set of this collider's fixtures for another placement.</summary>
    internal virtual bool CanReshape => false;

    /// <summary>Rewrites the shapes of fixtures made for this geometry so that they match <paramref name="toBody"/>; false when they cannot.</summary>
    internal virtual bool Reshape(in Affine2 toBody, List<Fixture> fixtures) => false;

    /// <summary>The geometry as a value, made again only when it changes.</summary>
    private protected abstract ColliderGeometry DescribeGeometry();

    private protected void GeometryChanged() => geometryVersion++;

    internal override void RegisterWithRuntime() => SceneObject.Runtime.Physics.Register(this);

    internal override void UnregisterFromRuntime() => SceneObject.Runtime.Physics.Unregister(this);

    internal override void ReleaseEngineResources()
    {
        Detach();
        fixtures.Clear();
        if (ownBody is not null) SceneObject.Runtime.Physics.RemoveStaticBody(ownBody);
        ownBody = null;
    }

    /// <summary>Brings shapes, body and filter up to date with the object; run before each step and query.</summary>
    internal void Synchronize(PhysicsWorld physics)
    {
        var transform = Transform;
        if (transform.Version != seenTransformVersion || seenHostsVersion != physics.HostsVersion || builtGeometryVersion != geometryVersion)
        {
            seenTransformVersion = transform.Version;
            seenHostsVersion = physics.HostsVersion;
            Place(physics);
        }
        int layer = SceneObject.Layer;
        if (layer != appliedLayer || appliedMatrixVersion != physics.MatrixVersion)
        {
            PhysicsWorld.CheckLayer(layer, this);
            appliedLayer = layer;
            appliedMatrixVersion = physics.MatrixVersion;
            fixtures.SetFilter(PhysicsWorld.CategoryOf(layer), physics.CollidesWithOf(layer));
        }
    }

    /// <summary>The body moved the whole object rigidly: the shapes' place in its frame is unchanged.</summary>
    internal void AcceptTransformVersion() => seenTransformVersion = Transform.Version;

    /// <summary>Takes the fixtures off their body; the next synchronisation puts them back.</summary>
    internal void Detach()
    {
        LeaveBody();
        seenTransformVersion = int.MinValue;
    }

    private void LeaveBody()
    {
        fixtures.Detach();
        if (host is null) return;
        host.Colliders.Remove(this);
        host.ApplyMass();
        host = null;
    }

    private void Place(PhysicsWorld physics)
    {
        var carrier = SceneObject.GetComponentInParent<Rigidbody2D>();
        if (carrier != host)
        {
            LeaveBody();
            host = carrier;
            host?.Colliders.Add(this);
        }
        UpdateGeometry();

        var world = Transform.WorldMatrix;
        Body target;
        var toBody = ToBody(host, world);
        if (host is not null)
        {
            target = host.Body;
        }
        else
        {
            ownBody ??= physics.CreateStaticBody();
            float rotation = world.RotationDegrees;
            var position = world.Translation.ToAether();
            float radians = AetherConvert.ToRadians(rotation);
            if (ownBody.Position != position || ownBody.Rotation != radians) ownBody.SetTransform(ref position, radians);
            target = ownBody;
        }

        if (!fixtures.Place(this, geometry!, toBody, target, physics.FixturePool)) return;
        appliedLayer = -1;
        host?.ApplyMass();
    }

    /// <summary>Builds the fixtures for where the collider stands now and lends them to the pool; see <see cref="PhysicsWorld.Prewarm"/>.</summary>
    internal void Prewarm(PhysicsWorld physics)
    {
        UpdateGeometry();
        var carrier = SceneObject.GetComponentInParent<Rigidbody2D>();
        // Its own static body too: a body made in play grows the world's lists.
        if (carrier is null) ownBody ??= physics.CreateStaticBody();
        var toBody = ToBody(carrier, Transform.WorldMatrix);
        fixtures.Prewarm(this, geometry!, toBody, physics.FixturePool);
    }

    private void UpdateGeometry()
    {
        if (builtGeometryVersion == geometryVersion) return;
        fixtures.Clear();
        geometry = DescribeGeometry();
        builtGeometryVersion = geometryVersion;
    }

    /// <summary>The map from the object into the frame of its body: its own static body stands at the object's position and rotation.</summary>
    private static Affine2 ToBody(Rigidbody2D? carrier, in Affine2 world)
    {
        if (carrier is null) return PoseInverse(world.Translation, world.RotationDegrees) * world;
        var bodyTransform = carrier.Transform;
        return PoseInverse(bodyTransform.Position2, bodyTransform.Rotation) * world;
    }

    private static Affine2 PoseInverse(Vector2 position, float rotationDegrees) =>
        Affine2.FromTrs(position, rotationDegrees, Vector2.One).Inverse();
}
