/*
 * Runs the built game as a separate process through ExecutableRun and checks what a caller can
 * observe: exit code, standard output, standard error and the files left behind. The cases cover
 * bad flags, headless summaries, a remote configuration file, sound export, autoplay and a missing
 * display. Folders handed to the game carry the test process's id, which keeps test processes
 * running at the same time apart, and the tests whose runs write files delete them in a finally
 * block.
 */
namespace PinDrift.Game.Tests.Window;

public class ExecutableExitTests
{
    [Theory]
    [InlineData("--bogus", "unknown flag '--bogus'")]
    [InlineData("--frames", "--frames needs a value")]
    [InlineData("--mode=race", "unknown flag '--mode=race'")]
    [InlineData("--ads sometimes", "--ads is one of fill, nofill")]
    public void BadFlagPrintsUsageAndExitsTwo(string flag, string reason)
    {
        // Splitting at spaces turns "--ads sometimes" into a flag and its value, while "--frames"
        // stays alone and so lacks one.
        var run = ExecutableRun.Start(flag.Split(' '));
        Assert.Equal(2, run.ExitCode);
        Assert.Contains(reason, run.StandardError);
        Assert.Contains("usage: PinDrift", run.StandardError);
        Assert.Empty(run.StandardOutput);
    }

    [Fact]
    public void HeadlessRunPrintsOneSummaryLine()
    {
        string dataDir = Path.Combine(Path.GetTempPath(), $"pindrift-data-{Environment.ProcessId}");
        try
        {
            var run = ExecutableRun.Start(["--headless", "--frames", "12", "--seed", "42", "--mode", "race", "--data-dir", dataDir], withoutDisplay: true);
            Assert.True(run.ExitCode == 0, run.StandardError);
            // The whole line is compared as text, so renaming, reordering or adding a summary
            // field breaks this test. The place is null because the race has not finished after 12
            // frames.
            Assert.Equal("{\"mode\":\"race\",\"seed\":42,\"frames\":12,\"score\":0,\"turns\":0,\"perfects\":0,\"crashes\":0,\"finished\":false,\"place\":null,\"balance\":0,\"best\":0,\"experience\":0,\"rank\":1}", run.StandardOutput.Trim());
        }
        finally
        {
            if (Directory.Exists(dataDir)) Directory.Delete(dataDir, recursive: true);
        }
    }

    [Fact]
    public void An_autoplay_run_with_a_remote_file_shows_the_values_it_put_in_force_and_keeps_the_out_of_range_one_out()
    {
        string dataDir = Path.Combine(Path.GetTempPath(), $"pindrift-remote-{Environment.ProcessId}");
        Directory.CreateDirectory(dataDir);
        try
        {
            string document = Path.Combine(dataDir, "remote.json");
            // One acceptable value and one out of range in the same file: the first must take
            // effect although the second is refused.
            File.WriteAllText(document, "{\"garnix_multiplier\": 7, \"token_price\": -1}");
            var run = ExecutableRun.Start(["--headless", "--autoplay", "--frames", "60", "--seed", "4", "--data-dir", dataDir, "--remote-config", "file:" + document], withoutDisplay: true);
            Assert.True(run.ExitCode == 0, run.StandardError);
            using var summary = System.Text.Json.JsonDocument.Parse(run.StandardOutput.Trim());
            var remote = summary.RootElement.GetProperty("remote");
            // GetString throws on a JSON number, so this also requires the summary to give remote
            // values as strings.
            Assert.Equal("7", remote.GetProperty("garnix_multiplier").GetString());
            Assert.False(remote.TryGetProperty("token_price", out _));
            Assert.Contains("token_price", run.StandardError);
        }
        finally
        {
            Directory.Delete(dataDir, recursive: true);
        }
    }

    [Fact]
    public void Export_sounds_writes_every_sound_as_a_wav_file_without_a_window_and_lists_each()
    {
        string folder = Path.Combine(Path.GetTempPath(), $"pindrift-sounds-{Environment.ProcessId}");
        try
        {
            var run = ExecutableRun.Start(["--export-sounds", folder], withoutDisplay: true);
            Assert.True(run.ExitCode == 0, run.StandardError);
            var names = PinDrift.Game.Art.Sounds.GameSounds.All().Select(clip => clip.Name).ToList();
            // Both sides are sorted because the file system promises no order. Comparing full
            // lists catches extra files as well as missing ones.
            Assert.Equal(names.Order(), Directory.GetFiles(folder, "*.wav").Select(Path.GetFileNameWithoutExtension).Order());
            foreach (var name in names)
            {
                var bytes = File.ReadAllBytes(Path.Combine(folder, name + ".wav"));
                Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(bytes, 0, 4));
                // The data size sits at byte 40 of a plain 44-byte WAV header and must equal the
                // bytes that follow: a file of 1044 bytes has to store 1000.
                Assert.Equal(bytes.Length - 44, BitConverter.ToInt32(bytes, 40));
                Assert.Contains(name, run.StandardOutput);
            }
        }
        finally
        {
            if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void Autoplay_runs_play_well_a_race_reaches_its_finish_and_the_summary_follows_the_economy_across_runs()
    {
        string dataDir = Path.Combine(Path.GetTempPath(), $"pindrift-autoplay-{Environment.ProcessId}");
        try
        {
            // Solo must come first: the race runs on the same data folder, and its balance and
            // best score are compared with what solo left there.
            var solo = Summary(dataDir, "solo");
            Assert.True(solo.GetProperty("score").GetInt32() > 50, solo.ToString());
            double balance = solo.GetProperty("balance").GetDouble();
            Assert.True(balance > 0, "gems were taken on the road");
            Assert.Equal(0, solo.GetProperty("experience").GetDouble());

            var race = Summary(dataDir, "race");
            Assert.True(race.GetProperty("finished").GetBoolean(), race.ToString());
            Assert.InRange(race.GetProperty("place").GetInt32(), 1, 8);
            Assert.True(race.GetProperty("balance").GetDouble() > balance, "the race paid gems on top of the solo run's");
            // Experience starts again at a new rank, so a race that raised the rank may end with
            // none; either sign of progress counts.
            Assert.True(race.GetProperty("experience").GetDouble() > 0 || race.GetProperty("rank").GetInt32() > 1, "the race paid experience");
            Assert.True(race.GetProperty("best").GetInt32() >= solo.GetProperty("best").GetInt32(), "the best score is kept across runs");
        }
        finally
        {
            if (Directory.Exists(dataDir)) Directory.Delete(dataDir, recursive: true);
        }
    }

    /// <summary>
    /// Plays one seeded autoplay run and returns its summary, after checking that it exited with 0
    /// and reports the mode and frame count asked for.
    /// </summary>
    private static System.Text.Json.JsonElement Summary(string dataDir, string mode)
    {
        var run = ExecutableRun.Start(["--headless", "--autoplay", "--frames", "36000", "--seed", "7", "--mode", mode, "--data-dir", dataDir], withoutDisplay: true);
        Assert.True(run.ExitCode == 0, run.StandardError);
        using var summary = System.Text.Json.JsonDocument.Parse(run.StandardOutput.Trim());
        // The clone outlives the document, which is disposed on return and would make its own
        // elements unusable.
        var root = summary.RootElement.Clone();
        Assert.Equal(mode, root.GetProperty("mode").GetString());
        Assert.Equal(36000, root.GetProperty("frames").GetInt64());
        return root;
    }

    [Fact]
    public void WindowWithoutADisplayFailsWithOneLine()
    {
        string dataDir = Path.Combine(Path.GetTempPath(), $"pindrift-nodisplay-{Environment.ProcessId}");
        var run = ExecutableRun.Start(["--frames", "1", "--data-dir", dataDir], withoutDisplay: true);
        // The display check has to come before any writing, so a failed start leaves no folder and
        // there is nothing to clean up.
        Assert.False(Directory.Exists(dataDir), "the data folder was made before the display was checked");
        Assert.Equal(1, run.ExitCode);
        Assert.Equal("PinDrift needs a display: run it in a desktop session, under xvfb-run, or with --headless", run.StandardError.Trim());
    }
}
