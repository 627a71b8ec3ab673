using PinDrift.Engine;
using PinDrift.Game.Remote;
using PinDrift.Game.Services.Analytics;
using PinDrift.Game.Tests.Session;
using PinDrift.Game.Tests.UI;
using PinDrift.Game.UI.Consent;
using PinDrift.Game.UI.Settings;

namespace PinDrift.Game.Tests.Services;

/// <summary>The play-analytics values file read again when consent is verified, as long as no values were taken before.</summary>
public sealed class PlayAnalyticsConsentTests : BootedGameTests
{
    private const int BASE = -1;

    private string ValuesFile => Path.Combine(Path.GetDirectoryName(SettingsFile)!, PlayAnalyticsRemoteValues.FILE_NAME);

    private static ConsentPopup? Window => ObjectFinder.FindFirstObjectOfType<ConsentPopup>();

    public static TheoryData<string?, string, bool, bool, int> Answers() => new()
    {
        // file at launch, file written while the window is up, accepted at the window, accepted later from the pause dialog, continue score expected
        { null, """{ "sec_chance_score": "15" }""", true, false, 15 },
        { null, """{ "sec_chance_score": "15" }""", false, false, BASE },
        { null, """{ "sec_chance_score": "15" }""", false, true, 15 },
        // Values already taken stay as they are: the file is not read again.
        { """{ "sec_chance_score": "40" }""", """{ "sec_chance_score": "15" }""", true, false, 40 },
        // A damaged file at launch left the values unready; the mended one is read on acceptance.
        { "{ \"sec_chance_score\": ", """{ "sec_chance_score": "15" }""", true, false, 15 },
    };

    [Theory]
    [MemberData(nameof(Answers))]
    public void An_acceptance_reads_the_values_file_again_while_no_values_were_taken(string? atLaunch, string beforeAnswer, bool acceptAtWindow, bool acceptFromPause, int continueScore)
    {
        if (atLaunch is not null) File.WriteAllText(ValuesFile, atLaunch);
        var game = new BootedGame(SettingsFile, consentWindow: true);
        Assert.True(game.FramesUntil(() => Window is { IsClosed: false }));
        game.Frames(30);
        File.WriteAllText(ValuesFile, beforeAnswer);
        game.Click(acceptAtWindow ? Window!.AcceptButton! : Window!.DeclineButton!);
        game.Frames(5);

        if (acceptFromPause)
        {
            Assert.False(PlayAnalytics.Instance!.RemoteValues.IsReady, "a decline reads nothing");
            game.Tap();
            game.Frames(30);
            game.PressKey(Key.Escape);
            Assert.True(game.FramesUntil(() => ObjectFinder.FindFirstObjectOfType<SettingsPopUp>() is { IsClosed: false }));
            game.Frames(30);
            game.Click(ObjectFinder.FindFirstObjectOfType<SettingsPopUp>()!.PrivacyButton!);
            Assert.True(game.FramesUntil(() => Window is { IsClosed: false }));
            game.Frames(30);
            game.Click(Window!.AcceptButton!);
            game.Frames(5);
        }

        int baseScore = RemoteValues.GetInt(RemoteKeys.CONTINUE_MIN_SCORE, int.MinValue);
        Assert.Equal(continueScore != BASE, PlayAnalytics.Instance!.RemoteValues.IsReady);
        Assert.Equal(continueScore == BASE ? baseScore : continueScore, game.Game.ContinuePanel!.MinimumScore);
    }
}
