using System.Numerics;
using PinDrift.Engine;
using PinDrift.Engine.UI;
using PinDrift.Game.Art.Hud;
using PinDrift.Game.Art.Road;
using PinDrift.Game.Scenes.Hud;
using PinDrift.Game.UI.Menu;
using PinDrift.Game.UI.Revive;

namespace PinDrift.Game.Scenes.UI;

/// <summary>
/// The revive-token shop as a card in the middle of the screen, with no dim behind it: the title, the
/// token held with its count, the buy button with the gem price, and a close button at the card's
/// corner. A clear catcher over the whole screen keeps touches from the road behind. Built inactive;
/// the main menu's token button opens it.
/// </summary>
internal static class ReviveTokensPopupBuilder
{
    public const int SortingOrder = 60;

    public static ReviveTokensPopup Build(Scene scene)
    {
        var canvas = UiParts.Canvas(scene, "Revive Tokens Popup", SortingOrder);
        var content = canvas.Transform;
        var catcher = UiParts.Panel(content, "Touch Catcher", new Vector2(0.5f), Vector2.Zero, new Vector2(4000f, 4000f), Color.Black.WithAlpha(0.01f));
        catcher.RaycastTarget = true;
        UiParts.Panel(content, "Card", new Vector2(0.5f), new Vector2(0f, 40f), new Vector2(820f, 900f), new Color(0.07f, 0.09f, 0.19f, 0.97f));
        UiParts.Panel(content, "Card Rule", new Vector2(0.5f), new Vector2(0f, 486f), new Vector2(820f, 8f), UiParts.Accent);
        UiParts.ShadowedLabel(content, "Title", "REPAIR TOKENS", new Vector2(0.5f), new Vector2(0f, 390f), 80f, UiParts.Ink);
        UiParts.Label(content, "Note", "Each one continues a crashed run", new Vector2(0.5f), new Vector2(0f, 300f), 42f, UiParts.Muted);

        HudWidgets.Image("Glow", content, HudSprites.Glow, Paint.Hex("#2FD27A").WithAlpha(0.7f), new Vector2(0f, 90f), new Vector2(520f, 520f));
        HudWidgets.Image("Token", content, HudSprites.Heart, Color.White, new Vector2(0f, 100f), new Vector2(220f, 200f));
        var count = HudWidgets.Text("Count", content, "x0", 84f, UiParts.Accent, new Vector2(0f, -60f), new Vector2(400f, 110f));

        var buy = UiButtons.Plate(content, "Buy", "", new Vector2(0f, -250f), new Vector2(560f, 150f));
        HudWidgets.Text("Buy Label", buy.Transform, "BUY 1", 60f, Color.White, new Vector2(-110f, 4f), new Vector2(240f, 100f));
        HudWidgets.Image("Gem", buy.Transform, RoadSprites.Gem, Color.White, new Vector2(60f, 4f), new Vector2(80f, 80f));
        var price = HudWidgets.Text("Price", buy.Transform, "0", 60f, UiParts.Accent, new Vector2(170f, 4f), new Vector2(160f, 100f));

        var close = UiButtons.Plate(content, "Close", "X", new Vector2(360f, 470f), new Vector2(120f, 120f), fontSize: 60f);

        var popup = canvas.SceneObject.AddComponent(new ReviveTokensPopup { PriceText = price, CountText = count, BuyButton = buy, CloseButton = close });
        canvas.SceneObject.SetActive(false);
        return popup;
    }

    /// <summary>Makes the main menu's token button available and has it open the shop.</summary>
    public static void OpenFrom(MenuButtons menu, ReviveTokensPopup popup)
    {
        foreach (var item in menu.RightButtons.Concat(menu.LeftButtons))
        {
            if (item.MenuButtonType != MenuButtonItem.EMenuButtonType.ReviveTokens || item.Button is not { } button) continue;
            item.IsAvailable = true;
            button.OnClick += popup.Open;
        }
    }
}
