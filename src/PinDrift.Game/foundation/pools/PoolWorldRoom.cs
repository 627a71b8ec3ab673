using PinDrift.Engine;

namespace PinDrift.Game.Foundation.Pools;

/// <summary>
/// Room in the physics and render worlds for every copy of the pool to be out at once, beside what is out
/// now: a copy switched on joins their lists, which would otherwise grow on the frame it does.
/// </summary>
public static class PoolWorldRoom
{
    /// <summary>Sizes the worlds' lists for the copies the pool holds now; called again after it makes more.</summary>
    public static void ReserveWorldRoom(this ObjectPooler pooler)
    {
        var root = pooler.SceneObject;
        var physics = root.Runtime.Physics;
        var rendering = root.Runtime.Rendering;
        var colliders = new List<Collider2D>();
        root.GetComponentsInChildren(colliders, includeInactive: true);
        physics.EnsureColliderCapacity(physics.ColliderCount + colliders.Count);
        var renderers = new List<Renderer>();
        root.GetComponentsInChildren(renderers, includeInactive: true);
        rendering.EnsureRendererCapacity(rendering.RendererCount + renderers.Count);
    }
}
