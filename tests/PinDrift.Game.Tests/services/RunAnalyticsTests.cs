/*
 * Plays booted games and reads back the JSON lines they leave in the analytics file, to check what
 * is reported, to which service, in what order and how often. PlayOneRace takes a race from launch
 * to crash, and Lines parses the file into service, name and parameters. The tests about a later
 * launch share one settings file between successive games, so the earlier game or store flushes
 * and disposes its settings before the next one opens them.
 */
using System.Text.Json;
using PinDrift.Engine;
using PinDrift.Game.Economy.Save;
using PinDrift.Game.Economy.Save.Stored;
using PinDrift.Game.Scenes;
using PinDrift.Game.Services.Analytics;
using PinDrift.Game.Services.Consent;
using PinDrift.Game.Tests.Session;

namespace PinDrift.Game.Tests.Services;

/// <summary>A booted game's run reports, as they reach the analytics file under each consent answer.</summary>
public sealed class RunAnalyticsTests : BootedGameTests
{
    private string AnalyticsFile => Path.Combine(Path.GetDirectoryName(SettingsFile)!, JsonLinesAnalyticsFile.FILE_NAME);

    /// <summary>
    /// A missing file counts as no lines, so a test can query it without checking first. A line
    /// that is not valid JSON throws and fails the test, which makes each use a format check too.
    /// </summary>
    private (string Service, string Name, JsonElement Parameters)[] Lines() =>
        File.Exists(AnalyticsFile)
            ? File.ReadAllLines(AnalyticsFile).Select(line => JsonDocument.Parse(line).RootElement)
                .Select(json => (json.GetProperty("service").GetString()!, json.GetProperty("name").GetString()!, json.GetProperty("parameters"))).ToArray()
            : [];

    /// <summary>
    /// The frames before the tap let the game start up, the two turns give the run some progress,
    /// and the wall ends it. The last five frames let the finish be reported before the file is
    /// read.
    /// </summary>
    private BootedGame PlayOneRace(ConsentAnswer? consent)
    {
        var game = new BootedGame(SettingsFile, mode: GameLaunchMode.Race, consent: consent);
        game.Frames(30);
        game.Tap();
        Assert.True(game.PlayTurns(2));
        Assert.True(game.RunIntoWall());
        game.Frames(5);
        return game;
    }

    [Theory]
    [InlineData(ConsentAnswer.Declined)]
    [InlineData(null)]
    public void Nothing_is_written_without_consent(ConsentAnswer? consent)
    {
        PlayOneRace(consent);
        // An empty file is allowed, since only written content would break the rule.
        Assert.False(File.Exists(AnalyticsFile) && new FileInfo(AnalyticsFile).Length > 0, "no analytics without consent");
    }

    [Fact]
    public void With_consent_a_race_writes_its_start_and_finish_in_order()
    {
        PlayOneRace(ConsentAnswer.Accepted);
        // Both services write to the same file, so the lines are narrowed to one before the order
        // is compared; the other service's progression_fail is looked for separately below.
        var app = Lines().Where(line => line.Service == AnalyticsServices.APP_ANALYTICS).ToArray();

        Assert.Equal(["level_start", "level_finish"], app.Select(line => line.Name));
        Assert.Equal("multiplayer", app[0].Parameters.GetProperty("game_mode").GetString());
        Assert.Equal("lose", app[1].Parameters.GetProperty("result").GetString());
        // The comparison covers the order of the parameters as well as their names, so moving one
        // in the report fails here.
        Assert.Equal(["ab_group", "game_mode", "level_count", "result", "continue", "progress", "tokens_amount"],
            app[1].Parameters.EnumerateObject().Select(parameter => parameter.Name));
        Assert.Contains(Lines(), line => line is { Service: AnalyticsServices.PLAY_ANALYTICS, Name: "progression_fail" });
        Assert.Single(Lines(), line => line.Name == "app_activated");
    }

    [Fact]
    public void A_run_left_open_by_closing_the_app_is_reported_as_closed_at_the_next_start()
    {
        var first = new BootedGame(SettingsFile, consent: ConsentAnswer.Accepted);
        first.Frames(30);
        first.Tap();
        Assert.True(first.PlayTurns(2));
        // Flushing and disposing the settings in the middle of a run stands for closing the app:
        // the run is stored as started, with no finish.
        first.Settings.Flush();
        first.Settings.Dispose();

        // This launch never taps, so the finish found below can only come from the start-up
        // noticing the run left open.
        new BootedGame(SettingsFile).Frames(30);

        var finishes = Lines().Where(line => line.Name == "level_finish").ToArray();
        Assert.Single(finishes);
        Assert.Equal("game_closed", finishes[0].Parameters.GetProperty("result").GetString());
    }

    /// <summary>
    /// With nothing stored, the property is 1.30; a stored 1.42 is reported unchanged, so an
    /// existing first version is not overwritten.
    /// </summary>
    [Theory]
    [InlineData(null, "1.30")]
    [InlineData("1.42", "1.42")]
    public void Starting_the_remote_configuration_sets_the_first_installed_version_user_property(string? stored, string expected)
    {
        var remote = Path.Combine(Path.GetDirectoryName(SettingsFile)!, "remote.json");
        File.WriteAllText(remote, "{}");
        // The block closes the store before the game opens the same file. The address stored here
        // points at a local file with an empty object, so the remote configuration starts without
        // a network.
        using (var settings = SettingsStore.Open(SettingsFile))
        {
            settings.SetString(StoredKeys.REMOTE_CONFIG_URL, "file:" + remote);
            if (stored is not null) settings.SetString(StoredKeys.FIRST_INSTALLED_VERSION, stored);
            settings.Flush();
        }

        new BootedGame(SettingsFile, consent: ConsentAnswer.Accepted).Frames(30);

        // Assert.Single covers both services, so a second user property sent to either one would
        // fail the test.
        var property = Assert.Single(Lines(), line => line.Name == "user_property");
        Assert.Equal(AnalyticsServices.APP_ANALYTICS, property.Service);
        Assert.Equal("first_installed_version", property.Parameters.GetProperty("name").GetString());
        Assert.Equal(expected, property.Parameters.GetProperty("value").GetString());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Tokens_earned_since_the_last_report_are_reported_once_at_the_next_launch(bool laterLaunchesPlay)
    {
        var first = new BootedGame(SettingsFile, consent: ConsentAnswer.Accepted);
        first.Frames(5);
        // Sets the count directly instead of earning tokens in play. Save and Flush must both run
        // before the dispose, so that the next launch finds the 3.
        GameData.Instance.data.TokenEarnedInSession.Amount = 3;
        GameData.Instance.Save();
        first.Settings.Flush();
        first.Settings.Dispose();

        // Two launches follow because the fault to catch is a repeat: the first may report the 3
        // tokens, the second must not, whether or not a run was played in between.
        for (int launch = 0; launch < 2; launch++)
        {
            // A launch closed before any run must not report the same tokens again.
            var next = new BootedGame(SettingsFile);
            next.Frames(30);
            if (laterLaunchesPlay)
            {
                next.Tap();
                Assert.True(next.PlayTurns(1));
            }
            next.Settings.Flush();
            next.Settings.Dispose();
        }

        // Filtering by the ending also catches a token event with another prefix, so the single
        // line found must be the "get" one.
        var tokens = Lines().Where(line => line.Name.EndsWith("_revive_token_per_session", StringComparison.Ordinal)).ToArray();
        Assert.Single(tokens);
        Assert.Equal("get_revive_token_per_session", tokens[0].Name);
        Assert.Equal(3, tokens[0].Parameters.GetProperty("amount").GetInt32());
    }
}
