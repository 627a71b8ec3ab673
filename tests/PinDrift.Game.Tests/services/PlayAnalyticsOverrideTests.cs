/*
 * Checks that a values file in the data folder overrides the continue score and the bonus gems,
 * and that PlayAnalyticsRemoteValues reads it correctly by itself. The table test writes the file,
 * boots a game and reads both numbers where the game uses them, comparing with RemoteValues when
 * no override should apply. The second test calls LoadFrom directly and follows readiness, the
 * update event and the text values. The file has to exist before the boot for the boot to pick it
 * up.
 */
using PinDrift.Engine;
using PinDrift.Game.Hud.Bonus;
using PinDrift.Game.Remote;
using PinDrift.Game.Services.Analytics;
using PinDrift.Game.Tests.Session;

namespace PinDrift.Game.Tests.Services;

/// <summary>The play-analytics remote values in the data folder, and the two tuning values they override where the game reads them.</summary>
public sealed class PlayAnalyticsOverrideTests : BootedGameTests
{
    /// <summary>
    /// Marks a table entry whose expected number is the ordinary remote value, looked up only once
    /// the game is running.
    /// </summary>
    private const int BASE = -1;

    /// <summary>
    /// Two kinds of bad input differ. Text that is no whole number ("lots", "7.5") or exceeds an
    /// int (99999999999) leaves that one value at its base, without a warning. A nested object, a
    /// boolean, a root that is no object or broken JSON rejects the whole file, so the valid 15
    /// beside the nested object is lost too.
    /// </summary>
    public static TheoryData<string?, int, int, string?> Files() => new()
    {
        // file text, expected continue score, expected bonus gems (BASE: the remote value), the field a warning names
        { null, BASE, BASE, null },
        { """{ "sec_chance_score": "15", "bns_gem_amnt": 150 }""", 15, 150, null },
        { """{ "sec_chance_score": " 40 ", "other": "x" }""", 40, BASE, null },
        { """{ "sec_chance_score": "lots", "bns_gem_amnt": "7.5" }""", BASE, BASE, null },
        { """{ "sec_chance_score": "99999999999" }""", BASE, BASE, null },
        { """{ "sec_chance_score": "15", "bns_gem_amnt": { "n": 1 } }""", BASE, BASE, "bns_gem_amnt" },
        { """{ "sec_chance_score": true }""", BASE, BASE, "sec_chance_score" },
        { "[15, 150]", BASE, BASE, "(document)" },
        { "{ \"sec_chance_score\": ", BASE, BASE, "(document)" },
    };

    [Theory]
    [MemberData(nameof(Files))]
    public void The_overrides_apply_as_whole_numbers_and_a_damaged_file_is_ignored_with_one_message(string? file, int continueScore, int bonusGems, string? field)
    {
        if (file is not null) File.WriteAllText(Path.Combine(Path.GetDirectoryName(SettingsFile)!, PlayAnalyticsRemoteValues.FILE_NAME), file);
        // The sink goes in before the boot, because the file is read, and the warning raised,
        // while the game starts.
        using var log = RecordingLogSink.Install();
        var game = new BootedGame(SettingsFile);

        int baseScore = RemoteValues.GetInt(RemoteKeys.CONTINUE_MIN_SCORE, int.MinValue);
        int baseGems = RemoteValues.GetInt(RemoteKeys.BONUS_GARNIX_REWARD, int.MinValue);
        Assert.Equal(continueScore == BASE ? baseScore : continueScore, game.Game.ContinuePanel!.MinimumScore);
        Assert.Equal(bonusGems == BASE ? baseGems : bonusGems, GemBonusButton.GetBonusGemAmount());
        // Ready means the file was accepted, not that an override was usable: "lots" and "7.5"
        // still leave the values ready.
        Assert.Equal(file is not null && field is null, PlayAnalytics.Instance!.RemoteValues.IsReady);

        var warnings = log.MessagesAt(LogLevel.Warning).Where(line => line.Contains(PlayAnalyticsRemoteValues.FILE_NAME, StringComparison.Ordinal)).ToArray();
        if (field is null) Assert.Empty(warnings);
        else Assert.Contains($"field '{field}'", Assert.Single(warnings), StringComparison.Ordinal);
    }

    [Fact]
    public void Values_read_as_text_with_their_default_until_ready_and_announce_the_load()
    {
        string path = Path.Combine(Path.GetDirectoryName(SettingsFile)!, PlayAnalyticsRemoteValues.FILE_NAME);
        var values = new PlayAnalyticsRemoteValues();
        int updates = 0;
        values.RemoteValuesUpdated += () => updates++;
        // Loading a missing file returns false and raises no event; the count of 1 further down
        // covers both loads.
        Assert.False(values.LoadFrom(path));
        Assert.Equal("none", values.GetRemoteValue("bns_gem_amnt", "none"));

        File.WriteAllText(path, """{ "bns_gem_amnt": 12.50, "tag": "b" }""");
        Assert.True(values.LoadFrom(path));
        Assert.True(values.IsReady);
        Assert.Equal(1, updates);
        // The number keeps its spelling from the file, trailing zero included, so it is not passed
        // through a numeric type on the way.
        Assert.Equal("12.50", values.GetRemoteValue("bns_gem_amnt", "none"));
        Assert.Equal("b", values.GetRemoteValue("tag", "none"));
        Assert.Equal("none", values.GetRemoteValue("absent", "none"));
    }
}
