/*
 * Launches the game through ExecutableRun with paths it cannot use and checks the exit code and
 * both output streams. The theory receives only a case name; its switch builds the arguments and
 * expected text, because they contain the temporary folder that belongs to the test instance and
 * the static Cases cannot know. xUnit makes a new instance for each case, so each gets its own
 * folder, which Dispose removes. The two facts contrast an unreadable data folder, which stops the
 * launch, with an unwritable one, which does not.
 */
namespace PinDrift.Game.Tests.Window;

/// <summary>
/// Every folder or path the player can hand the executable that it cannot use: one line naming the path
/// and the reason, and the exit code (2 for a bad flag value, 1 for a place that cannot be used).
/// </summary>
public sealed class LaunchPathTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("pindrift-paths-").FullName;

    /// <summary>
    /// The getter writes the file, so it exists only after the property has been read.
    /// </summary>
    private string AFile
    {
        get
        {
            var file = Path.Combine(folder, "a-file");
            File.WriteAllText(file, "not a folder");
            return file;
        }
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    public static TheoryData<string> Cases => new(["data dir is a file", "data dir under a file", "data dir cannot be made", "data dir empty",
        "screenshot under a file", "screenshot is a folder", "screenshot not png", "screenshot empty"]);

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_path_that_cannot_be_used_stops_with_one_line_naming_it(string @case)
    {
        // Only the path is built here; the folder is left unmade so the last assertion can tell
        // whether the launch made it.
        var data = Path.Combine(folder, "data");
        var file = AFile;
        // The expected line is a prefix, which lets "it cannot be made (" stop before the system's
        // own reason. The discard arm serves "screenshot empty", so a new name in Cases needs its
        // own arm above it.
        var (arguments, exitCode, line) = @case switch
        {
            "data dir is a file" => (Headless(file), 1, $"PinDrift cannot use the data folder '{file}': it is a file, not a folder"),
            "data dir under a file" => (Headless(file + "/sub"), 1, $"PinDrift cannot use the data folder '{file}/sub': '{file}' is a file, not a folder"),
            "data dir cannot be made" => (Headless("/proc/pindrift-none"), 1, "PinDrift cannot use the data folder '/proc/pindrift-none': it cannot be made ("),
            "data dir empty" => (Headless(""), 2, "PinDrift: --data-dir wants a folder, not an empty text"),
            "screenshot under a file" => (Shot(data, file + "/shot.png"), 1, $"PinDrift cannot use the screenshot path '{file}/shot.png': '{file}' is a file, not a folder"),
            "screenshot is a folder" => (Shot(data, Directory.CreateDirectory(Path.Combine(folder, "x.png")).FullName), 1,
                $"PinDrift cannot use the screenshot path '{Path.Combine(folder, "x.png")}': it is a folder"),
            "screenshot not png" => (Shot(data, "shot.bmp"), 2, "PinDrift: --screenshot wants the path of a .png file, not 'shot.bmp'"),
            _ => (Shot(data, ""), 2, "PinDrift: --screenshot wants the path of a .png file, not ''"),
        };

        var run = ExecutableRun.Start(arguments, withoutDisplay: true);

        Assert.Equal(exitCode, run.ExitCode);
        var printed = run.StandardError.Trim().Split('\n');
        if (exitCode == 2) Assert.StartsWith("usage: PinDrift", printed[^1]);
        Assert.StartsWith(line, printed[0]);
        // Code 2 prints the reason and then the usage line; code 1 prints the reason alone.
        Assert.Equal(exitCode == 2 ? 2 : 1, printed.Length);
        Assert.Empty(run.StandardOutput);
        // This bites in the screenshot cases, which pass this folder as --data-dir; the headless
        // cases name another path.
        Assert.False(Directory.Exists(data), "nothing was made for a launch that could not start");
    }

    [Fact]
    public void An_unreadable_data_folder_stops_with_one_line()
    {
        // Root reads every folder (the rows above cover what root can meet), and Windows has no such modes.
        if (OperatingSystem.IsWindows() || Environment.UserName == "root") return;
        var locked = Directory.CreateDirectory(Path.Combine(folder, "locked")).FullName;
        // With no mode bits even the owner cannot list the folder, though it exists.
        File.SetUnixFileMode(locked, UnixFileMode.None);
        try
        {
            var run = ExecutableRun.Start(Headless(locked), withoutDisplay: true);
            Assert.Equal(1, run.ExitCode);
            Assert.StartsWith($"PinDrift cannot use the data folder '{locked}': it cannot be read", run.StandardError.Trim());
            // Trim has removed the closing line break, so any that remains would mean a second
            // line.
            Assert.DoesNotContain('\n', run.StandardError.Trim());
        }
        finally
        {
            // The mode is restored even after a failed assertion, because the recursive delete in
            // Dispose has to list this folder.
            File.SetUnixFileMode(locked, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        }
    }

    [Fact]
    public void An_unwritable_data_folder_plays_on_and_says_once_that_progress_is_not_kept()
    {
        // Nothing can be made inside /proc/self, not even by root.
        var run = ExecutableRun.Start(Headless("/proc/self"), withoutDisplay: true);

        Assert.True(run.ExitCode == 0, run.StandardError);
        // Single with a predicate fails on no match as well as on two, which covers both "says"
        // and "once".
        Assert.Single(run.StandardError.Split('\n'), line => line.Contains("progress will not be kept"));
        // Standard output must start with the JSON result, so the warning may not be mixed into
        // it.
        Assert.StartsWith("{\"mode\":", run.StandardOutput.Trim());
    }

    private static string[] Headless(string dataDir) => ["--headless", "--frames", "90", "--data-dir", dataDir];

    private static string[] Shot(string dataDir, string path) => ["--screenshot", path, "--frames", "2", "--data-dir", dataDir];
}
