using PinDrift.Game.Session;

namespace PinDrift.Bench;

/// <summary>
/// 600 restarts, each after a tap and a second of driving: the managed heap after a full collection and
/// the physics world's pools at 50, 300 and 600 restarts, which must level off (the world outlives
/// every game scene). The test suite runs a shorter version of the same.
/// </summary>
internal static partial class StartupBench
{
    public static FrameMeter.Result RunRestartLeak()
    {
        using var folder = new ScratchFolder();
        using var launch = Launch.Boot(folder.Path);
        var physics = launch.Runtime.Physics;
        var input = launch.Platform.Input;
        int[] checkpoints = [50, 300, 600];
        long lastHeap = 0;
        for (int restart = 1; restart <= checkpoints[^1]; restart++)
        {
            input.PointerDown = true;
            launch.RunFrames(1);
            input.PointerDown = false;
            launch.RunFrames(60);
            GameManager.RestartGame();
            launch.RunFrames(3);
            if (!checkpoints.Contains(restart)) continue;
            Collect();
            lastHeap = GC.GetTotalMemory(forceFullCollection: true);
            Console.WriteLine($"  after {restart} restarts: heap {lastHeap / 1e6:F1} MB, {physics.SpareFixtureSets} spare fixture sets, " +
                $"{physics.ProxyCount} broad-phase proxies, {physics.BodyCount} bodies");
        }
        return new FrameMeter.Result("restart leak: heap after 600 restarts (bytes column)", checkpoints[^1], 0, 0, lastHeap);
    }
}
