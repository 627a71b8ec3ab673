/*
 * Boots the whole game with the consent window enabled and works it through pointer clicks and key
 * presses, then checks the stored profile, the recording browser and the analytics file.
 * BootToWindow brings a test to an open window, and Window finds the current one. Sequences matter
 * here: frames must run after a click before its effects are read, and play must happen before the
 * analytics file says anything about consent.
 */
using PinDrift.Engine;
using PinDrift.Engine.UI;
using PinDrift.Game.Economy.Profile;
using PinDrift.Game.Services.Analytics;
using PinDrift.Game.Services.Consent;
using PinDrift.Game.Tests.Session;
using PinDrift.Game.Tests.UI;
using PinDrift.Game.UI.Consent;
using PinDrift.Game.UI.Settings;

namespace PinDrift.Game.Tests.Services;

/// <summary>The consent window as a player meets it: clicked through the pointer, its answer stored and followed, reopened from the pause dialog.</summary>
public sealed class ConsentWindowTests : BootedGameTests
{
    private string AnalyticsFile => Path.Combine(Path.GetDirectoryName(SettingsFile)!, JsonLinesAnalyticsFile.FILE_NAME);

    /// <summary>
    /// Searches anew on each use, so it gives null once the window is gone and finds the new one
    /// after a reopening. Keeping the popup in a local would miss both.
    /// </summary>
    private static ConsentPopup? Window => ObjectFinder.FindFirstObjectOfType<ConsentPopup>();

    private BootedGame BootToWindow()
    {
        var game = new BootedGame(SettingsFile, consentWindow: true);
        Assert.True(game.FramesUntil(() => Window is { IsClosed: false }), "the consent window opens on the first launch");
        game.Frames(30);
        return game;
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_answer_clicked_is_stored_and_decides_whether_play_is_recorded(bool accept)
    {
        var game = BootToWindow();
        game.Click(accept ? Window!.AcceptButton! : Window!.DeclineButton!);
        game.Frames(5);

        Assert.Null(Window);
        var profile = PlayerProfile.Current;
        // The single click sets the overall, advertising and analytics consent alike; only
        // ConsentAnswered is true for a decline as well.
        Assert.Equal((true, accept, accept, accept), (profile.ConsentAnswered, profile.ConsentGiven, profile.AdsConsent, profile.AnalyticsConsent));

        // Without a run there would be no level_start under either answer, and the declined case
        // would prove nothing.
        game.Tap();
        Assert.True(game.PlayTurns(2), "the game plays on either way");
        // After a decline the file may be missing altogether, so its existence is tested before it
        // is read.
        bool recorded = File.Exists(AnalyticsFile) && File.ReadAllText(AnalyticsFile).Contains("\"level_start\"");
        Assert.Equal(accept, recorded);
    }

    [Fact]
    public void The_terms_and_privacy_links_open_their_addresses_through_the_browser()
    {
        var game = BootToWindow();
        game.Click(Window!.TermsButton!);
        game.Click(Window!.PrivacyButton!);

        var browser = (RecordingBrowser)game.Runtime.Services.Browser;
        var settings = UserConsentSettings.Load();
        Assert.Equal([settings.TermsLink, settings.PrivacyLink], browser.Opened);
        // Following a link is not an answer: the window has to stay up for the player to decide.
        Assert.NotNull(Window);
    }

    [Fact]
    public void A_window_closed_without_an_answer_comes_back()
    {
        var game = BootToWindow();
        game.PressKey(Key.Escape);
        Assert.True(game.FramesUntil(() => Window is { IsClosed: false }, 120), "the question is asked again");
        Assert.False(PlayerProfile.Current.ConsentAnswered);
    }

    [Fact]
    public void Declining_from_the_pause_dialog_withdraws_consent_and_empties_the_analytics_file()
    {
        var game = BootToWindow();
        game.Click(Window!.AcceptButton!);
        game.Tap();
        Assert.True(game.PlayTurns(2));
        // The file must hold something first, or the zero length at the end would not show that
        // declining emptied it.
        Assert.NotEqual(0, new FileInfo(AnalyticsFile).Length);

        // During play, Escape brings up the pause dialog, whose privacy button leads back to the
        // consent window.
        game.PressKey(Key.Escape);
        Assert.True(game.FramesUntil(() => ObjectFinder.FindFirstObjectOfType<SettingsPopUp>() is { IsClosed: false }));
        game.Frames(30);
        game.Click(ObjectFinder.FindFirstObjectOfType<SettingsPopUp>()!.PrivacyButton!);
        Assert.True(game.FramesUntil(() => Window is { IsClosed: false }));
        game.Frames(30);
        game.Click(Window!.DeclineButton!);
        game.Frames(5);

        Assert.False(PlayerProfile.Current.AnalyticsConsent);
        // The file is emptied, not deleted: FileInfo.Length throws for a missing file.
        Assert.Equal(0, new FileInfo(AnalyticsFile).Length);
    }
}
