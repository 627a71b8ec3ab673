using nkast.Aether.Physics2D.Dynamics;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;
using AetherBodyType = nkast.Aether.Physics2D.Dynamics.BodyType;

namespace PinDrift.Engine;

/// <summary>
/// The game's 2D physics over an Aether.Physics2D world without gravity, in world units as given. Each
/// physics step: bodies and colliders moved by code take their transforms' poses, the world steps, moving
/// bodies write their poses back; contacts that began or ended are queued and delivered afterwards
/// (<see cref="DeliverCallbacks"/>), so callbacks may freely add, move or remove things. In steady state
/// a step allocates nothing.
/// </summary>
public sealed partial class PhysicsWorld
{
    private readonly EngineRuntime runtime;
    private readonly World world;
    private readonly List<Rigidbody2D> bodies = new();
    private readonly List<Collider2D> colliders = new();
    private readonly List<Collider2D> prewarmScratch = new();
    private int nextColliderId;

    // Aether sizes its island buffers to the world's body count on each step, growing them 32 bodies at a
    // time: these start them ahead, and the world keeps them ahead by doubling as bodies join.
    private const int IslandBodies = 1024, IslandContacts = 256, IslandJoints = 32;

    internal PhysicsWorld(EngineRuntime runtime)
    {
        this.runtime = runtime;
        world = new World(ReservedBroadPhase.Create()) { Gravity = AetherVector2.Zero };
        world.Island.Reset(IslandBodies, IslandContacts, IslandJoints, world.ContactManager);
        world.ContactManager.BeginContact = OnBeginContact;
        world.ContactManager.EndContact = OnEndContact;
        world.ContactManager.PreSolve = OnPreSolve;
        // Aether solves large contact sets on worker threads, whose order changes the sums: one
        // thread keeps a seeded run the same on every run, however busy the machine is.
        world.ContactManager.VelocityConstraintsMultithreadThreshold = int.MaxValue;
        world.ContactManager.PositionConstraintsMultithreadThreshold = int.MaxValue;
        world.ContactManager.CollideMultithreadThreshold = int.MaxValue;
        queryCallback = OnQueryFixture;
        Array.Fill(collisionMatrix, -1);
    }

    /// <summary>Fixture sets off their bodies, lent between colliders of the same geometry.</summary>
    internal FixturePool FixturePool { get; } = new();

    /// <summary>Colliders taking part now: active and enabled.</summary>
    public int ColliderCount => colliders.Count;

    /// <summary>Bodies in the physics world, the colliders' own static bodies included.</summary>
    public int BodyCount => world.BodyList.Count;

    /// <summary>Fixtures in the world's broad phase.</summary>
    public int ProxyCount => world.ProxyCount;

    /// <summary>Fixture sets off their bodies, waiting to be lent again.</summary>
    public int SpareFixtureSets => FixturePool.FreeCount;

    /// <summary>
    /// Makes room for <paramref name="count"/> colliders taking part at once, so that switching on objects
    /// built earlier (pooled copies) never grows the list on the frame they join.
    /// </summary>
    public void EnsureColliderCapacity(int count)
    {
        if (colliders.Capacity < count) colliders.Capacity = count;
    }

    /// <summary>Grows when a body appears or goes, so colliders look again for the body they belong to.</summary>
    internal int HostsVersion { get; private set; }

    /// <summary>
    /// A body as the engine uses them. Continuous collision is off everywhere: Aether's time-of-impact
    /// pass allocates on every step near static shapes, and the game's bodies move far less than a
    /// shape's thickness per step. Sleeping is off so that a resting body still meets a trigger moved
    /// onto it.
    /// </summary>
    internal static Body CreateBody(AetherBodyType type) =>
        new() { BodyType = type, SleepingAllowed = false, IgnoreCCD = true };

    internal void Step(float seconds)
    {
        Synchronize();
        foreach (var body in bodies) body.BeginMove(seconds);
        world.Step(seconds);
        foreach (var body in bodies)
        {
            body.EndMove();
            body.PushPose();
        }
    }

    /// <summary>Brings every body and collider up to date with the scene; also run before each query.</summary>
    internal void Synchronize()
    {
        foreach (var body in bodies) body.PullPose();
        foreach (var collider in colliders) collider.Synchronize(this);
    }

    /// <summary>
    /// Builds fixtures for every collider under <paramref name="root"/>, active or not, that has none yet, and
    /// lends them to the pool of free fixture sets. Called on pooled copies made at load, so that laying
    /// them out later in any placement rewrites those shapes instead of building new ones.
    /// </summary>
    public void Prewarm(SceneObject root)
    {
        prewarmScratch.Clear();
        root.GetComponentsInChildren(prewarmScratch, includeInactive: true);
        foreach (var collider in prewarmScratch) collider.Prewarm(this);
        prewarmScratch.Clear();
    }

    internal void AddBody(Body body)
    {
        world.Add(body);
        KeepIslandAhead();
    }

    internal Body CreateStaticBody()
    {
        var body = CreateBody(AetherBodyType.Static);
        AddBody(body);
        return body;
    }

    /// <summary>Doubles the island's buffers once the bodies outgrow them, rather than letting a step grow them by 32.</summary>
    private void KeepIslandAhead()
    {
        var island = world.Island;
        int count = world.BodyList.Count;
        if (count <= island.Bodies.Length) return;
        island.Reset(2 * count, world.ContactManager.ContactCount, world.JointList.Count, world.ContactManager);
    }

    internal void RemoveStaticBody(Body body)
    {
        if (body.World is not null) world.Remove(body);
    }

    internal void Register(Rigidbody2D body)
    {
        body.RegistryIndex = bodies.Count;
        bodies.Add(body);
        HostsVersion++;
    }

    internal void Unregister(Rigidbody2D body) => RemoveAt(bodies, body.RegistryIndex, (b, i) => b.RegistryIndex = i);

    internal void Register(Collider2D collider)
    {
        if (collider.Id == 0) collider.Id = ++nextColliderId;
        collider.RegistryIndex = colliders.Count;
        colliders.Add(collider);
    }

    internal void Unregister(Collider2D collider)
    {
        collider.Detach();
        RemoveAt(colliders, collider.RegistryIndex, (c, i) => c.RegistryIndex = i);
    }

    /// <summary>Colliders on a destroyed body fall back to standing still with their objects; its joints go with it.</summary>
    internal void OnRigidbodyDestroyed(Rigidbody2D body)
    {
        for (int i = body.Colliders.Count - 1; i >= 0; i--) body.Colliders[i].Detach();
        ReleaseHinges(body.Body);
        if (body.Body.World is not null) world.Remove(body.Body);
        HostsVersion++;
    }

    /// <summary>Swap-removes so that registration and removal stay constant time.</summary>
    private static void RemoveAt<T>(List<T> list, int index, Action<T, int> setIndex) where T : class
    {
        if (index < 0) return;
        int last = list.Count - 1;
        setIndex(list[index], -1);
        if (index != last)
        {
            list[index] = list[last];
            setIndex(list[index], index);
        }
        list.RemoveAt(last);
    }
}
