/*
 * Builds the market dialog in two stages. Market makes the frame, the scrolling strip and the
 * fixed controls below it, then gives MarketHandler the strip's content and the Card method as its
 * card maker. Each call to Card appends one card to that content and widens it, so the content's
 * child count is the only record of where the next card goes. Action makes the buttons at the foot
 * of a card, and the finished parts are handed to a MarketCarItem.
 */
using PinDrift.Game.UI.Haptics;
using System.Numerics;
using PinDrift.Engine;
using PinDrift.Engine.UI;
using PinDrift.Game.Art.Hud.Race;
using PinDrift.Game.Art.Road;
using PinDrift.Game.Hud.Bonus;
using PinDrift.Game.Scenes.Hud;
using PinDrift.Game.UI.Market;

namespace PinDrift.Game.Scenes.UI;

/// <summary>
/// The market dialog: a horizontal strip of car cards (four in view) that scrolls under the pointer,
/// the random unlock's button with its price, the free-gems button and the close link. Cards are made
/// one per car when the market opens.
/// </summary>
internal static class MarketBuilder
{
    /// <summary>
    /// The panel reaches 660 above and below its centre. The strip, centred at 80 and 680 high,
    /// covers -260 to 420, which leaves room for the title above and the random button, whose top
    /// is at -300, below.
    /// </summary>
    private static readonly Vector2 PanelSize = new(1040f, 1320f);
    private static readonly Vector2 ViewportSize = new(1000f, 680f);
    /// <summary>
    /// Distance between the centres of neighbouring cards. The 1000 wide viewport divided by 250
    /// gives four cards in view, and a card 236 wide leaves a gap of 14. Scrolling, haptics and
    /// content width all derive from it.
    /// </summary>
    private const float CardPitch = 250f;
    private static readonly Vector2 CardSize = new(236f, 660f);
    private static readonly Vector2 PictureSize = new(184f, 268f);
    private static readonly Vector2 ActionSize = new(212f, 110f);
    private static readonly Color CardColor = new(0.16f, 0.18f, 0.34f, 1f);
    private static readonly Color ShadowColor = new(0f, 0f, 0f, 0.35f);
    private static readonly Color AdvertColor = new(0.75f, 0.92f, 1f);
    private static readonly Color DailyColor = new(1f, 0.62f, 0.2f);
    private static readonly Color SecondNetworkColor = new(0.12f, 0.12f, 0.14f);
    private static readonly Color InstagramColor = new(0.82f, 0.25f, 0.55f);

    /// <summary>
    /// Needs a live PopupManager, because PopupBuilder.Frame throws InvalidOperationException
    /// without one. The dialog comes back inactive and with an empty strip.
    /// </summary>
    public static PopupMarket Market()
    {
        var (popup, panel) = PopupBuilder.Frame<PopupMarket>("Market Popup", "MARKET", PanelSize);
        var viewport = HudWidgets.Image("Strip", panel, null, Color.White.WithAlpha(0f), new Vector2(0f, 80f), ViewportSize);
        // The image is fully transparent and is there to catch the pointer, so a drag that starts
        // in a gap between cards still reaches the scroll view.
        viewport.RaycastTarget = true;
        var scroll = viewport.SceneObject.AddComponent(new ScrollView { Horizontal = true, Vertical = false, ScrollSensitivity = CardPitch / 2f });
        // Anchor and pivot are both at the left middle, so when Card widens the content it grows
        // to the right and the cards already placed stay where they are.
        var content = HudWidgets.Rect("Content", viewport.Transform, new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(CardPitch, ViewportSize.Y), pivot: new Vector2(0f, 0.5f));
        scroll.Content = content;
        // A tick each time a card's width has passed under the finger.
        viewport.SceneObject.AddComponent(new ScrollHapticController { ScrollRect = scroll, Sensitivity = CardPitch });

        var random = UiButtons.Plate(panel, "Random Unlock", "", new Vector2(0f, -370f), new Vector2(600f, 140f));
        HudWidgets.Text("Caption", random.Transform, "RANDOM CAR", 50f, Color.White, new Vector2(-90f, 4f), new Vector2(340f, 100f));
        HudWidgets.Image("Gem", random.Transform, RoadSprites.Gem, Color.White, new Vector2(130f, 4f), new Vector2(64f, 64f));
        var price = HudWidgets.Text("Price", random.Transform, "", 50f, UiParts.Accent, new Vector2(220f, 4f), new Vector2(140f, 100f));
        // The cast expects the plate's target graphic to be an Image; another graphic type would
        // throw here, while the dialog is being built.
        var randomState = random.SceneObject.AddComponent(new UnlockRandomButton { ButtonBackground = (Image)random.TargetGraphic! });

        var bonus = UiButtons.FreeGems(panel, new Vector2(0f, -520f));
        bonus.EBonusPanelPlace = EBonusPanelPlace.Market;
        var close = UiButtons.Link(panel, "Close", "Close", new Vector2(0f, -600f));

        // Card is passed as a delegate, so the handler decides when and how often cards are made.
        var handler = viewport.SceneObject.AddComponent(new MarketHandler
        {
            ContentTransform = content, ScrollRect = scroll, CardMaker = Card,
            RandomButton = randomState, RandomUnlockButton = random, RandomUnlockPriceText = price, GemBonus = bonus.Transform,
        });
        popup.MarketHandler = handler;
        popup.CloseButton = close;
        return popup;
    }

    /// <summary>One card at the end of the strip, which grows by a card.</summary>
    private static MarketCarItem Card(Transform content)
    {
        var rect = RectTransform.Of(content.SceneObject);
        // Read before the new plate is parented to the content, so it equals the number of cards
        // already there. The content must hold nothing but cards, or the slots shift.
        int index = content.ChildCount;
        // With index 4 the width becomes 250 * 5 = 1250, the first to exceed the 1000 wide
        // viewport and give the strip something to scroll.
        rect.SizeDelta = new Vector2(CardPitch * (index + 1), rect.SizeDelta.Y);
        // The half pitch centres the card in its slot: index 0 lies at 125, index 2 at 625. The
        // left anchor set below makes this a distance from the content's left edge.
        var plate = HudWidgets.Pill("Card " + index, content, CardColor, new Vector2(CardPitch * (index + 0.5f), 0f), CardSize);
        plate.RectTransform.SetAnchors(new Vector2(0f, 0.5f));
        var card = plate.Transform;
        var name = HudWidgets.Text("Name", card, "", 38f, UiParts.Ink, new Vector2(0f, 282f), new Vector2(212f, 60f));
        // A long name ("Thunderhead") is drawn smaller rather than past the card's edges.
        name.ShrinkToFit = true;
        // Made before the picture and offset from it by 10 right and 14 down, with no sprite yet;
        // both images go to the card item.
        var shadow = HudWidgets.Image("Shadow", card, null, ShadowColor, new Vector2(10f, 50f), PictureSize);
        var picture = HudWidgets.Image("Picture", card, null, Color.White, new Vector2(0f, 64f), PictureSize);

        // The five buttons and the DRIVING text all occupy the same spot, at -220, so any two
        // showing together would overlap. All are handed to MarketCarItem.
        var buy = Action(card, "Buy", UiParts.Accent, out var priceText);
        HudWidgets.Image("Gem", buy.Transform, RoadSprites.Gem, Color.White, new Vector2(-62f, 4f), new Vector2(52f, 52f));
        // Moved right of centre to make room for the gem, which covers -88 to -36.
        priceText.RectTransform.AnchoredPosition = new Vector2(24f, 4f);
        var buyState = buy.SceneObject.AddComponent(new MarketBuyButton { ButtonBackground = (Image)buy.TargetGraphic! });
        var video = Action(card, "Video", AdvertColor, out var videoText);
        HudWidgets.Text("Ad", video.Transform, "AD", 30f, AdvertColor, new Vector2(-64f, 4f), new Vector2(70f, 50f));
        videoText.RectTransform.AnchoredPosition = new Vector2(24f, 4f);
        var daily = Action(card, "Daily", DailyColor, out var dailyText);
        ((Image)daily.TargetGraphic!).Sprite = RaceHudSprites.DarkButton;
        dailyText.Content = "DAILY";
        var social = Action(card, "Follow", Color.White, out var followText);
        followText.SceneObject.Name = "FollowText";
        // Smaller than the 40 that Action sets, and wrapped, so a longer caption can run over
        // several lines within the button.
        followText.FontSize = 26f;
        followText.WrapWords = true;
        var socialBg = (Image)social.TargetGraphic!;
        var select = Action(card, "Select", Color.White, out var selectText);
        selectText.Content = "SELECT";
        var selected = HudWidgets.Text("Selected", card, "DRIVING", 40f, new Color(0.45f, 0.95f, 0.45f), new Vector2(0f, -220f), ActionSize);

        return plate.SceneObject.AddComponent(new MarketCarItem
        {
            Picture = picture, Shadow = shadow, NameText = name, PriceText = priceText, VideoText = videoText,
            VideoButton = video, DailyButton = daily, SocialButton = social, SocialButtonBg = socialBg, SocialLabel = followText,
            BuyButton = buy, BuyState = buyState, SelectButton = select, SelectedIcon = selected.SceneObject,
            SecondNetworkColor = SecondNetworkColor, InstagramColor = InstagramColor,
        });
    }

    /// <summary>A button at the foot of a card, with its label.</summary>
    private static Button Action(Transform card, string name, Color textColor, out Text label)
    {
        var button = UiButtons.Plate(card, name, "", new Vector2(0f, -220f), ActionSize, 40f);
        // Plate is given an empty caption but must still create a Text, or the next line fails on
        // null. Inactive children are included so the lookup also works while the card is hidden.
        // It runs before callers add texts such as "AD", so it finds the plate's own label.
        label = button.GetComponentInChildren<Text>(includeInactive: true)!;
        label.Color = textColor;
        label.FontSize = 40f;
        return button;
    }
}
