using System.Numerics;
using PinDrift.Engine;
using PinDrift.Engine.UI;
using PinDrift.Game.Economy.Profile;
using PinDrift.Game.Economy.Save;
using PinDrift.Game.Services.Consent;
using PinDrift.Game.Tests.Session;
using PinDrift.Game.UI.Settings;
using PinDrift.Game.UI.Upgrades;

namespace PinDrift.Game.Tests.UI;

/// <summary>The start screen's open settings strip lies clear of every other control, on narrow, tall and letterboxed windows, wide or narrow, with its corner up or dropped, before and after the first run (the upgrade cards give way while it is open).</summary>
public sealed class SettingsStripClearanceTests : BootedGameTests
{
    private static SettingsPanel Panel => ObjectFinder.FindFirstObjectOfType<SettingsPanel>()!;

    public static TheoryData<int, int, string, bool, bool> Windows()
    {
        var rows = new TheoryData<int, int, string, bool, bool>();
        foreach (var (width, height) in new[] { (540, 960), (450, 1000), (1280, 720), (720, 1280), (600, 800) })
            foreach (var platform in new[] { "quiet", "ask" })
                foreach (bool fullConsent in new[] { true, false })
                    foreach (bool afterARun in new[] { false, true })
                        rows.Add(width, height, platform, fullConsent, afterARun);
        return rows;
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void The_open_strip_overlaps_no_other_live_button(int width, int height, string platform, bool fullConsent, bool afterARun)
    {
        // A consent answered at an earlier launch, in full or with the analytics part refused since (the corner drops).
        using (var stored = SettingsStore.Open(SettingsFile))
        {
            stored.SetInt("cons", 1);
            stored.SetInt("AdsConsent", 1);
            stored.SetInt("AnalyticsConsent", fullConsent ? 1 : 0);
            stored.Flush();
        }
        var game = new BootedGame(SettingsFile, width: width, height: height, consentPlatform: ConsentPlatforms.ByName[platform]());
        Assert.True(game.FramesUntilServicesStarted());
        if (platform == "ask") PlayerProfile.Current.ConsentPlatformReturned = true;
        Assert.Equal(fullConsent, PlayerProfile.Current.AdsConsent && PlayerProfile.Current.AnalyticsConsent);
        // After the first solo run the menu shows the upgrade cards in the row the strip opens in.
        var cards = ObjectFinder.FindFirstObjectOfType<UpgradePanel>()!;
        GameData.Instance.data.TotalSoloSessions = afterARun ? 1 : 0;
        cards.UpdateUI();
        Assert.Equal(afterARun, cards.IsShown);
        // A letterboxed window keeps the game in its middle: the pointer is given in the window's pixels.
        var area = Letterbox.Fit(width, height, game.Runtime.MaxScreenAspect);
        game.ClickAt(ClickThroughInput.ScreenCentre(Panel.SettingsButton!) + new Vector2(area.OffsetX, 0f));
        game.Frames(40);
        bool wide = platform == "ask";
        Assert.Equal(wide ? SettingsPanel.WideWidth : SettingsPanel.NarrowWidth, Panel.Background!.SizeDelta.X, 1);

        var strip = RectTransform.Of(Panel.Background.SceneObject).ScreenRect;
        var own = new HashSet<Button?> { Panel.SettingsButton, Panel.SoundButton, Panel.ConsentButton, Panel.CmpButton };
        var others = ObjectFinder.FindObjectsOfType<Button>().Where(button => button.SceneObject.ActiveInHierarchy && !own.Contains(button)).ToList();
        Assert.NotEmpty(others);
        Assert.True(strip.Width > 0 && strip.Height > 0);
        foreach (var other in others)
        {
            var rect = RectTransform.Of(other.SceneObject).ScreenRect;
            Assert.True(new Rect(0, 0, area.Width, area.Height).Holds(rect), $"'{other.SceneObject.Name}' {rect} has come to its place on the screen");
            Assert.False(strip.Overlaps(rect), $"the open strip {strip} lies over '{other.SceneObject.Name}' {rect}");
        }
        foreach (var toggle in own.Where(button => button is { SceneObject.ActiveInHierarchy: true }))
            Assert.True(new Rect(0, 0, area.Width, area.Height).Holds(RectTransform.Of(toggle!.SceneObject).ScreenRect), $"'{toggle.SceneObject.Name}' lies on the screen");

        game.ClickAt(ClickThroughInput.ScreenCentre(Panel.SettingsButton!) + new Vector2(area.OffsetX, 0f));
        game.Frames(40);
        Assert.False(Panel.IsOpen);
        Assert.Equal(afterARun, cards.IsShown);
    }
}
