/*
 * Builds the upgrade canvas in layers and wires it to an UpgradePanel, which Build returns. Build
 * lays down the dark background, a row with one Card for each entry of UpgradeKinds.All, and the
 * message plate, then passes them all to the panel. Card creates both faces of a card, upgradable
 * and maxed, with its info panel, and gives the parts to an UpgradeButton. Texts that depend on
 * the player's progress start empty here. Three sorting orders, 23, 24 and 25, stack canvas,
 * background and cards.
 */
using System.Numerics;
using PinDrift.Engine;
using PinDrift.Engine.UI;
using PinDrift.Game.Art.Hud.Race;
using PinDrift.Game.Art.Road;
using PinDrift.Game.Data;
using PinDrift.Game.Economy.Upgrades;
using PinDrift.Game.Scenes.Hud;
using PinDrift.Game.UI.Sounds;
using PinDrift.Game.UI.Upgrades;

namespace PinDrift.Game.Scenes.UI;

/// <summary>
/// The upgrade panel on the menu, on the road between the side columns and the start prompt: five cards with
/// the upgrade's title, level, stat and the next price (gems, or an advert) and an info button whose
/// panel shows above a dark background, and the message that flies up when a level is bought.
/// </summary>
internal static class UpgradePanelBuilder
{
    public const int SortingOrder = 23;
    /// <summary>
    /// Width and height of one card; row width, card spacing and the info button's corner position
    /// are all worked out from it.
    /// </summary>
    private static readonly Vector2 CardSize = new(132f, 176f);
    private const float CardGap = 8f;
    private const float RowCentreX = 0f;
    /// <summary>
    /// Height of the row's centre above the canvas's bottom edge; with cards 176 tall the row spans
    /// 542 to 718.
    /// </summary>
    private const float RowY = 630f;
    private static readonly Color AdvertTint = new(0.75f, 0.92f, 1f);
    private static readonly Color CardInk = new(0.05f, 0.22f, 0.10f);

    public static UpgradePanel Build(Scene scene)
    {
        var canvas = UiParts.Canvas(scene, "Upgrades", SortingOrder);
        var dark = HudWidgets.Image("Dark Background", canvas.Transform, null, PopupBuilder.DimColor, Vector2.Zero, Vector2.Zero);
        // Stretching replaces the zero size given above, so the background covers the whole
        // canvas.
        dark.RectTransform.Stretch();
        dark.RaycastTarget = true;
        // Its own canvas lifts the background to 24, over what is drawn at the parent's 23 and
        // under the cards' 25.
        dark.SceneObject.AddComponent(new Canvas { OverrideSorting = true, SortingOrder = SortingOrder + 1 });
        var darkButton = dark.SceneObject.AddComponent<Button>();
        darkButton.TargetGraphic = dark;
        darkButton.Navigable = false;
        // Five cards and four gaps: 5 x 132 + 4 x 8 = 692 wide.
        var root = HudWidgets.Rect("Upgrade Panel", canvas.Transform, new Vector2(0.5f, 0f), new Vector2(RowCentreX, RowY), new Vector2(5f * CardSize.X + 4f * CardGap, CardSize.Y));
        var buttons = new List<UpgradeButton>();
        for (int i = 0; i < UpgradeKinds.All.Length; i++)
        {
            // Index 2 is the middle of five, so the cards stand at -280, -140, 0, 140 and 280.
            // Another number of upgrades needs this 2 and the row width above changed together.
            float x = (i - 2) * (CardSize.X + CardGap);
            buttons.Add(Card(root.Transform, UpgradeKinds.All[i], new Vector2(x, 0f)));
        }
        var message = HudWidgets.Rect("Message", canvas.Transform, new Vector2(0.5f), Vector2.Zero, new Vector2(760f, 150f));
        var plate = HudWidgets.Pill("Plate", message.Transform, new Color(0.03f, 0.05f, 0.12f, 0.7f), Vector2.Zero, new Vector2(760f, 150f));
        var text = HudWidgets.Text("Text", plate.Transform, "", 48f, UiParts.Ink, Vector2.Zero, new Vector2(720f, 130f));
        text.RichText = true;
        canvas.SceneObject.AddComponent<UpgradedCarRefresh>();
        var panel = canvas.SceneObject.AddComponent(new UpgradePanel
        {
            DarkBg = dark.SceneObject,
            Root = root.SceneObject,
            Buttons = buttons,
            MessageRoot = message.SceneObject,
            TextPanelTransform = message,
            UpgradeText = text,
            TextPanelImage = plate,
            StartPoint = new Vector2(0f, -190f),
            EndPoint = new Vector2(0f, 10f),
        });
        // Hooked up last because the handler belongs to the panel, which needs the background
        // first. A tap on the background closes the infos.
        darkButton.OnClick += panel.CloseInfos;
        return panel;
    }

    private static UpgradeButton Card(Transform parent, EUpgradeType type, Vector2 position)
    {
        var plate = HudWidgets.Image(type.ToString(), parent, RaceHudSprites.Button, Color.White, position, CardSize);
        plate.RaycastTarget = true;
        var button = plate.SceneObject.AddComponent<Button>();
        button.TargetGraphic = plate;
        plate.SceneObject.AddComponent<ButtonPressSoundHandler>();
        var card = plate.Transform;
        HudWidgets.Text("Title", card, UpgradeKinds.Title(type), 26f, Color.White, new Vector2(0f, 62f), new Vector2(124f, 36f));
        var level = HudWidgets.Text("Level", card, "", 22f, CardInk, new Vector2(0f, 32f), new Vector2(124f, 30f));

        // Stat, step and both prices hang under this one object, so a single switch hides them all
        // when MAX takes their place.
        var upgradable = UiParts.Child(card, "Upgradable");
        RectTransform.Of(upgradable).Stretch();
        var stat = HudWidgets.Text("Stat", upgradable.Transform, "", 34f, Color.White, new Vector2(0f, -2f), new Vector2(124f, 42f));
        var step = HudWidgets.Text("Step", upgradable.Transform, "", 20f, CardInk, new Vector2(0f, -30f), new Vector2(124f, 26f));
        var gems = UiParts.Child(upgradable.Transform, "Price");
        RectTransform.Of(gems).Stretch();
        HudWidgets.Image("Gem", gems.Transform, RoadSprites.Gem, Color.White, new Vector2(-36f, -62f), new Vector2(30f, 30f));
        var price = HudWidgets.Text("Amount", gems.Transform, "", 28f, Color.White, new Vector2(14f, -62f), new Vector2(80f, 34f));
        // The gem price and the advert price share the same spot at the card's foot, so only one
        // of the two roots should be active at a time.
        var video = UiParts.Child(upgradable.Transform, "Video");
        RectTransform.Of(video).Stretch();
        HudWidgets.Text("Ad", video.Transform, "AD", 22f, AdvertTint, new Vector2(-38f, -62f), new Vector2(44f, 30f));
        var videoPrice = HudWidgets.Text("Amount", video.Transform, "", 28f, AdvertTint, new Vector2(16f, -62f), new Vector2(80f, 34f));

        // One above the background's 24. OverrideSorting is not set here, unlike on the
        // background; the canvas goes to the UpgradeButton below.
        var cardCanvas = plate.SceneObject.AddComponent(new Canvas { SortingOrder = SortingOrder + 2 });
        // Centred at (54, 96) on a card whose top right corner is (66, 88), so it overhangs the
        // corner a little.
        var info = UiButtons.Plate(card, "Info Button", "i", new Vector2(CardSize.X / 2f - 12f, CardSize.Y / 2f + 8f), new Vector2(36f, 36f), 24f);
        // Centred 218 above the card's centre and 230 tall, it starts at 103, which is 15 clear of
        // the card's top at 88. At 330 wide it reaches over neighbouring cards, and on the
        // outermost card it ends at 445, inside the 540 half width of the canvas.
        var infoRoot = HudWidgets.Pill("Info", card, new Color(0.06f, 0.08f, 0.18f, 0.97f), new Vector2(0f, CardSize.Y / 2f + 130f), new Vector2(330f, 230f));
        // The whole info panel is the close button, so its plate must take the pointer.
        infoRoot.RaycastTarget = true;
        var infoText = HudWidgets.Text("Text", infoRoot.Transform, UpgradeKinds.Info(type), 30f, UiParts.Ink, new Vector2(0f, 14f), new Vector2(290f, 170f));
        infoText.WrapWords = true;
        HudWidgets.Text("Close", infoRoot.Transform, "tap to close", 22f, UiParts.Muted, new Vector2(0f, -90f), new Vector2(290f, 30f));
        var closeInfo = infoRoot.SceneObject.AddComponent<Button>();
        closeInfo.TargetGraphic = infoRoot;
        infoRoot.SceneObject.SetActive(false);

        // Covers the same area as the stat and step lines, and hangs beside the upgradable block
        // rather than in it, so it can show while that block is hidden.
        var max = HudWidgets.Text("Max", card, "MAX", 40f, Color.White, new Vector2(0f, -30f), new Vector2(124f, 60f));
        max.SceneObject.SetActive(false);
        return plate.SceneObject.AddComponent(new UpgradeButton
        {
            UpgradeType = type, ThisButton = button, LevelText = level, CurrentStatText = stat, StepStatText = step,
            PriceText = price, PriceVideoText = videoPrice, PriceRoot = gems, VideoRoot = video,
            UpgradableRoot = upgradable, MaxRoot = max.SceneObject,
            InfoButton = info, CloseInfoButton = closeInfo, InfoRoot = infoRoot.SceneObject, Canvas = cardCanvas,
        });
    }
}
