namespace PinDrift.Engine;

// Shell: the physics helper replaces this with the Aether-backed world.
public sealed class PhysicsWorld
{
    private readonly EngineRuntime runtime;
    internal PhysicsWorld(EngineRuntime runtime) => this.runtime = runtime;
    internal void Step(float seconds) { _ = runtime; _ = seconds; }
    internal void DeliverCallbacks() { }
}
