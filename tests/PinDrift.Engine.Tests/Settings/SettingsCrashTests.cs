/*
 * Runs a separate writer process five times on one settings file and kills it each time.
 * RunWriterUntil starts the process, follows its printed round numbers through ReadRounds, then
 * kills it; AssertWholeFile reads what is left. The attempts share one path, so each later writer
 * starts on the file its killed predecessor left. The writer must be built beforehand, since
 * WriterPath only looks for its DLL.
 */
using System.Diagnostics;
using System.Text.Json;

namespace PinDrift.Engine.Tests.Settings;

/// <summary>
/// Kills a process that flushes the store in a tight loop at random moments, and checks that the file on
/// disk is always a whole, readable write: every key present and all from the same round.
/// </summary>
public sealed class SettingsCrashTests
{
    private const int KeyCount = 50;
    private static readonly TimeSpan StartTimeout = TimeSpan.FromSeconds(30);

    [Fact]
    public void A_killed_writer_always_leaves_a_whole_file()
    {
        using var folder = new TempFolder();
        var path = folder.File("settings.json");
        var random = new Random(20250101);

        for (var attempt = 0; attempt < 5; attempt++)
        {
            // Gives rounds 100 to 399, with 0 to 14 extra milliseconds below. The fixed seed
            // repeats these numbers on each run, though the instant of the kill still depends on
            // the process.
            var killAfterRound = random.Next(100, 400);
            var lastReported = RunWriterUntil(path, killAfterRound, extraMilliseconds: random.Next(0, 15));
            Assert.True(lastReported >= killAfterRound);

            var round = AssertWholeFile(path);
            Assert.InRange(round, 1, int.MaxValue);
        }
        // Opening an unreadable file leaves a .broken- copy, so an empty list shows that the store
        // itself accepted the file after each kill.
        Assert.Empty(Directory.GetFiles(folder.FullPath, "*.broken-*"));
    }

    /// <summary>Starts the writer, waits until it reports <paramref name="round"/>, then kills it.</summary>
    private static int RunWriterUntil(string path, int round, int extraMilliseconds)
    {
        var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        info.ArgumentList.Add(WriterPath());
        info.ArgumentList.Add(path);
        using var writer = Process.Start(info)!;
        var errors = new System.Collections.Concurrent.ConcurrentQueue<string>();
        // Standard error is drained in the background because a full pipe would block the writer.
        // The handler runs on another thread, hence the concurrent queue.
        writer.ErrorDataReceived += (_, e) => { if (e.Data is not null) errors.Enqueue(e.Data); };
        writer.BeginErrorReadLine();
        try
        {
            var reached = ReadRounds(writer, round, errors);
            // The writer is still running during this pause, so the kill can land partway through
            // a later write.
            Thread.Sleep(extraMilliseconds);
            return reached;
        }
        finally
        {
            // Also runs when ReadRounds throws, so no writer outlives the test. Waiting for the
            // exit keeps the file from changing while it is checked.
            writer.Kill(entireProcessTree: true);
            writer.WaitForExit();
        }
    }

    private static int ReadRounds(Process writer, int wanted, IEnumerable<string> errors)
    {
        // One deadline covers the whole wait, not each line.
        var deadline = DateTime.UtcNow + StartTimeout;
        while (true)
        {
            var next = writer.StandardOutput.ReadLineAsync();
            var remaining = deadline - DateTime.UtcNow;
            if (remaining <= TimeSpan.Zero || !next.Wait(remaining))
                throw new TimeoutException($"The writer did not reach round {wanted} in {StartTimeout}. {string.Join('\n', errors)}");
            if (next.Result is not { } line)
                throw new InvalidOperationException($"The writer stopped early. {string.Join('\n', errors)}");
            var reported = int.Parse(line);
            if (reported >= wanted) return reported;
        }
    }

    /// <summary>Reads the file as it lies, without the store's fallback, and returns its round.</summary>
    private static int AssertWholeFile(string path)
    {
        using var document = JsonDocument.Parse(File.ReadAllBytes(path));
        var ints = document.RootElement.GetProperty("ints");
        var round = ints.GetProperty("round").GetInt32();
        // k0 to k49 must all carry the round; a differing key would mean a file mixed from two
        // writes.
        for (var key = 0; key < KeyCount; key++)
            Assert.Equal(round, ints.GetProperty($"k{key}").GetInt32());

        using var store = SettingsStore.Open(path);
        Assert.Equal(round, store.GetInt($"k{KeyCount - 1}", -1));
        return round;
    }

    /// <summary>The writer is built beside this test project (a build-order reference), in the same configuration.</summary>
    private static string WriterPath()
    {
        var output = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
        var framework = output.Name;
        var configuration = output.Parent!.Name;
        // From a base folder such as tests/X/bin/Debug/F, takes F and Debug, then climbs until a
        // parent holds the writer's own bin/Debug/F output.
        for (var folder = output; folder is not null; folder = folder.Parent)
        {
            var candidate = Path.Combine(folder.FullName, "PinDrift.SettingsCrashWriter", "bin", configuration, framework,
                "PinDrift.SettingsCrashWriter.dll");
            if (File.Exists(candidate)) return candidate;
        }
        throw new FileNotFoundException($"PinDrift.SettingsCrashWriter.dll ({configuration}/{framework}) was not found above {output.FullName}; build the solution.");
    }
}
