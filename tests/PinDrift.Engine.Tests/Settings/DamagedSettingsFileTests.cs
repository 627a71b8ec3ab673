/*
 * Damages a settings file in many ways and checks that opening the store recovers from its backup.
 * The main test writes two generations, applies one damage by name, opens the store under a time
 * limit, and then looks at the values, the log and the entry set aside. Generation 1 lives only in
 * the backup, so reading 1 proves where the values came from. Other tests cover the numbering of
 * broken copies and the files left by a normal write. The helpers call mkfifo and stat, so the
 * tests need a Unix system that has them.
 */
using System.Diagnostics;
using System.Text;

namespace PinDrift.Engine.Tests.Settings;

/// <summary>
/// Every kind of damage a save can suffer, from a flipped byte to a device in its place: the store always
/// opens, keeps the damaged entry beside the file for inspection, uses the last good copy and writes it back.
/// </summary>
[Collection(LogCaptureCollection.Name)]
public sealed class DamagedSettingsFileTests
{
    private static readonly TimeSpan OpenTimeout = TimeSpan.FromSeconds(10);

    /// <summary>Each damage replaces the file at the path; the kind tells what must lie beside it afterwards.</summary>
    private static readonly Dictionary<string, Action<string>> Damages = new()
    {
        ["invalid UTF-8 in a text"] = path => File.WriteAllBytes(path, GoodFileWith("\"texts\": {\"name\": \"a\u00FFb\"}", latin1: true)),
        ["a flipped byte making an overlong UTF-8 form"] = path => File.WriteAllBytes(path, GoodFileWith("\"texts\": {\"name\": \"\u00C0\u00AF\"}", latin1: true)),
        ["a lone surrogate escape in a text"] = path => File.WriteAllText(path, "{\"texts\": {\"name\": \"\\ud800\"}}"),
        ["a lone surrogate escape in a key"] = path => File.WriteAllText(path, "{\"ints\": {\"k\\udc00\": 1}}"),
        ["a file cut short"] = path => File.WriteAllBytes(path, File.ReadAllBytes(path)[..^7]),
        ["an empty file"] = path => File.WriteAllBytes(path, []),
        ["a text where a whole number belongs"] = path => File.WriteAllText(path, "{\"ints\": {\"generation\": \"2\"}}"),
        ["a list where a section belongs"] = path => File.WriteAllText(path, "{\"ints\": [2]}"),
        ["NaN as a bare word"] = path => File.WriteAllText(path, "{\"floats\": {\"score\": NaN}}"),
        ["a decimal beyond the float range"] = path => File.WriteAllText(path, "{\"floats\": {\"score\": 1e39}}"),
        ["a whole number beyond 32 bits"] = path => File.WriteAllText(path, "{\"ints\": {\"generation\": 4294967296}}"),
        ["nesting ten thousand deep"] = path => File.WriteAllText(path, "{\"ints\": " + new string('[', 10_000) + new string(']', 10_000) + "}"),
        ["a 50 MB file of otherwise good JSON"] = path => File.WriteAllText(path, "{\"ints\": {\"generation\": 2}}" + new string(' ', 50 * 1024 * 1024)),
        ["a FIFO"] = path => { File.Delete(path); Run("mkfifo", path); },
        ["a folder"] = path => { File.Delete(path); Directory.CreateDirectory(Path.Combine(path, "inside")); },
        ["a link to a device"] = path => { File.Delete(path); File.CreateSymbolicLink(path, "/dev/zero"); },
        ["a link to nothing"] = path => { File.Delete(path); File.CreateSymbolicLink(path, path + ".gone"); },
    };

    /// <summary>
    /// The theory receives names rather than the actions, so each case shows up readably in the
    /// test report.
    /// </summary>
    public static TheoryData<string> DamageNames => new(Damages.Keys);

    [Theory]
    [MemberData(nameof(DamageNames))]
    public void A_damaged_file_is_kept_aside_and_the_last_good_copy_is_used_and_written_back(string damage)
    {
        using var folder = new TempFolder();
        var path = folder.File("settings.json");
        WriteGoodGenerations(path);
        Damages[damage](path);
        // Taken before opening, because opening moves the entry aside. Links are compared with
        // their target, so a copy of what a link points to would not pass for the link itself.
        var damagedKind = KindOf(path);
        // Installed after the good file is written, so that the single warning expected below can
        // only come from opening the damaged one.
        using var log = RecordingLogSink.Install();

        var store = OpenWithin(path, OpenTimeout);

        // The file held generation 2 before the damage, so 1 can only come from the backup.
        Assert.Equal(1, store.GetInt("generation"));
        Assert.Equal("kept", store.GetString("name"));
        var warning = Assert.Single(log.MessagesAt(LogLevel.Warning));
        Assert.Contains(path + ".broken-1", warning);
        Assert.Contains("restored the last good copy", warning);
        Assert.Equal(damagedKind, KindOf(path + ".broken-1"));

        store.Dispose();
        // The test changed no value, yet a regular file must be back once the store is disposed.
        Assert.Equal("regular file", KindOf(path));
        using var reopened = SettingsStore.Open(path);
        Assert.Equal(1, reopened.GetInt("generation"));
        // Still the one warning from before: the second open found a good file and had nothing to
        // report.
        Assert.Single(log.MessagesAt(LogLevel.Warning));
    }

    [Fact]
    public void Only_the_newest_broken_copies_are_kept_and_the_latest_is_never_lost()
    {
        using var folder = new TempFolder();
        var path = folder.File("settings.json");
        using var log = RecordingLogSink.Install();
        // The numbers straddle 999 and 1000, where sorting names as text would put 1000 before 999
        // and take the newest copy for the oldest.
        File.WriteAllText(path + ".broken-998", "very old");
        File.WriteAllText(path + ".broken-999", "old");

        // There is no backup here, so each round sets one more garbage file aside. Numbering goes
        // on from the highest one present: eight rounds take 1000 to 1007.
        for (var n = 1; n <= 8; n++)
        {
            File.WriteAllText(path, $"garbage {n}");
            SettingsStore.Open(path).Dispose();
        }

        var kept = Directory.GetFileSystemEntries(folder.FullPath, "settings.json.broken-*").Select(Path.GetFileName).Order().ToArray();
        // The five newest remain, 1003 to 1007. Both sides are sorted as text, so the order of the
        // listing doesn't matter.
        Assert.Equal(Enumerable.Range(1003, 5).Select(n => $"settings.json.broken-{n}").Order().ToArray(), kept);
        Assert.Equal("garbage 8", File.ReadAllText(path + ".broken-1007"));
        Assert.Equal(8, log.MessagesAt(LogLevel.Warning).Count);
    }

    [Fact]
    public void A_write_leaves_the_file_and_its_backup_whole_and_no_temporary_behind()
    {
        using var folder = new TempFolder();
        var path = folder.File("settings.json");
        WriteGoodGenerations(path);

        // Comparing the whole folder listing, not just the two names, is what catches a leftover
        // temporary file.
        Assert.Equal(["settings.json", "settings.json.bak"], Directory.GetFiles(folder.FullPath).Select(file => Path.GetFileName(file)!).Order().ToArray());
        Assert.Equal(2, SettingsStore.Open(path).GetInt("generation"));
        Assert.Equal(1, SettingsStore.Open(path + ".bak").GetInt("generation"));
    }

    /// <summary>A read that hangs (a FIFO with no writer) must fail the test, not the whole run.</summary>
    private static SettingsStore OpenWithin(string path, TimeSpan timeout)
    {
        // Opens on another thread because a blocked read can't be interrupted from here. Wait
        // returns false when the time is up, while an exception from Open surfaces through Wait
        // and fails the test as well.
        var open = Task.Run(() => SettingsStore.Open(path));
        Assert.True(open.Wait(timeout), $"opening the store did not finish within {timeout.TotalSeconds} s");
        return open.Result;
    }

    /// <summary>Generation 2 and the text "kept" in the file, generation 1 and "kept" in its backup.</summary>
    private static void WriteGoodGenerations(string path)
    {
        using var store = SettingsStore.Open(path);
        store.SetString("name", "kept");
        store.SetInt("generation", 1);
        // Two flushes are needed: the first puts generation 1 in the file, and the second moves
        // that state to the backup as it writes generation 2. The name is set once and carried
        // into both.
        store.Flush();
        store.SetInt("generation", 2);
        store.Flush();
    }

    /// <summary>A settings file with one section given as raw text; <paramref name="latin1"/> writes each char as one byte.</summary>
    private static byte[] GoodFileWith(string section, bool latin1) =>
        (latin1 ? Encoding.Latin1 : Encoding.UTF8).GetBytes("{\"ints\": {\"generation\": 2}, " + section + "}");

    /// <summary>
    /// Tells what lies at a path without reading its content. The link check comes first because
    /// File.Exists follows links: a link to nothing would be reported as nothing, and a link to a
    /// device as what it points to.
    /// </summary>
    private static string KindOf(string path)
    {
        var info = new FileInfo(path);
        if (info.LinkTarget is { } target) return "link to " + target;
        if (Directory.Exists(path)) return "folder";
        if (!File.Exists(path)) return "nothing";
        return IsFifo(path) ? "fifo" : "regular file";
    }

    /// <summary>
    /// Asks stat for the file type in words instead of opening the path, since opening a FIFO with
    /// no writer would block.
    /// </summary>
    private static bool IsFifo(string path)
    {
        var stat = Process.Start(new ProcessStartInfo("stat", ["-c", "%F", path]) { RedirectStandardOutput = true })!;
        // Reads to the end before waiting, so the child can't stall on a full pipe.
        var kind = stat.StandardOutput.ReadToEnd().Trim();
        stat.WaitForExit();
        return kind == "fifo";
    }

    private static void Run(string program, params string[] arguments)
    {
        using var process = Process.Start(new ProcessStartInfo(program, arguments))!;
        process.WaitForExit();
        // A failed command stops the test here; otherwise the damage would not be in place and a
        // later assertion would fail for the wrong reason.
        Assert.Equal(0, process.ExitCode);
    }
}
