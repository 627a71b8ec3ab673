using PinDrift.Engine;
using PinDrift.Game.Economy.Profile;
using PinDrift.Game.Economy.Save;
using PinDrift.Game.Remote;
using PinDrift.Game.Foundation;
using PinDrift.Game.Session;
using PinDrift.Game.Tests.Session;
using PinDrift.Game.UI.Menu;
using PinDrift.Game.UI.Revive;

namespace PinDrift.Game.Tests.UI;

/// <summary>The revive-token shop opened from the main menu, pressed with clicks.</summary>
public sealed class ReviveTokensPopupTests : BootedGameTests
{
    [Fact]
    public void A_token_costs_the_remote_price_and_without_the_gems_the_player_is_told_and_nothing_changes()
    {
        var game = new BootedGame(SettingsFile);
        RemoteController.Instance!.LoadRemoteConfigData(new Dictionary<string, string> { [RemoteKeys.TOKEN_PRICE] = "120" });
        PlayerProfile.Current.Balance = 300;
        var menu = ObjectFinder.FindFirstObjectOfType<MenuButtons>()!;
        var shop = menu.AllButtons.Single(item => item.MenuButtonType == MenuButtonItem.EMenuButtonType.ReviveTokens);
        game.Frames(40);
        var messages = new List<string>();
        PlayerMessages.Shown += messages.Add;
        try
        {
            game.Click(shop.Button!);
            var popup = ObjectFinder.FindFirstObjectOfType<ReviveTokensPopup>()!;
            Assert.True(popup.IsOpen);
            Assert.Equal("120", popup.PriceText!.Content);
            game.Click(popup.BuyButton!);
            game.Click(popup.BuyButton!);
            Assert.Equal((2, 60.0, "x2"), (GameData.ReviveTokens, PlayerProfile.Current.Balance, popup.CountText!.Content));
            Assert.Empty(messages);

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
        game.Settings.Dispose();
        _ = new BootedGame(SettingsFile);
        Assert.Equal(2, GameData.ReviveTokens);
    }
}
