using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using PinDrift.Engine;
using PinDrift.Game.Economy.Save.Stored;
using Xunit.Abstractions;

namespace PinDrift.Game.Tests.Window;

/// <summary>
/// The real executable, playing by itself on one data folder, stopped again and again at random moments.
/// Killed outright (SIGKILL): every file still parses, the next launch starts, and best score, gems,
/// rank and experience never go back. Asked to stop (SIGTERM): nothing at all is lost, which a replay
/// of the same seeded frames on a copy of the folder shows.
/// </summary>
public sealed class ExecutableKillTests(ITestOutputHelper output) : IDisposable
{
    /// <summary>Kills per run of the suite; set PINDRIFT_KILL_COUNT for a longer trial.</summary>
    private static readonly int Kills = int.TryParse(Environment.GetEnvironmentVariable("PINDRIFT_KILL_COUNT"), out var count) ? count : 12;

    private const int Terms = 3;
    private const string LongRun = "100000";

    private readonly string folder = Directory.CreateTempSubdirectory("pindrift-kills-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void Killed_at_random_moments_the_save_always_parses_and_progress_never_goes_back()
    {
        var data = Path.Combine(folder, "data");
        var random = new Random(20251225);
        var last = Progress.Read(data);
        var clock = Stopwatch.StartNew();
        for (var kill = 0; kill < Kills; kill++)
        {
            using var game = Launch(data, seed: kill, mode: kill % 3 == 2 ? "race" : "solo", LongRun);
            var exitedAlone = game.WaitForExit(random.Next(250, 3000));
            if (exitedAlone) Assert.True(game.ExitCode == 0, $"launch {kill} stopped by itself with {game.ExitCode}: {game.StandardError.ReadToEnd()}");
            else game.Kill();
            game.WaitForExit();

            AssertEveryFileParses(data);
            var now = Progress.Read(data);
            Assert.True(now.IsAtLeast(last), $"after kill {kill}: {now} went back from {last}");
            last = now;
        }
        // One whole run after the kills: it starts on what they left and plays a solo run to its crash.
        using var final = Launch(data, seed: 3, mode: "solo", "3000");
        Assert.True(final.WaitForExit(120_000) && final.ExitCode == 0, "the launch after the last kill starts and ends");
        Assert.DoesNotContain("broken", final.StandardError.ReadToEnd());
        var after = Progress.Read(data);
        Assert.True(after.IsAtLeast(last) && after.Best > 0, $"the last run kept and added to {last}: {after}");
        output.WriteLine($"{Kills} kills in {clock.Elapsed.TotalSeconds:F1} s; progress before the last run: {last}, after: {after}");
    }

    [Fact]
    public void Stopped_by_SIGTERM_nothing_is_lost()
    {
        var data = Path.Combine(folder, "data");
        var replay = Path.Combine(folder, "replay");
        var random = new Random(1225);
        for (var term = 0; term < Terms; term++)
        {
            CopyFolder(data, replay);
            var mode = term == 1 ? "race" : "solo";
            var settings = Path.Combine(data, SettingsStore.DefaultFileName);
            var before = File.Exists(settings) ? File.GetLastWriteTimeUtc(settings) : DateTime.MinValue;
            using var game = Launch(data, seed: 40 + term, mode, LongRun);
            // The first write shows the game is running (and its signal handlers are in place).
            Assert.True(SpinWait.SpinUntil(() => File.Exists(settings) && File.GetLastWriteTimeUtc(settings) > before, 30_000), "the game did not start");
            Thread.Sleep(random.Next(300, 1500));
            Signal(game, "TERM");
            var summary = game.StandardOutput.ReadToEnd();
            Assert.True(game.WaitForExit(30_000) && game.ExitCode == 0, $"a stop signal ends the run cleanly: {game.StandardError.ReadToEnd()}");
            var frames = JsonDocument.Parse(summary).RootElement.GetProperty("frames").GetInt64();
            Assert.True(frames < long.Parse(LongRun, CultureInfo.InvariantCulture), "the signal, not the frame count, ended the run");

            using var again = Launch(replay, seed: 40 + term, mode, frames.ToString(CultureInfo.InvariantCulture));
            Assert.True(again.WaitForExit(60_000) && again.ExitCode == 0, "the replay runs");
            Assert.Equal(Progress.Read(replay), Progress.Read(data));
            Assert.Equal(Sections(replay), Sections(data));
        }
    }

    /// <summary>The values a player would miss, as the next launch reads them.</summary>
    private sealed record Progress(float Best, double Gems, int Rank, double Experience)
    {
        public static Progress Read(string data)
        {
            using var store = SettingsStore.Open(Path.Combine(data, SettingsStore.DefaultFileName));
            return new Progress(
                store.GetFloat(StoredKeys.HIGH_SCORE),
                Number(store.GetString(StoredKeys.CURRENCY, "0")),
                store.GetInt(StoredKeys.CURRENT_RANK, 1),
                Number(store.GetString(StoredKeys.EXPERIENCE, "0")));
        }

        /// <summary>Experience starts again at a new rank, so rank and experience count together.</summary>
        public bool IsAtLeast(Progress other) =>
            Best >= other.Best && Gems >= other.Gems && (Rank > other.Rank || (Rank == other.Rank && Experience >= other.Experience));

        private static double Number(string text) => double.Parse(text, CultureInfo.InvariantCulture);
    }

    /// <summary>The whole and decimal values of the settings file as text: everything stored but texts, which hold clock times.</summary>
    private static string Sections(string data)
    {
        using var file = JsonDocument.Parse(File.ReadAllBytes(Path.Combine(data, SettingsStore.DefaultFileName)));
        return file.RootElement.GetProperty("ints").GetRawText() + file.RootElement.GetProperty("floats").GetRawText();
    }

    private static void AssertEveryFileParses(string data)
    {
        if (!Directory.Exists(data)) return;
        Assert.Empty(Directory.GetFileSystemEntries(data, "*.broken-*"));
        // A temporary file cut short is expected: it is never read, only renamed once whole.
        foreach (var file in Directory.GetFiles(data).Where(file => !file.EndsWith(".tmp", StringComparison.Ordinal)))
        {
            // The analytics lines and the install identifier are not settings, and not one JSON document each.
            if (file.EndsWith(".jsonl", StringComparison.Ordinal) || Path.GetFileName(file) == "install-id") continue;
            using var _ = JsonDocument.Parse(File.ReadAllBytes(file));
        }
    }

    private static Process Launch(string data, int seed, string mode, string frames)
    {
        string dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet";
        var start = new ProcessStartInfo(dotnet)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            WorkingDirectory = AppContext.BaseDirectory,
        };
        foreach (var argument in new[] { Path.Combine(AppContext.BaseDirectory, "PinDrift.dll"), "--headless", "--autoplay", "--driver", "idiot",
                     "--frames", frames, "--seed", seed.ToString(CultureInfo.InvariantCulture), "--mode", mode, "--data-dir", data })
            start.ArgumentList.Add(argument);
        return Process.Start(start) ?? throw new InvalidOperationException("Could not start the game.");
    }

    private static void Signal(Process process, string signal)
    {
        using var kill = Process.Start("kill", [$"-{signal}", process.Id.ToString(CultureInfo.InvariantCulture)]);
        kill.WaitForExit();
    }

    private static void CopyFolder(string from, string to)
    {
        if (Directory.Exists(to)) Directory.Delete(to, recursive: true);
        Directory.CreateDirectory(to);
        if (!Directory.Exists(from)) return;
        foreach (var file in Directory.GetFiles(from)) File.Copy(file, Path.Combine(to, Path.GetFileName(file)));
    }
}
