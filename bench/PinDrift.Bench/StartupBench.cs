/*
 * Times booting and restarting the game without a window, and supplies the launch helpers that the
 * restart leak check also uses. Both timed runs make a scratch folder, boot a launch in it, and
 * pass their tick and byte arrays to one summary. A launch counts as ready only when its frame
 * loop sees a game scene with sprites in the presented draw list. Disposal order matters: the
 * folder is declared before any launch, so the settings store closes before its directory is
 * deleted.
 */
using System.Diagnostics;
using PinDrift.Engine;
using PinDrift.Game.Scenes;
using PinDrift.Game.Session;

namespace PinDrift.Bench;

/// <summary>
/// A launch as the executable makes it, headless, from a fresh runtime over the settings file of a data
/// folder to the first presented frame of the game scene; and a restart, from <see cref="GameManager.RestartGame"/>
/// to the first presented frame of the new game scene. Procedural art is made once per process, so the
/// first launch is reported apart as the cold one.
/// </summary>
internal static partial class StartupBench
{
    private const int Seed = 5;
    private const int MaxFramesToGameScene = 10;

    public static FrameMeter.Result RunStartup()
    {
        // One folder serves all 16 launches, so later ones open the settings location the first
        // one used.
        using var folder = new ScratchFolder();
        const int launches = 16;
        var ticks = new long[launches];
        var bytes = new long[launches];
        for (int i = 0; i < launches; i++)
        {
            // Collecting before the counters are read keeps the previous launch's garbage out of
            // this one's time.
            Collect();
            long allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
            long start = Stopwatch.GetTimestamp();
            using var launch = Launch.Boot(folder.Path);
            // Read inside the loop body, before the launch is disposed at the end of the
            // iteration, so closing the store is not timed.
            ticks[i] = Stopwatch.GetTimestamp() - start;
            bytes[i] = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
            if (i == 0) Console.WriteLine($"  cold start {Milliseconds(ticks[0]):F1} ms, {bytes[0] / 1024.0:F0} KiB allocated, {launch.Frames} frames to the game scene");
        }
        // Index 0 is the cold launch, so 15 warm ones are summarised.
        return Summarise("startup to the game scene's first frame, warm", ticks[1..], bytes[1..]);
    }

    public static FrameMeter.Result RunRestart()
    {
        using var folder = new ScratchFolder();
        using var launch = Launch.Boot(folder.Path);
        const int warmup = 5, restarts = 30;
        var ticks = new long[restarts];
        var bytes = new long[restarts];
        // Negative values are the warm-up: i runs from -5 to 29, which makes 35 restarts with the
        // last 30 recorded.
        for (int i = -warmup; i < restarts; i++)
        {
            launch.RunFrames(30);
            Collect();
            // Taken before the restart, since the wait below recognises the new scene only by its
            // differing from this one.
            var old = launch.GameScene;
            long allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
            long start = Stopwatch.GetTimestamp();
            GameManager.RestartGame();
            launch.RunToGameSceneOtherThan(old);
            if (i < 0) continue;
            ticks[i] = Stopwatch.GetTimestamp() - start;
            bytes[i] = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        }
        // A restart has to unload the scene it replaces; a leftover one would add its work to
        // later frames, so the figures are refused.
        int gameScenes = launch.Runtime.Scenes.LoadedScenes.Count(scene => scene.Name == GameSceneBuilder.SCENE_NAME);
        if (gameScenes != 1) throw new InvalidOperationException($"{gameScenes} game scenes are loaded after the restarts.");
        return Summarise("restart to the new game scene's first frame", ticks, bytes);
    }

    private static FrameMeter.Result Summarise(string name, long[] ticks, long[] bytes)
    {
        // Sorts a copy and indexes it directly: 30 samples give index 15 for the median and 28 for
        // p95, while 15 samples give 7 and 14, the slowest. The result takes microseconds, hence
        // the factor of 1000, and the mean of the bytes.
        var sorted = ticks.Order().ToArray();
        double median = Milliseconds(sorted[sorted.Length / 2]), p95 = Milliseconds(sorted[(int)(sorted.Length * 0.95)]);
        Console.WriteLine($"  {name}: median {median:F2} ms, p95 {p95:F2} ms over {ticks.Length}");
        return new FrameMeter.Result(name, ticks.Length, median * 1000.0, p95 * 1000.0, bytes.Average());
    }

    private static double Milliseconds(long ticks) => ticks * 1000.0 / Stopwatch.Frequency;

    /// <summary>
    /// The second collection reclaims what the finalizers run in between have released.
    /// </summary>
    private static void Collect()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
    }

    /// <summary>One launch: its store, runtime and host, booted to the game scene's first presented frame.</summary>
    private sealed class Launch : IDisposable
    {
        private Launch(string dataFolder)
        {
            Settings = SettingsStore.Open(System.IO.Path.Combine(dataFolder, SettingsStore.DefaultFileName));
            Runtime = EngineRuntime.MakeCurrent(new EngineRuntime(Seed) { Settings = Settings });
            Platform = new HeadlessPlatform();
            Host = new GameHost(Runtime, Platform);
            GameScenes.Boot(Runtime, new GameLaunchOptions(Seed, GameLaunchMode.Solo, false, dataFolder));
        }

        public SettingsStore Settings { get; }
        public EngineRuntime Runtime { get; }
        public HeadlessPlatform Platform { get; }
        public GameHost Host { get; }
        /// <summary>
        /// Counts only frames run while waiting for a game scene; RunFrames leaves it unchanged.
        /// </summary>
        public int Frames { get; private set; }

        public Scene? GameScene => Runtime.Scenes.GetSceneByName(GameSceneBuilder.SCENE_NAME);

        public static Launch Boot(string dataFolder)
        {
            var launch = new Launch(dataFolder);
            launch.RunToGameSceneOtherThan(null);
            return launch;
        }

        /// <summary>Runs frames until one is presented while a game scene other than <paramref name="old"/> is loaded and drawn.</summary>
        public void RunToGameSceneOtherThan(Scene? old)
        {
            for (int i = 0; i < MaxFramesToGameScene; i++)
            {
                Host.RunFrame();
                Frames++;
                // The old scene can still be found by name after a restart is requested, so both
                // the identity and a non-empty draw list are checked.
                if (GameScene is { } scene && scene != old && Platform.LastDrawList is { Sprites.Length: > 0 }) return;
            }
            throw new InvalidOperationException($"No new game scene was presented within {MaxFramesToGameScene} frames.");
        }

        public void RunFrames(int count)
        {
            for (int i = 0; i < count; i++) Host.RunFrame();
        }

        public void Dispose() => Settings.Dispose();
    }

    private sealed class ScratchFolder : IDisposable
    {
        public string Path { get; } = Directory.CreateTempSubdirectory("pindrift-bench-").FullName;

        public void Dispose() => Directory.Delete(Path, recursive: true);
    }
}
