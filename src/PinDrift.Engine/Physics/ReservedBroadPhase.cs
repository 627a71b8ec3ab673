using nkast.Aether.Physics2D.Collision;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace PinDrift.Engine;

/// <summary>
/// Aether's broad phase with its tree's node pool grown before the world holds anything. The pool
/// doubles whenever it runs out, copying every node, and a race keeps each piece of its road, so an
/// unreserved pool doubles in play (up to 1 MiB at a time) as the pieces' walls join the tree.
/// Growing it takes dummy proxies, laid apart in a row so they form no pairs, removed newest first:
/// that frees the nodes from the highest down and leaves the free list in the order of a fresh pool
/// (0, 1, 2, ...), so later proxies get the ids they would have had, and contacts come in the same order.
/// </summary>
internal static class ReservedBroadPhase
{
    /// <summary>
    /// Nodes the tree holds without growing: room for 8,192 fixtures (a tree of n takes 2n - 1 nodes).
    /// The longest race's road, finish run included, peaks at about 4,500.
    /// </summary>
    public const int NodeCapacity = 16384;

    /// <summary>The fewest dummies whose nodes overflow half the capacity, so that the pool doubles to the whole of it.</summary>
    private const int DummyCount = NodeCapacity / 4 + 1;

    private const float Spacing = 3f;

    public static DynamicTreeBroadPhase Create()
    {
        var broadPhase = new DynamicTreeBroadPhase();
        var ids = new int[DummyCount];
        for (int i = 0; i < DummyCount; i++)
        {
            var box = new AABB(new AetherVector2(i * Spacing, 0f), new AetherVector2(i * Spacing + 1f, 1f));
            ids[i] = broadPhase.AddProxy(ref box);
        }
        // Empties the buffer of moved proxies, so the removals below need not search it.
        broadPhase.UpdatePairs(static (_, _) => throw new InvalidOperationException("Reserve proxies must not overlap."));
        for (int i = DummyCount - 1; i >= 0; i--) broadPhase.RemoveProxy(ids[i]);
        return broadPhase;
    }
}
