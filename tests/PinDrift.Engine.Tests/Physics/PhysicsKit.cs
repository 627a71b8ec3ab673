/*
 * Builds small physics scenes for tests and lets them run and watch the simulation. Car and Box
 * make an object, place it, add its collider and attach a ContactRecorder, which a test later
 * fetches through Recorder to check what was reported. RunSteps drives the host frame by frame and
 * measures progress with a StepCounter living in the scene, so a test waits for physics steps and
 * not for frames.
 */
using System.Numerics;

namespace PinDrift.Engine.Tests.Physics;

/// <summary>Small builders for physics scenes: a round car body, static boxes, and a recorder of callbacks.</summary>
internal static class PhysicsKit
{
    public static Rigidbody2D Car(string name, Vector2 position, Vector2 velocity, float radius = 0.25f, int layer = 0)
    {
        var car = new SceneObject(name) { Layer = layer };
        car.Transform.LocalPosition = new Vector3(position, 0f);
        car.AddComponent<CircleCollider2D>().Radius = radius;
        var body = car.AddComponent<Rigidbody2D>();
        body.Velocity = velocity;
        car.AddComponent<ContactRecorder>();
        return body;
    }

    public static BoxCollider2D Box(string name, Vector2 position, Vector2 size, bool trigger = false, int layer = 0)
    {
        var box = new SceneObject(name) { Layer = layer };
        box.Transform.LocalPosition = new Vector3(position, 0f);
        var collider = box.AddComponent<BoxCollider2D>();
        collider.Size = size;
        collider.IsTrigger = trigger;
        box.AddComponent<ContactRecorder>();
        return collider;
    }

    /// <summary>
    /// The null is suppressed, not checked: call it on a component whose object has a
    /// ContactRecorder, as those from Car and Box do.
    /// </summary>
    public static ContactRecorder Recorder(this Component component) => component.GetComponent<ContactRecorder>()!;

    /// <summary>Runs frames until <paramref name="steps"/> more physics steps have run.</summary>
    public static void RunSteps(this EngineFixture fixture, int steps)
    {
        var counter = StepCounter.Ensure();
        // The target is relative because the counter is reused between calls: RunSteps(25) and
        // then RunSteps(35) ends at 60. Whole frames are run, so a frame holding several steps can
        // pass the target, and the loop ends only if frames keep producing steps.
        int target = counter.Taken + steps;
        while (counter.Taken < target) fixture.Host.RunFrame();
    }
}

/// <summary>Counts physics steps (its FixedUpdate runs once before each).</summary>
internal sealed class StepCounter : Behaviour
{
    public int Taken { get; private set; }

    /// <summary>
    /// Reuses the counter already in the scene, so that one running count serves repeated calls.
    /// </summary>
    public static StepCounter Ensure() =>
        ObjectFinder.FindFirstObjectOfType<StepCounter>() ?? new SceneObject("steps").AddComponent<StepCounter>();

    protected internal override void FixedUpdate() => Taken++;
}

/// <summary>Records the physics callbacks its object receives, and can act inside them.</summary>
internal sealed class ContactRecorder : Behaviour
{
    public List<Collider2D> TriggerEnters { get; } = new();
    public List<Collider2D> TriggerExits { get; } = new();
    public List<(Collider2D Collider, Collider2D Own, Rigidbody2D? Body, Vector2 Normal, Vector2 RelativeVelocity)> Collisions { get; } = new();

    public Action<ContactRecorder, Collider2D>? OnEnter { get; set; }

    public int Total => TriggerEnters.Count + TriggerExits.Count + Collisions.Count;

    protected internal override void OnTriggerEnter2D(Collider2D other)
    {
        // Recorded before OnEnter runs, so the callback already finds this contact in the list.
        TriggerEnters.Add(other);
        OnEnter?.Invoke(this, other);
    }

    protected internal override void OnTriggerExit2D(Collider2D other) => TriggerExits.Add(other);

    protected internal override void OnCollisionEnter2D(Collision2D collision)
    {
        // Takes the values out of the collision during the callback; Own is the collider on the
        // recorder's side.
        Collisions.Add((collision.Collider, collision.OtherCollider, collision.Rigidbody, collision.Normal, collision.RelativeVelocity));
        OnEnter?.Invoke(this, collision.Collider);
    }
}
