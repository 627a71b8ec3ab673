/*
 * Runs the same random operations on a broad phase from ReservedBroadPhase.Create and on a plain
 * DynamicTreeBroadPhase and demands identical behaviour. Proxy ids are compared at each add, which
 * lets one list of live ids address both. Each Recorder gathers the pairs its phase reports over
 * the whole run, and the two lists are compared in order at the end.
 */
using nkast.Aether.Physics2D.Collision;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace PinDrift.Engine.Tests.Physics;

/// <summary>
/// The broad phase grown before use must be indistinguishable from Aether's own: the same proxy ids
/// and the same pairs in the same order, or seeded runs would meet their contacts in another order.
/// </summary>
public class ReservedBroadPhaseTests
{
    [Theory]
    [InlineData(1, 300)]
    [InlineData(2, 3000)]
    [InlineData(3, 9000)]
    public void HandsOutTheSameProxyIdsAndPairsAsAFreshBroadPhase(int seed, int operations)
    {
        var reserved = new Recorder(ReservedBroadPhase.Create());
        var fresh = new Recorder(new DynamicTreeBroadPhase());
        // A fixed seed makes a failing sequence repeatable.
        var random = new Random(seed);
        var live = new List<int>();

        for (int i = 0; i < operations; i++)
        {
            int roll = random.Next(10);
            // Of ten rolls, 0 to 4 add, 5 to 7 move, and 8 and 9 remove, so the population grows
            // over the run while freed ids still come up for reuse. With nothing live, an add is
            // forced because there is no id to pick.
            if (roll < 5 || live.Count == 0)
            {
                var box = RandomBox(random);
                int id = reserved.Phase.AddProxy(ref box);
                Assert.Equal(id, fresh.Phase.AddProxy(ref box));
                live.Add(id);
            }
            else if (roll < 8)
            {
                int id = live[random.Next(live.Count)];
                var box = RandomBox(random);
                var move = new AetherVector2(random.NextSingle() - 0.5f, random.NextSingle() - 0.5f);
                reserved.Phase.MoveProxy(id, ref box, move);
                fresh.Phase.MoveProxy(id, ref box, move);
            }
            else
            {
                int at = random.Next(live.Count);
                reserved.Phase.RemoveProxy(live[at]);
                fresh.Phase.RemoveProxy(live[at]);
                live.RemoveAt(at);
            }
            // Pairs are collected at intervals, so each update works on a mixed batch of adds,
            // moves and removals.
            if (i % 50 == 0)
            {
                reserved.Update();
                fresh.Update();
            }
        }
        reserved.Update();
        fresh.Update();

        // Two empty lists would also be equal, so this makes sure that pairs were found at all.
        Assert.NotEmpty(fresh.Pairs);
        Assert.Equal(fresh.Pairs, reserved.Pairs);
    }

    private static AABB RandomBox(Random random)
    {
        // Boxes 0.2 to 3.2 wide, starting within a 40 by 40 area, lie close enough to overlap
        // often.
        var low = new AetherVector2(random.NextSingle() * 40f, random.NextSingle() * 40f);
        var size = new AetherVector2(0.2f + random.NextSingle() * 3f, 0.2f + random.NextSingle() * 3f);
        return new AABB(low, low + size);
    }

    private sealed class Recorder(DynamicTreeBroadPhase phase)
    {
        public DynamicTreeBroadPhase Phase { get; } = phase;
        public List<(int, int)> Pairs { get; } = new();

        public void Update() => Phase.UpdatePairs((a, b) => Pairs.Add((a, b)));
    }
}
