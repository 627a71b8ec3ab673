using PinDrift.Bench;

// Benchmarks of the headless game: run with `dotnet run -c Release --project bench/PinDrift.Bench [-- name ...]`.
var benches = new Dictionary<string, Func<FrameMeter.Result>>
{
    ["frameloop"] = FrameLoopBench.Run,
    ["road"] = RoadBench.Run,
    ["solo"] = SoloRunBench.Run,
    ["race"] = RaceBench.Run,
    ["startup"] = StartupBench.RunStartup,
    ["restart"] = StartupBench.RunRestart,
    ["restart-leak"] = StartupBench.RunRestartLeak,
};

var chosen = args.Length == 0 ? benches.Keys.ToArray() : args;
foreach (var name in chosen)
{
    if (!benches.TryGetValue(name, out var bench))
    {
        Console.Error.WriteLine($"Unknown benchmark '{name}'. Known: {string.Join(", ", benches.Keys)}");
        return 2;
    }
    Console.WriteLine(bench());
}
return 0;
