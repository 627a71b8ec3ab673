/*
 * Boots the whole game with a chosen consent platform and stored consents, then works the start
 * screen's settings strip through the pointer. The platform's behaviour decides whether its button
 * appears, and a platform that holds its layer open lets a test look at the state before and after
 * the answer. The last test writes consents to the settings file before booting and compares where
 * the corner comes to rest.
 */
using System.Numerics;
using PinDrift.Engine;
using PinDrift.Engine.UI;
using PinDrift.Game.Ads;
using PinDrift.Game.Ads.House;
using PinDrift.Game.Economy.Profile;
using PinDrift.Game.Services.Consent;
using PinDrift.Game.Services.Startup;
using PinDrift.Game.Tests.Session;
using PinDrift.Game.UI.Consent;
using PinDrift.Game.UI.Settings;

namespace PinDrift.Game.Tests.UI;

/// <summary>The start screen's privacy buttons, clicked through the pointer, and the consent-driven drop of its corner.</summary>
public sealed class SettingsConsentTests : BootedGameTests
{
    /// <summary>
    /// Looked up afresh at each use, so it follows the game booted by the running test.
    /// </summary>
    private static SettingsPanel Panel => ObjectFinder.FindFirstObjectOfType<SettingsPanel>()!;

    /// <summary>
    /// Returns only once the start-up services have run, so callers may use the consent flow
    /// straight away. It does not suit a platform that holds its layer open, as start-up then waits
    /// for an answer.
    /// </summary>
    private BootedGame Boot(IConsentPlatform platform, ConsentAnswer? consent = ConsentAnswer.Accepted)
    {
        var game = new BootedGame(SettingsFile, ads: HouseAdMode.Fill, consent: consent, consentPlatform: platform);
        Assert.True(game.FramesUntilServicesStarted());
        return game;
    }

    [Theory]
    [InlineData("quiet", false, false)]
    [InlineData("quiet", true, false)]
    [InlineData("ask", false, true)]
    [InlineData("fail", true, false)]
    [InlineData("never", true, false)]
    public void The_consent_platform_button_shows_and_widens_the_strip_only_when_the_platform_has_answered_with_consents(string platform, bool storedBefore, bool shown)
    {
        var game = Boot(ConsentPlatforms.ByName[platform]());
        // The rows with this flag set all expect no button: a stored return from an earlier launch
        // is not enough when the platform brings no consents now.
        if (storedBefore) PlayerProfile.Current.ConsentPlatformReturned = true;
        Assert.Equal(shown, ServicesStartup.Instance!.Flow!.NeedShowCmpButton());

        game.Click(Panel.SettingsButton!);
        // The strip unfolds over several frames, so its width is measured only after it has
        // settled.
        game.Frames(30);
        Assert.Equal(shown ? SettingsPanel.WideWidth : SettingsPanel.NarrowWidth, Panel.Background!.SizeDelta.X, 1);
        Assert.Equal(shown, Panel.CmpButton!.SceneObject.ActiveSelf);
        Assert.True(Panel.ConsentButton!.SceneObject.ActiveSelf);
        Assert.Equal(new Vector2(SettingsPanel.ButtonSize), RectTransform.Of(Panel.ConsentButton.SceneObject).SizeDelta);
        Assert.True(Panel.ConsentState!.IsOn, "full consent draws the privacy button on");

        game.Click(Panel.SettingsButton!);
        game.Frames(30);
        Assert.False(Panel.CmpButton.SceneObject.ActiveSelf);
        Assert.False(Panel.ConsentButton.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_click_between_the_open_strip_s_toggles_neither_starts_the_run_nor_reaches_what_lies_under_it()
    {
        var game = Boot(LocalConsentPlatform.Asking());
        game.Click(Panel.SettingsButton!);
        game.Frames(30);
        // Halfway between the two toggles' centres the pointer hits the strip's background and
        // neither button.
        var between = (ClickThroughInput.ScreenCentre(Panel.ConsentButton!) + ClickThroughInput.ScreenCentre(Panel.CmpButton!)) / 2f;
        game.ClickAt(between);
        game.Frames(5);
        Assert.False(game.Game.IsStarted);
        Assert.True(Panel.IsOpen);
    }

    [Fact]
    public void The_consent_platform_button_opens_one_layer_at_a_time_and_tells_the_advert_provider_once_it_is_answered()
    {
        // Holding the layer keeps it open until AnswerLayer is called, which lets the test act
        // while it is showing.
        var platform = new LocalConsentPlatform(ConsentPlatformAnswer.Ready, LocalConsentPlatform.Asking().Status) { HoldsLayer = true };
        var game = new BootedGame(SettingsFile, ads: HouseAdMode.Fill, consent: ConsentAnswer.Accepted, consentPlatform: platform);
        Assert.True(game.FramesUntil(() => platform.LayersShown == 1, 120), "the start-up shows the platform's layer");
        platform.AnswerLayer();
        Assert.True(game.FramesUntil(() => ServicesStartup.Instance!.IsFinished, 10));
        var provider = ObjectFinder.FindFirstObjectOfType<HouseAdProvider>()!;
        // Clears what start-up handed over, so a true value later can only come from the request
        // made in the settings.
        provider.HasUserConsent = false;

        game.Click(Panel.SettingsButton!);
        game.Frames(30);
        // Installed after start-up, so the log holds only messages from the clicks below.
        using var log = RecordingLogSink.Install();
        game.Click(Panel.CmpButton!);
        Assert.True(Panel.IsWaitingForCmp);
        Assert.False(provider.HasUserConsent, "the provider hears nothing before the layer is answered");
        // A second click while it is open opens no second layer; that request ends at once.
        game.Click(Panel.CmpButton!);
        // One layer came from start-up and one from the first click; the second click added none.
        Assert.Equal(2, platform.LayersShown);
        Assert.Contains(UserConsentManager.TAG + "Another instance of settings is showing, or preparing to show!", log.MessagesAt(LogLevel.Info));
        Assert.True(Panel.IsWaitingForCmp, "the first layer is still open");

        platform.AnswerLayer();
        game.Frames(1);
        Assert.False(Panel.IsWaitingForCmp);
        Assert.True(provider.HasUserConsent);
        Assert.False(ServicesStartup.Instance!.Flow!.SettingsCmpStep.IsShowing);
        // The messages must match in order and number, which shows a single request running from
        // start to finish. The refused second request was checked above and is filtered out.
        Assert.Equal(
            ["Show CMP not from start flow!", "Waiting for CMP consent.", "Waiting for CMP consent is done.", "CMP consents received 2"],
            log.MessagesAt(LogLevel.Info).Where(line => line.StartsWith(UserConsentManager.TAG, StringComparison.Ordinal))
                .Select(line => line[UserConsentManager.TAG.Length..]).Where(line => !line.StartsWith("Another", StringComparison.Ordinal)));
    }

    /// <summary>
    /// A null leaves that consent unwritten, which counts as not granted. 960 / 540 is about 1.78
    /// and 975 / 450 about 2.17, so only the second size passes the tall-screen limit of 2.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 1, 1, false)]
    [InlineData(540, 960, 1, 0, true)]
    [InlineData(540, 960, null, null, true)]
    [InlineData(450, 975, 1, 1, false)]
    [InlineData(450, 975, 0, 1, true)]
    public void The_corner_drops_below_its_place_unless_both_consents_are_granted_and_sits_lower_on_tall_screens(int width, int height, int? ads, int? analytics, bool dropped)
    {
        // The store must be flushed and closed before the game boots from the same file.
        using (var stored = SettingsStore.Open(SettingsFile))
        {
            stored.SetInt("cons", 1);
            if (ads is { } a) stored.SetInt("AdsConsent", a);
            if (analytics is { } b) stored.SetInt("AnalyticsConsent", b);
            stored.Flush();
        }
        var game = new BootedGame(SettingsFile, width: width, height: height);
        var handler = ObjectFinder.FindFirstObjectOfType<UIConsentBannerMoveHandler>()!;
        // The cast matters: in whole numbers 975 / 450 would be 2 and the tall window would miss
        // the limit.
        float tall = height / (float)width > 2f ? game.Game.GameSettings.IPhoneXUIPositionOffset : 0f;
        Assert.Equal(-tall, handler.InitialPosition.Y, 1);
        // The two shifts add up: a tall screen lowers the resting place, and a missing consent
        // drops the corner further from there.
        Assert.Equal(-tall - (dropped ? UIConsentBannerMoveHandler.NO_CONSENT_DROP : 0f), RectTransform.Of(handler.SceneObject).AnchoredPosition.Y, 1);
    }
}
