/*
 * Boots whole games with the house adverts and looks for the debugger view in the scene. With the
 * flag set, the test waits for the view to open and then for a rewarded advert to load, reads the
 * text, and closes the view by a click. Without the flag, neither the scene nor the adverts
 * manager may hold a view.
 */
using PinDrift.Engine;
using PinDrift.Game.Ads;
using PinDrift.Game.Services.Consent;
using PinDrift.Game.Tests.Session;
using PinDrift.Game.Tests.UI;
using PinDrift.Game.UI.Debugger;

namespace PinDrift.Game.Tests.Ads;

/// <summary>The advert debugger view, opened by the provider's start when the launch asks for it.</summary>
public sealed class MediationDebuggerTests : BootedGameTests
{
    [Fact]
    public void The_view_opens_once_the_provider_started_shows_the_provider_placements_and_consent_and_closes_on_its_button()
    {
        var game = new BootedGame(SettingsFile, ads: HouseAdMode.Fill, consent: ConsentAnswer.Declined, mediationDebugger: true);
        var view = ObjectFinder.FindFirstObjectOfType<MediationDebuggerView>()!;
        Assert.True(game.FramesUntil(() => view.IsOpen, 30));
        Assert.True(game.FramesUntil(() => AdsManager.Instance!.IsRewardedLoaded, 30));
        // The view can open before the advert has loaded, so one more frame runs after the load
        // before the text is read.
        game.Frames(1);

        string shown = view.Body!.Content;
        Assert.Contains("Provider: PinDrift House Adverts", shown, StringComparison.Ordinal);
        Assert.Contains("loaded: yes, provider ready: yes", shown, StringComparison.Ordinal);
        Assert.Contains("second_chance: ready", shown, StringComparison.Ordinal);
        Assert.Contains("income_upgrade: ready", shown, StringComparison.Ordinal);
        // Both answers are no because the game was booted with consent declined.
        Assert.Contains("adverts: no, analytics: no", shown, StringComparison.Ordinal);

        game.Click(view.CloseButton!);
        Assert.False(view.IsOpen);
    }

    [Fact]
    public void Without_the_flag_there_is_no_view()
    {
        _ = new BootedGame(SettingsFile, ads: HouseAdMode.Fill);
        Assert.Null(ObjectFinder.FindFirstObjectOfType<MediationDebuggerView>());
        Assert.Null(AdsManager.Instance!.DebuggerView);
    }
}
