using System.Numerics;
using PinDrift.Engine;
using PinDrift.Engine.UI;
using PinDrift.Game.Art.Hud;
using PinDrift.Game.Art.Road;
using PinDrift.Game.Scenes.Hud;
using PinDrift.Game.UI.Menu;
using PinDrift.Game.UI.Popups;
using PinDrift.Game.UI.Revive;

namespace PinDrift.Game.Scenes.UI;

/// <summary>
/// The revive-token shop dialog in the popup frame: the note under the title, the token held with its
/// count, the buy button with the gem price, and a close button at the panel's corner. Made fresh for
/// each showing; the main menu's token button opens it.
/// </summary>
internal static class ReviveTokensPopupBuilder
{
    private static readonly Vector2 PanelSize = new(880f, 980f);

    public static ReviveTokensPopup Shop()
    {
        var (popup, panel) = PopupBuilder.Frame<ReviveTokensPopup>("Revive Tokens Popup", "REPAIR TOKENS", PanelSize);
        HudWidgets.Text("Note", panel, "Each one continues a crashed run", 42f, UiParts.Muted, new Vector2(0f, 290f), new Vector2(760f, 70f));

        HudWidgets.Image("Glow", panel, HudSprites.Glow, Paint.Hex("#2FD27A").WithAlpha(0.7f), new Vector2(0f, 60f), new Vector2(480f, 480f));
        HudWidgets.Image("Token", panel, HudSprites.Heart, Color.White, new Vector2(0f, 70f), new Vector2(220f, 200f));
        var count = HudWidgets.Text("Count", panel, "x0", 84f, UiParts.Accent, new Vector2(0f, -100f), new Vector2(400f, 110f));

        var buy = UiButtons.Plate(panel, "Buy", "", new Vector2(0f, -300f), new Vector2(560f, 150f));
        HudWidgets.Text("Buy Label", buy.Transform, "BUY 1", 60f, Color.White, new Vector2(-110f, 4f), new Vector2(240f, 100f));
        HudWidgets.Image("Gem", buy.Transform, RoadSprites.Gem, Color.White, new Vector2(60f, 4f), new Vector2(80f, 80f));
        var price = HudWidgets.Text("Price", buy.Transform, "0", 60f, UiParts.Accent, new Vector2(170f, 4f), new Vector2(160f, 100f));

        var close = UiButtons.Plate(panel, "Close", "X", new Vector2(PanelSize.X / 2f - 30f, PanelSize.Y / 2f - 20f), new Vector2(110f, 110f), fontSize: 56f);

        popup.PriceText = price;
        popup.CountText = count;
        popup.BuyButton = buy;
        popup.CloseButton = close;
        return popup;
    }

    /// <summary>Makes the main menu's token button available and has it open a fresh shop.</summary>
    public static void OpenFrom(MenuButtons menu)
    {
        foreach (var item in menu.RightButtons.Concat(menu.LeftButtons))
        {
            if (item.MenuButtonType != MenuButtonItem.EMenuButtonType.ReviveTokens || item.Button is not { } button) continue;
            item.IsAvailable = true;
            item.SceneObject.AddComponent(new MenuPopupButton<ReviveTokensPopup> { Button = button, PopupTemplate = Shop });
        }
    }
}
