/*
 * Opens the revive-token shop from the main menu with clicks, buys in it and closes it again.
 * TokenButton finds the menu entry in the booted scene, and the shop is looked up only after a
 * click has opened it. The tests cover the popup's look and its closing, the objects left behind,
 * and the purchase with its price, balance and stored result. The purchase test also boots a
 * second game from the same settings file to see what was kept.
 */
using PinDrift.Engine;
using PinDrift.Game.Economy.Profile;
using PinDrift.Game.Economy.Save;
using PinDrift.Game.Remote;
using PinDrift.Game.Foundation;
using PinDrift.Game.Session;
using PinDrift.Game.Tests.Session;
using PinDrift.Game.UI.Menu;
using PinDrift.Game.UI.Popups;
using PinDrift.Game.UI.Revive;

namespace PinDrift.Game.Tests.UI;

/// <summary>The revive-token shop opened from the main menu, pressed with clicks.</summary>
public sealed class ReviveTokensPopupTests : BootedGameTests
{
    /// <summary>
    /// Looks the button up afresh on each call and needs a booted scene. Single throws unless
    /// exactly one entry has this type.
    /// </summary>
    private static Engine.UI.Button TokenButton() =>
        ObjectFinder.FindFirstObjectOfType<MenuButtons>()!.AllButtons.Single(item => item.MenuButtonType == MenuButtonItem.EMenuButtonType.ReviveTokens).Button!;

    [Fact]
    public void The_shop_is_a_dimmed_popup_that_Escape_closes_without_starting_the_run()
    {
        var game = new BootedGame(SettingsFile);
        game.Frames(40);
        game.Click(TokenButton());
        var popup = ObjectFinder.FindFirstObjectOfType<ReviveTokensPopup>()!;
        Assert.Same(popup, PopupManager.Instance!.TopPopup);
        Assert.True(popup.Background!.RaycastTarget);
        Assert.NotNull(popup.SceneObject.GetComponent<BlurOnce>());
        game.Frames(30);
        Assert.Equal(PinDrift.Game.Scenes.UI.PopupBuilder.DimColor.A, popup.Background.Color.A, 3);

        game.PressKey(Key.Escape);
        Assert.False(popup.IsOpen);
        Assert.False(PopupManager.Instance.HasActivePopup());
        // The extra frames would expose a run that began with a delay after the key press.
        game.Frames(10);
        Assert.False(game.Game.IsStarted);
    }

    [Fact]
    public void Ten_openings_and_closings_through_the_token_button_leave_the_scene_as_it_was()
    {
        var game = new BootedGame(SettingsFile);
        game.Frames(40);
        int before = game.ObjectCount;
        for (int i = 0; i < 10; i++)
        {
            game.Click(TokenButton());
            var popup = ObjectFinder.FindFirstObjectOfType<ReviveTokensPopup>()!;
            Assert.True(popup.IsOpen, $"opening {i + 1}");
            // The count must rise while the shop is open; otherwise the equal count at the end
            // could simply mean that nothing was ever made.
            Assert.True(game.ObjectCount > before);
            game.Frames(20);
            game.Click(popup.CloseButton!);
            Assert.False(popup.IsOpen, $"closing {i + 1}");
        }
        // Gives the objects of the last closed shop a few frames to leave the scene before the
        // final count.
        game.Frames(5);
        Assert.Equal(before, game.ObjectCount);
        Assert.False(PopupManager.Instance!.HasActivePopup());
    }

    [Fact]
    public void A_token_costs_the_remote_price_and_without_the_gems_the_player_is_told_and_nothing_changes()
    {
        var game = new BootedGame(SettingsFile);
        // The price is set to 120 and the balance to 300, enough for two tokens but not for three.
        RemoteController.Instance!.LoadRemoteConfigData(new Dictionary<string, string> { [RemoteKeys.TOKEN_PRICE] = "120" });
        PlayerProfile.Current.Balance = 300;
        var menu = ObjectFinder.FindFirstObjectOfType<MenuButtons>()!;
        var shop = menu.AllButtons.Single(item => item.MenuButtonType == MenuButtonItem.EMenuButtonType.ReviveTokens);
        game.Frames(40);
        var messages = new List<string>();
        // Shown is a static event that outlives this game, so the handler is removed in the
        // finally block. Naming messages.Add again there works because delegates with the same
        // target and method are equal.
        PlayerMessages.Shown += messages.Add;
        try
        {
            game.Click(shop.Button!);
            var popup = ObjectFinder.FindFirstObjectOfType<ReviveTokensPopup>()!;
            Assert.True(popup.IsOpen);
            Assert.Equal("120", popup.PriceText!.Content);
            // The shop grows in before its buttons are where a finger would press them.
            game.Frames(30);
            game.Click(popup.BuyButton!);
            game.Click(popup.BuyButton!);
            // Two purchases leave 300 - 2 × 120 = 60, and the label follows the token count. No
            // message may have appeared so far.
            Assert.Equal((2, 60.0, "x2"), (GameData.ReviveTokens, PlayerProfile.Current.Balance, popup.CountText!.Content));
            Assert.Empty(messages);

            // The third click finds 60 where 120 is needed. Tokens and balance stay as they are,
            // one message is shown, and BoughtWhileOpen remains 2 because it leaves out the
            // refused try.
            game.Click(popup.BuyButton!);
            Assert.Equal((2, 60.0), (GameData.ReviveTokens, PlayerProfile.Current.Balance));
            Assert.Equal(["Not enough money!"], messages);
            Assert.Equal(2, popup.BoughtWhileOpen);

            game.Click(popup.CloseButton!);
            Assert.False(popup.IsOpen);
            // The touches on the shop never started the run.
            Assert.False(game.Game.IsStarted);
        }
        finally { PlayerMessages.Shown -= messages.Add; }
        // The first game's settings are disposed before the file is opened again, so the second
        // boot has to get its two tokens from what was written to it.
        game.Settings.Dispose();
        _ = new BootedGame(SettingsFile);
        Assert.Equal(2, GameData.ReviveTokens);
    }
}
