using System.Diagnostics;
using PinDrift.Engine;
using PinDrift.Game.Scenes;
using PinDrift.Game.Session;

namespace PinDrift.Bench;

/// <summary>
/// The whole game as the executable builds it (boot, permanent scene, game scene with its HUD and
/// screens), headless, the player's car driven by the smart computer: the cost of each block of
/// frames from the first (the runtime compiling its way to optimised code shows here), then, once
/// three blocks in a row agree, the measured frames with their allocated bytes. The process ends with
/// exit code 1 when too many warm frames allocate (see <see cref="FrameAllocations"/>).
/// </summary>
internal static class SceneBench
{
    private const int Seed = 3;
    private const int BlockFrames = 300;
    private const int MaxWarmupBlocks = 30;
    private const int SettleFrames = 120;
    private static readonly int MeasuredFrames = int.TryParse(Environment.GetEnvironmentVariable("PINDRIFT_BENCH_FRAMES"), out int frames) ? frames : 3000;

    public static FrameMeter.Result RunSolo() => Run(GameLaunchMode.Solo);

    public static FrameMeter.Result RunRace() => Run(GameLaunchMode.Race);

    private static FrameMeter.Result Run(GameLaunchMode mode)
    {
        using var game = new BenchGame(Seed, mode, AutoplayDriver.Smart);
        var host = game.Host;
        var medians = new List<double>();
        while (medians.Count < MaxWarmupBlocks && !Settled(medians))
        {
            medians.Add(BlockMedian(host));
            if (GameManager.Instance is { IsFinished: true }) game.Restart();
        }
        Console.WriteLine($"  block medians (us, {BlockFrames} frames each, from frame 0): {string.Join(" ", medians.Select(m => m.ToString("F0")))}");
        string name = $"whole game scene, {(mode == GameLaunchMode.Race ? "race" : "solo")}, after {medians.Count * BlockFrames} frames of warm-up";
        // Measured from the start of a fresh run, so that a race is still being driven at the end.
        game.Restart();
        for (int i = 0; i < SettleFrames; i++) host.RunFrame();
        using var ticks = AllocationTicks.StartIfAsked();
        if (ticks is not null) ticks.Listening = true;
        var frames = new FrameAllocations(MeasuredFrames);
        var result = FrameMeter.Measure(name, warmup: 0, samples: MeasuredFrames, () => frames.Add(game.MeasuredFrame()));
        ticks?.Report();
        Console.WriteLine(frames);
        if (!frames.Passed) Environment.ExitCode = 1;
        Console.WriteLine($"  score {GameManager.Instance?.Score}, run over at the end {GameManager.Instance?.IsFinished}");
        return result;
    }

    /// <summary>The last three blocks within 10 % of their middle one, and no faster on the whole than the three before.</summary>
    private static bool Settled(List<double> medians)
    {
        if (medians.Count < 6) return false;
        var last = medians.TakeLast(3).Order().ToArray();
        double before = medians.SkipLast(3).TakeLast(3).Average();
        return last[2] - last[0] <= 0.1 * last[1] && last.Average() >= 0.95 * before;
    }

    private static double BlockMedian(GameHost host)
    {
        var ticks = new long[BlockFrames];
        for (int i = 0; i < BlockFrames; i++)
        {
            long start = Stopwatch.GetTimestamp();
            host.RunFrame();
            ticks[i] = Stopwatch.GetTimestamp() - start;
        }
        Array.Sort(ticks);
        return ticks[BlockFrames / 2] * 1_000_000.0 / Stopwatch.Frequency;
    }
}
