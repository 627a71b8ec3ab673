using System.Runtime.CompilerServices;
using PinDrift.Game.Session;
using Xunit.Abstractions;

namespace PinDrift.Game.Tests.Session;

/// <summary>
/// Restarts that play a little of each run first, through the booted game: nothing of an old game scene
/// stays reachable (the physics world outlives every game scene), and the managed heap after a full
/// collection and the physics world's pools stop growing. bench/ has the same at 600 restarts.
/// </summary>
public sealed class RestartLeakTests(ITestOutputHelper output) : BootedGameTests
{
    private const int RESTARTS = 120, SETTLED = 30;

    [Fact]
    public void Restarts_leave_no_old_scene_reachable_and_the_heap_and_physics_pools_level_off()
    {
        var game = new BootedGame(SettingsFile);
        var firstManager = WeakFirstManager(game);
        var physics = game.Runtime.Physics;
        (long Heap, int Spare, int Proxies, int Bodies) settled = default;
        for (int restart = 1; restart <= RESTARTS; restart++)
        {
            PlayAndRestart(game);
            if (restart != SETTLED && restart != RESTARTS) continue;
            var now = (Heap: Heap(), Spare: physics.SpareFixtureSets, Proxies: physics.ProxyCount, Bodies: physics.BodyCount);
            output.WriteLine($"after {restart} restarts: heap {now.Heap / 1e6:0.0} MB, {now.Spare} spare fixture sets, {now.Proxies} broad-phase proxies, {now.Bodies} bodies");
            if (restart == SETTLED) settled = now;
        }

        Assert.False(firstManager.IsAlive, "the first game scene's session manager is still reachable");
        Assert.InRange(physics.SpareFixtureSets, 0, settled.Spare + 40);
        Assert.InRange(physics.ProxyCount, 0, settled.Proxies + 80);
        Assert.InRange(physics.BodyCount, 0, settled.Bodies + 8);
        Assert.InRange(Heap(), 0, settled.Heap + 6_000_000);
    }

    /// <summary>A tap to start, a second of driving (the road grows and retires pieces), then the restart.</summary>
    internal static void PlayAndRestart(BootedGame game)
    {
        game.Tap();
        game.Frames(60);
        GameManager.RestartGame();
        game.Frames(3);
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference WeakFirstManager(BootedGame game) => new(game.Game);

    private static long Heap()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        return GC.GetTotalMemory(forceFullCollection: true);
    }
}
