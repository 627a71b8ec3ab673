using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using AetherBodyType = nkast.Aether.Physics2D.Dynamics.BodyType;

namespace PinDrift.Engine;

/// <summary>
/// A 2D physics body for its object and the colliders on it and its children. Velocity, angular
/// velocity, position and rotation can be set directly at any time (callbacks run outside the solver).
/// Before each physics step a body whose transform was moved by code takes the transform's pose; after
/// the step a dynamic or kinematic body writes its pose back. Angles are degrees, counter-clockwise,
/// 0 facing +y. There is no gravity. Mass defaults to 1 whatever the shapes' size. Contacts need a
/// dynamic body on one side: a kinematic body meets neither static colliders nor other kinematic bodies.
/// </summary>
public sealed partial class Rigidbody2D : Component
{
    private readonly Body body = PhysicsWorld.CreateBody(AetherBodyType.Dynamic);
    private float mass = 1f;
    private bool simulated = true;
    private int syncedTransformVersion = int.MinValue;
    private Vector2 lastPosition;
    private float lastRotation;

    public Rigidbody2D() => body.AngularDamping = 0.05f;

    public RigidbodyType2D BodyType
    {
        get => body.BodyType switch
        {
            AetherBodyType.Static => RigidbodyType2D.Static,
            AetherBodyType.Kinematic => RigidbodyType2D.Kinematic,
            _ => RigidbodyType2D.Dynamic,
        };
        set
        {
            body.BodyType = value switch
            {
                RigidbodyType2D.Static => AetherBodyType.Static,
                RigidbodyType2D.Kinematic => AetherBodyType.Kinematic,
                _ => AetherBodyType.Dynamic,
            };
            ApplyMass();
        }
    }

    /// <summary>Units per second in world space.</summary>
    public Vector2 Velocity
    {
        get => body.LinearVelocity.ToNumerics();
        set => body.LinearVelocity = value.ToAether();
    }

    /// <summary>Degrees per second, counter-clockwise.</summary>
    public float AngularVelocity
    {
        get => AetherConvert.ToDegrees(body.AngularVelocity);
        set => body.AngularVelocity = AetherConvert.ToRadians(value);
    }

    /// <summary>World position of the body's origin (its object's position). Setting it moves the transform too.</summary>
    public Vector2 Position
    {
        get => InWorld ? body.Position.ToNumerics() : Transform.Position2;
        set => Teleport(value, Rotation);
    }

    /// <summary>World rotation in degrees; not wrapped, so it keeps counting past a full turn.</summary>
    public float Rotation
    {
        get => InWorld ? AetherConvert.ToDegrees(body.Rotation) : Transform.Rotation;
        set => Teleport(Position, value);
    }

    public float Mass
    {
        get => mass;
        set
        {
            if (!(value > 0f) || float.IsInfinity(value))
                throw new ArgumentOutOfRangeException(nameof(value), value, "A body's mass must be a positive number.");
            mass = value;
            ApplyMass();
        }
    }

    public float LinearDamping
    {
        get => body.LinearDamping;
        set => body.LinearDamping = value;
    }

    public float AngularDamping
    {
        get => body.AngularDamping;
        set => body.AngularDamping = value;
    }

    /// <summary>The solver never turns the body; its rotation still follows code.</summary>
    public bool FreezeRotation
    {
        get => body.FixedRotation;
        set
        {
            body.FixedRotation = value;
            ApplyMass();
        }
    }

    /// <summary>False takes the body and its colliders out of the simulation while keeping their state.</summary>
    public bool Simulated
    {
        get => simulated;
        set
        {
            simulated = value;
            if (RegistryIndex >= 0) body.Enabled = value;
        }
    }

    /// <summary>Pushes the body during the next physics step (world units: mass times units per second squared).</summary>
    public void AddForce(Vector2 force) => body.ApplyForce(force.ToAether());

    internal Body Body => body;

    internal List<Collider2D> Colliders { get; } = new();

    internal int RegistryIndex { get; set; } = -1;

    private bool InWorld => body.World is not null;

    internal override void RegisterWithRuntime()
    {
        var physics = SceneObject.Runtime.Physics;
        PullPose(force: true);
        // Added while still enabled: Aether gives a body added disabled its proxies anyway and then fails to enable it.
        if (!InWorld) physics.AddBody(body);
        body.Enabled = simulated;
        physics.Register(this);
    }

    internal override void UnregisterFromRuntime()
    {
        body.Enabled = false;
        SceneObject.Runtime.Physics.Unregister(this);
    }

    protected override void OnDestroy() => SceneObject.Runtime.Physics.OnRigidbodyDestroyed(this);

    /// <summary>Takes the transform's pose when code moved the transform since the physics last read or wrote it.</summary>
    internal void PullPose(bool force = false)
    {
        var transform = Transform;
        if (!force && transform.Version == syncedTransformVersion) return;
        SetBodyPose(transform.Position2, AetherConvert.ToRadians(transform.Rotation));
        syncedTransformVersion = transform.Version;
    }

    /// <summary>Writes the solved pose to the transform; the colliders ride along unchanged in the body's frame.</summary>
    internal void PushPose()
    {
        if (body.BodyType == AetherBodyType.Static || !body.Enabled) return;
        Vector2 position = body.Position.ToNumerics();
        float rotation = body.Rotation;
        if (position == lastPosition && rotation == lastRotation) return;
        var transform = Transform;
        transform.Position = new Vector3(position, transform.Position.Z);
        transform.Rotation = AetherConvert.ToDegrees(rotation);
        lastPosition = position;
        lastRotation = rotation;
        syncedTransformVersion = transform.Version;
        foreach (var collider in Colliders) collider.AcceptTransformVersion();
    }

    /// <summary>Shapes only share the mass out: the set mass is kept and the rotational inertia scaled to it.</summary>
    internal void ApplyMass()
    {
        if (body.BodyType != AetherBodyType.Dynamic) return;
        body.ResetMassData();
        float shapeMass = body.Mass;
        float inertia = body.Inertia;
        body.Mass = mass;
        if (shapeMass > 0f && inertia > 0f && !body.FixedRotation) body.Inertia = inertia * (mass / shapeMass);
    }

    private void Teleport(Vector2 position, float rotationDegrees)
    {
        var transform = Transform;
        transform.Position = new Vector3(position, transform.Position.Z);
        transform.Rotation = rotationDegrees;
        if (!InWorld) return;
        SetBodyPose(position, AetherConvert.ToRadians(rotationDegrees));
        syncedTransformVersion = transform.Version;
    }

    private void SetBodyPose(Vector2 position, float radians)
    {
        var aetherPosition = position.ToAether();
        if (InWorld) body.SetTransform(ref aetherPosition, radians);
        else
        {
            // Outside a world only the plain setters work; adding the body applies them.
            body.Position = aetherPosition;
            body.Rotation = radians;
        }
        lastPosition = position;
        lastRotation = radians;
    }
}
