/*
 * Checks the main menu by booting a game, stepping it frame by frame and feeding it pointer input.
 * Each fact builds its own BootedGame, and the Menu property then looks up the live MenuButtons in
 * that scene, so the boot has to come before any use of Menu. Tests that read positions or press
 * buttons first run 40 frames, which leaves the slide-in time to end. The stagger theory builds no
 * game of its own, because ShowDelay is static and depends on nothing but its arguments.
 */
using PinDrift.Engine;
using PinDrift.Game.Tests.Session;
using PinDrift.Game.UI.Menu;

namespace PinDrift.Game.Tests.UI;

/// <summary>The main menu's columns: their slide-in, the buttons whose dialogs do not exist yet, and presses that must not start a run.</summary>
public sealed class MenuTests : BootedGameTests
{
    private static MenuButtons Menu => ObjectFinder.FindFirstObjectOfType<MenuButtons>()!;

    /// <summary>
    /// Each index adds 0.1 and the right column trails the left by 0.05, so index 2 on the right
    /// gives 2 × 0.1 + 0.05 = 0.25. Comparing to four decimals absorbs float rounding.
    /// </summary>
    [Theory]
    [InlineData(0, true, 0f)]
    [InlineData(1, true, 0.1f)]
    [InlineData(2, true, 0.2f)]
    [InlineData(0, false, 0.05f)]
    [InlineData(1, false, 0.15f)]
    [InlineData(2, false, 0.25f)]
    public void The_columns_slide_in_staggered(int index, bool left, float delay) =>
        Assert.Equal(delay, MenuButtons.ShowDelay(index, left), 4);

    [Fact]
    public void The_buttons_slide_in_to_the_screen_edge_and_out_again_when_the_run_starts()
    {
        var game = new BootedGame(SettingsFile);
        game.Frames(40);
        // The resting place is an anchored X of 0 for both columns, which is why no side is told
        // apart here as it is after the run has started.
        Assert.All(Menu.AllButtons, b => Assert.Equal(0f, PinDrift.Engine.UI.RectTransform.Of(b.SceneObject).AnchoredPosition.X, 2));

        game.Tap();
        game.Frames(40);
        Assert.True(game.Game.IsStarted);
        foreach (var item in Menu.AllButtons)
        {
            float x = PinDrift.Engine.UI.RectTransform.Of(item.SceneObject).AnchoredPosition.X;
            // The side decides the sign: a button in LeftButtons leaves to -250 and the others to
            // 250, so the columns part outwards.
            Assert.Equal(Menu.LeftButtons.Contains(item) ? -250f : 250f, x, 2);
        }
        Assert.All(Menu.AllButtons, b => Assert.False(b.IsShown));
    }

    [Fact]
    public void Buttons_of_dialogs_not_built_yet_take_no_click_and_show_no_badge()
    {
        var game = new BootedGame(SettingsFile);
        game.Frames(40);
        Assert.Equal(4, Menu.AllButtons.Count);
        // Every dialog is built: all four buttons take clicks.
        Assert.All(Menu.AllButtons, item => Assert.True(item.Button!.IsInteractable));
        // A button whose dialog is not there takes no click and shows no badge.
        var unbuilt = Menu.AllButtons.Take(1).ToList();
        unbuilt[0].DisableButton();
        foreach (var item in unbuilt)
        {
            // The same ShowNotification call is made while disabled and again after EnableButton.
            // Only the second gives a badge, which ties the missing badge to the disabled state
            // and not to the call itself.
            item.ShowNotification();
            Assert.False(item.HasBadge);
            Assert.False(item.Button!.IsInteractable);
        }
        EnableFirst(unbuilt[0]);
        Assert.True(unbuilt[0].HasBadge);

        static void EnableFirst(MenuButtonItem item)
        {
            item.EnableButton();
            Assert.True(item.Button!.IsInteractable);
            item.ShowNotification();
        }
    }

    [Fact]
    public void A_press_on_a_menu_button_or_the_gear_starts_no_run_and_no_swing()
    {
        var game = new BootedGame(SettingsFile);
        game.Frames(40);
        var gear = ObjectFinder.FindFirstObjectOfType<PinDrift.Game.UI.Settings.SettingsPanel>()!.SettingsButton!;
        // The sort key is false for the Market button and true for the rest. False sorts first and
        // OrderBy is stable, so Market is pressed first and the gear, appended last, stays last.
        foreach (var target in Menu.AllButtons.Cast<Component>().Append(gear).OrderBy(t => t is not MenuButtonItem { MenuButtonType: MenuButtonItem.EMenuButtonType.Market }))
        {
            game.Platform.Input.PointerPosition = ClickThroughInput.ScreenCentre(target);
            game.Platform.Input.PointerDown = true;
            game.Frames(3);
            // The swing is checked while the pointer is still down, and the start of a run only
            // after the release, so both halves of a press are covered.
            Assert.False(game.Car.IsFlinging);
            game.Platform.Input.PointerDown = false;
            game.Frames(2);
            Assert.False(game.Game.IsStarted, target.SceneObject.Name);
            if (target is MenuButtonItem { MenuButtonType: MenuButtonItem.EMenuButtonType.Market })
                Assert.IsType<PinDrift.Game.UI.Market.PopupMarket>(PinDrift.Game.UI.Popups.PopupManager.Instance!.TopPopup);
            // The dialogs opened are closed again for the next press.
            while (PinDrift.Game.UI.Popups.PopupManager.Instance!.CloseTop()) game.Frames(1);
            game.Frames(2);
        }
        game.Frames(30);
        // A press in the middle of the screen must still start the run. Without this the checks
        // above would also pass if input had stopped working altogether.
        game.Platform.Input.PointerPosition = new System.Numerics.Vector2(game.Platform.Width / 2f, game.Platform.Height / 2f);
        game.Tap();
        game.Frames(40);
        Assert.True(game.Game.IsStarted);
    }

    [Fact]
    public void The_revive_token_button_follows_the_remote_tokens_switch()
    {
        var game = new BootedGame(SettingsFile);
        var tokens = Menu.AllButtons.Single(b => b.MenuButtonType == MenuButtonItem.EMenuButtonType.ReviveTokens);
        Assert.True(tokens.SceneObject.ActiveSelf);
        // The switch arrives as text, as remote values do here, and the menu has one frame to hide
        // the button.
        PinDrift.Game.Remote.RemoteController.Instance!.LoadRemoteConfigData(new Dictionary<string, string> { ["tokens_enabled"] = "False" });
        game.Frames(1);
        Assert.False(tokens.SceneObject.ActiveSelf);
    }
}
