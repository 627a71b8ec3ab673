using PinDrift.Bench;

// Benchmarks of the game: run with `dotnet run -c Release --project bench/PinDrift.Bench [-- name ...]`; `window` under a display (`xvfb-run -a`).
var benches = new Dictionary<string, Func<object>>
{
    ["frameloop"] = () => FrameLoopBench.Run(),
    ["road"] = () => RoadBench.Run(),
    ["solo"] = () => SoloRunBench.Run(),
    ["race"] = () => RaceBench.Run(),
    ["scene-solo"] = () => SceneBench.RunSolo(),
    ["scene-race"] = () => SceneBench.RunRace(),
    ["scene-solo-ends"] = () => SoloEndsBench.Run(),
    ["window"] = WindowBench.Run,
    ["startup"] = () => StartupBench.RunStartup(),
    ["restart"] = () => StartupBench.RunRestart(),
    ["restart-leak"] = () => StartupBench.RunRestartLeak(),
    ["popup"] = () => PopupBench.Run(),
    ["settings-write"] = () => SettingsWriteBench.Run(),
    ["sound"] = () => EffectsBench.RunSoundRequest(),
    ["gemburst"] = () => EffectsBench.RunGemBurst(),
    ["hudidle"] = () => EffectsBench.RunIdleHud(),
    ["save-record"] = () => SaveRecordBench.Run(),
    ["paint"] = () => PaintBench.Run(),
};

// The window needs a display, so it runs only when named.
var chosen = args.Length == 0 ? benches.Keys.Where(name => name != "window").ToArray() : args;
foreach (var name in chosen)
{
    if (!benches.TryGetValue(name, out var bench))
    {
        Console.Error.WriteLine($"Unknown benchmark '{name}'. Known: {string.Join(", ", benches.Keys)}");
        return 2;
    }
    Console.WriteLine(bench());
}
return Environment.ExitCode;
