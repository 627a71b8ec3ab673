using System.Collections.Concurrent;
using System.Diagnostics;
using PinDrift.Engine;
using PinDrift.Game.Data;
using PinDrift.Game.Economy.Save;
using PinDrift.Game.Economy.Save.Records;
using PinDrift.Game.Economy.Save.Stored;
using Xunit.Abstractions;

namespace PinDrift.Game.Tests.Economy.Save;

/// <summary>
/// Kills a process that saves the game's record in a tight loop (tests/PinDrift.SaveCrashWriter) at random
/// moments, then launches the game's load on the same file: the store must open without losing the file,
/// and the record and stored values must all come from one round, the last reported or the one after it.
/// What a round writes is the writer's SaveRound: every member set from the round number.
/// </summary>
public sealed class SaveCrashTests(ITestOutputHelper output)
{
    private const int Kills = 200;
    private const int WarmWriters = 3;
    private static readonly TimeSpan ReplyTimeout = TimeSpan.FromSeconds(30);

    [Fact]
    public void A_writer_killed_while_saving_never_loses_the_save()
    {
        var folder = Directory.CreateTempSubdirectory("pindrift-savecrash-").FullName;
        var path = Path.Combine(folder, SettingsStore.DefaultFileName);
        var random = new Random(20251223);
        var fallbacks = 0;
        var clock = Stopwatch.StartNew();
        var writers = new WriterPool(path, WarmWriters);
        try
        {
            for (var kill = 0; kill < Kills; kill++)
            {
                var lastReported = writers.SaveThenKill(TimeSpan.FromMilliseconds(random.Next(20, 151)));
                if (LaunchAndCheck(path, lastReported, launches: kill + 1)) fallbacks++;
            }
        }
        finally
        {
            writers.Dispose();
            Directory.Delete(folder, recursive: true);
        }
        output.WriteLine($"{Kills} kills in {clock.Elapsed.TotalSeconds:F1} s; the backup was needed {fallbacks} times.");
    }

    /// <summary>
    /// A fresh launch on the file: returns whether the store fell back to the backup. The record is at
    /// least as new as the last round the writer reported (or the round before it, read from the backup)
    /// and at most one round newer, and every member written in a round agrees on which.
    /// </summary>
    private static bool LaunchAndCheck(string path, int lastReported, int launches)
    {
        using var log = RecordingLogSink.Install();
        using var store = SettingsStore.Open(path);
        EngineRuntime.MakeCurrent(new EngineRuntime(seed: 1) { Settings = store });
        var storeWarnings = log.MessagesAt(LogLevel.Warning);
        Assert.All(storeWarnings, warning => Assert.Contains("restored the last good copy", warning));
        var fellBack = storeWarnings.Count > 0;

        var record = GameData.LoadOnce().data;
        Assert.Empty(log.MessagesAt(LogLevel.Warning).Skip(storeWarnings.Count));
        var round = record.TotalSoloSessions;
        Assert.InRange(round, fellBack ? lastReported - 1 : lastReported, lastReported + 1);
        Assert.Equal(round, record.ReviveTokens);
        Assert.Equal(round, record.dailyChestProgress);
        Assert.Equal(1_800_000_000 + round, record.nextDailyReset);
        Assert.Equal($"group-{round}", record.ABGroup);
        Assert.Equal(round.ToString(System.Globalization.CultureInfo.InvariantCulture), record.LevelFinishTracking.LevelCount);
        Assert.Equal(round % 97, record.UpgradeDataLevelsDictionary[EUpgradeType.Income]);
        var quest = Assert.Single(record.PlayerDailyQuestProgresses);
        Assert.Equal(("crash-quest", round), (quest.questId, quest.progress));
        // Each writer's load counted one launch and this one counts another; the backup may be the last writer's.
        Assert.InRange(record.TotalSessionCount, fellBack ? launches : launches + 1, launches + 1);

        Assert.Equal(round, StoredSettings.PlayCounter.Value);
        Assert.Equal(round, StoredSettings.SavedScore.Value);
        Assert.Equal(round / 4.0, StoredSettings.Experience.Value);
        return fellBack;
    }

    /// <summary>
    /// Writers started ahead and left waiting, warmed up, for their go, so that a kill costs the wait before
    /// it and the check after it but not a process start.
    /// </summary>
    private sealed class WriterPool : IDisposable
    {
        private readonly string path;
        private readonly Queue<Writer> ready = new();

        public WriterPool(string path, int size)
        {
            this.path = path;
            for (var i = 0; i < size; i++) ready.Enqueue(new Writer(path));
        }

        /// <summary>Lets the next writer save, kills it <paramref name="delay"/> after its first save returned, and gives the last round it reported.</summary>
        public int SaveThenKill(TimeSpan delay)
        {
            using var writer = ready.Dequeue();
            ready.Enqueue(new Writer(path));
            writer.Go();
            Thread.Sleep(delay);
            return writer.KillAndReadLastRound();
        }

        public void Dispose()
        {
            while (ready.TryDequeue(out var writer)) writer.Dispose();
        }
    }

    private sealed class Writer : IDisposable
    {
        private readonly Process process;
        private readonly ConcurrentQueue<string> errors = new();
        private int firstRound;

        public Writer(string path)
        {
            var info = new ProcessStartInfo(DotnetHost())
            {
                RedirectStandardInput = true, RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false,
            };
            info.ArgumentList.Add(WriterPath());
            info.ArgumentList.Add(path);
            process = Process.Start(info)!;
            process.ErrorDataReceived += (_, e) => { if (e.Data is not null) errors.Enqueue(e.Data); };
            process.BeginErrorReadLine();
        }

        /// <summary>Waits until the writer is warm, lets it go and waits for its first save to return.</summary>
        public void Go()
        {
            var line = ReadLine("ready");
            Assert.True(line == "ready", $"The writer said '{line}' instead of ready. {string.Join('\n', errors)}");
            process.StandardInput.WriteLine("go");
            process.StandardInput.Flush();
            firstRound = int.Parse(ReadLine("its first round"));
        }

        public int KillAndReadLastRound()
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
            var rest = process.StandardOutput.ReadToEnd();
            // A line cut short by the kill was never reported.
            var complete = rest[..(rest.LastIndexOf('\n') + 1)];
            var lines = complete.Split('\n', StringSplitOptions.RemoveEmptyEntries);
            return lines.Length == 0 ? firstRound : int.Parse(lines[^1]);
        }

        public void Dispose()
        {
            if (!process.HasExited)
            {
                process.Kill(entireProcessTree: true);
                process.WaitForExit();
            }
            process.Dispose();
        }

        private string ReadLine(string what)
        {
            var next = process.StandardOutput.ReadLineAsync();
            if (!next.Wait(ReplyTimeout))
                throw new TimeoutException($"The writer did not report {what} in {ReplyTimeout}. {string.Join('\n', errors)}");
            return next.Result ?? throw new InvalidOperationException($"The writer stopped before {what}. {string.Join('\n', errors)}");
        }
    }

    /// <summary>The host running these tests when it is the dotnet host, else the one the build named, else the one on the path.</summary>
    private static string DotnetHost()
    {
        var current = Environment.ProcessPath;
        if (current is not null && Path.GetFileNameWithoutExtension(current) == "dotnet") return current;
        return Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } named ? named : "dotnet";
    }

    /// <summary>The writer is built by the solution beside this test project, in the same configuration.</summary>
    private static string WriterPath()
    {
        var testOutput = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
        var framework = testOutput.Name;
        var configuration = testOutput.Parent!.Name;
        for (var folder = testOutput; folder is not null; folder = folder.Parent)
        {
            var candidate = Path.Combine(folder.FullName, "PinDrift.SaveCrashWriter", "bin", configuration, framework, "PinDrift.SaveCrashWriter.dll");
            if (File.Exists(candidate)) return candidate;
        }
        throw new FileNotFoundException($"PinDrift.SaveCrashWriter.dll ({configuration}/{framework}) was not found above {testOutput.FullName}; build the solution.");
    }
}
