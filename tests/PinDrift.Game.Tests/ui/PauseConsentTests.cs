/*
 * Opens the pause dialog in a booted game and checks the consent platform's link in it: when it
 * shows, where it lies and what a click on it does. BootToPause takes the layout theory from boot
 * through the started services to an open dialog, with a platform chosen by name. The second test
 * repeats those steps itself, because it has to answer the platform's start-up layer before the
 * services can finish. Pause finds the dialog in the scene and is null until one exists.
 */
using PinDrift.Engine;
using PinDrift.Engine.UI;
using PinDrift.Game.Ads;
using PinDrift.Game.Ads.House;
using PinDrift.Game.Economy.Profile;
using PinDrift.Game.Services.Consent;
using PinDrift.Game.Services.Startup;
using PinDrift.Game.Tests.Session;
using PinDrift.Game.UI.Settings;

namespace PinDrift.Game.Tests.UI;

/// <summary>The pause dialog's privacy links, clicked through the pointer: the consent platform's beside the consent window's where it is needed.</summary>
public sealed class PauseConsentTests : BootedGameTests
{
    private static SettingsPopUp? Pause => ObjectFinder.FindFirstObjectOfType<SettingsPopUp>();

    /// <summary>
    /// Waits for the services before touching the profile, then sets the stored flag before the run
    /// and the dialog, so the dialog opens with the flag already in place. The caller gets a game
    /// whose dialog has had 30 frames to finish opening.
    /// </summary>
    private BootedGame BootToPause(IConsentPlatform platform, bool storedBefore = false)
    {
        var game = new BootedGame(SettingsFile, ads: HouseAdMode.Fill, consent: ConsentAnswer.Accepted, consentPlatform: platform);
        Assert.True(game.FramesUntilServicesStarted());
        if (storedBefore) PlayerProfile.Current.ConsentPlatformReturned = true;
        game.Tap();
        game.Frames(30);
        game.PressKey(Key.Escape);
        // The pattern fails on null as well as on a closed dialog, so the wait copes with the
        // frames before the dialog exists.
        Assert.True(game.FramesUntil(() => Pause is { IsClosed: false }));
        game.Frames(30);
        return game;
    }

    /// <summary>
    /// Only the "ask" platform brings the link. The rows with storedBefore set show that an answer
    /// remembered from earlier does not bring it when the platform is quiet, fails or never
    /// answers.
    /// </summary>
    [Theory]
    [InlineData("quiet", false, false)]
    [InlineData("quiet", true, false)]
    [InlineData("ask", false, true)]
    [InlineData("fail", true, false)]
    [InlineData("never", true, false)]
    public void The_consent_platform_link_stands_beside_the_privacy_link_only_when_the_platform_has_answered_with_consents(string platform, bool storedBefore, bool shown)
    {
        BootToPause(ConsentPlatforms.ByName[platform](), storedBefore);
        var pause = Pause!;
        Assert.Equal(shown, pause.CmpButton!.SceneObject.ActiveInHierarchy);
        var privacy = RectTransform.Of(pause.PrivacyButton!.SceneObject).ScreenRect;
        var dialog = RectTransform.Of(pause.PrivacyButton.SceneObject.Transform.Parent!.SceneObject).ScreenRect;
        Assert.True(dialog.Holds(privacy), "the privacy link lies inside the dialog");
        // Without the second link the privacy link stands alone in the middle of the dialog, and
        // there is no pair left to compare.
        if (!shown)
        {
            Assert.Equal(dialog.Center.X, privacy.Center.X, 1);
            return;
        }
        var cmp = RectTransform.Of(pause.CmpButton.SceneObject).ScreenRect;
        Assert.True(dialog.Holds(cmp), "the platform's link lies inside the dialog");
        Assert.False(privacy.Overlaps(cmp), "the two links lie side by side");
        Assert.Equal(privacy.Center.Y, cmp.Center.Y, 1);
        // Two links side by side take more width than one, so the sound and resume buttons are
        // checked against both rectangles.
        foreach (var other in new[] { pause.SoundButton!, pause.ResumeButton! })
            Assert.False(RectTransform.Of(other.SceneObject).ScreenRect.Overlaps(cmp) || RectTransform.Of(other.SceneObject).ScreenRect.Overlaps(privacy), $"'{other.SceneObject.Name}' is clear of the links");
    }

    [Fact]
    public void The_consent_platform_link_opens_one_layer_at_a_time_and_tells_the_advert_provider_once_it_is_answered()
    {
        // With HoldsLayer set, a shown layer stays open until AnswerLayer is called, which lets
        // the test look at the state in between.
        var platform = new LocalConsentPlatform(ConsentPlatformAnswer.Ready, LocalConsentPlatform.Asking().Status) { HoldsLayer = true };
        var game = new BootedGame(SettingsFile, ads: HouseAdMode.Fill, consent: ConsentAnswer.Accepted, consentPlatform: platform);
        Assert.True(game.FramesUntil(() => platform.LayersShown == 1, 120), "the start-up shows the platform's layer");
        platform.AnswerLayer();
        Assert.True(game.FramesUntil(() => ServicesStartup.Instance!.IsFinished, 10));
        var provider = ObjectFinder.FindFirstObjectOfType<HouseAdProvider>()!;
        // The start-up answer came before this point, so the flag is put back to false by hand. A
        // later true can then only stem from the layer opened in the dialog.
        provider.HasUserConsent = false;
        game.Tap();
        game.Frames(30);
        game.PressKey(Key.Escape);
        Assert.True(game.FramesUntil(() => Pause is { IsClosed: false }));
        game.Frames(30);

        game.Click(Pause!.CmpButton!);
        Assert.True(Pause.IsWaitingForCmp);
        // One layer came from the start-up and one from this click, hence 2. The second click
        // below must leave the count there, as the dialog is still waiting.
        Assert.Equal(2, platform.LayersShown);
        Assert.False(provider.HasUserConsent, "the provider hears nothing before the layer is answered");
        game.Click(Pause.CmpButton!);
        Assert.Equal(2, platform.LayersShown);
        Assert.True(Pause.IsWaitingForCmp, "the first layer is still open");

        platform.AnswerLayer();
        game.Frames(1);
        Assert.False(Pause.IsWaitingForCmp);
        Assert.True(provider.HasUserConsent);
        Assert.False(Pause.IsClosed, "the dialog stays open, the run paused");
        Assert.True(game.Game.Paused);
    }
}
