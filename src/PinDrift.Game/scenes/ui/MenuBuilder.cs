/*
 * Lays out the main menu canvas and wires its buttons to their dialogs. Build makes each column
 * through Item, then picks buttons back out of the lists by index to attach what opens their
 * dialogs, so reordering a list means changing those indexes too. The token button leaves here
 * unavailable; ReviveTokensPopupBuilder.OpenFrom later finds it by its type in the returned
 * MenuButtons, switches it on and gives it its shop.
 */
using System.Numerics;
using PinDrift.Engine;
using PinDrift.Engine.UI;
using PinDrift.Game.Art.Hud;
using PinDrift.Game.Art.Hud.Race;
using PinDrift.Game.Scenes.Hud;
using PinDrift.Game.Session;
using PinDrift.Game.UI.Goals;
using PinDrift.Game.UI.Market;
using PinDrift.Game.UI.Menu;
using PinDrift.Game.UI.Popups;
using PinDrift.Game.UI.Popups.Rating;
using static PinDrift.Game.UI.Menu.MenuButtonItem;

namespace PinDrift.Game.Scenes.UI;

/// <summary>
/// The main menu over the start screen: two columns of buttons that slide in from the screen's sides
/// (the market and quests on the left, the daily rewards and revive tokens on the right; each opens its
/// dialog), the gear with its settings
/// strip, and the rating prompt's start counter.
/// </summary>
internal static class MenuBuilder
{
    /// <summary>
    /// Above the start overlay at 20, below the session overlay at 30 and the popups at 60.
    /// </summary>
    public const int SortingOrder = 22;
    private const float ButtonWidth = 250f;
    private const float ButtonHeight = 120f;
    /// <summary>
    /// Heights from the screen's middle, indexed by Item's row, so only rows 0 and 1 exist. The
    /// rows lie 150 apart, which leaves a gap of 30 between plates 120 high.
    /// </summary>
    private static readonly float[] RowOffsets = [40f, -110f];
    private static readonly Color UnavailableTint = new(0.5f, 0.5f, 0.56f, 0.7f);

    public static MenuButtons Build(Scene scene)
    {
        var canvas = UiParts.Canvas(scene, "Main Menu", SortingOrder);
        var root = canvas.Transform;
        var left = new List<MenuButtonItem>
        {
            Item(root, "Market Button", "MARKET", EMenuButtonType.Market, 0, leftSide: true, available: true),
            Item(root, "Quests Button", "QUESTS", EMenuButtonType.Missions, 1, leftSide: true, available: true),
        };
        var right = new List<MenuButtonItem>
        {
            Item(root, "Daily Button", "DAILY", EMenuButtonType.DailyRewards, 0, leftSide: false, available: true),
            Item(root, "Tokens Button", "TOKENS", EMenuButtonType.ReviveTokens, 1, leftSide: false),
        };
        // The roster is read when the callback runs, not while the menu is built; without a car
        // factory the market gets an empty list.
        left[0].SceneObject.AddComponent(new MenuPopupButton<PopupMarket>
        {
            Button = left[0].SceneObject.GetComponent<Button>(), PopupTemplate = MarketBuilder.Market,
            Shown = market => market.Init(CarFactory.Instance?.Roster ?? []),
        });
        SettingsPanelBuilder.Build(root);
        canvas.SceneObject.AddComponent(new RatingPromptStarter { PopupTemplate = SettingsPopupBuilder.Rating });
        canvas.SceneObject.AddComponent(new GoalMenuLinks
        {
            QuestsButton = left[1].GetComponent<Button>(), DailyButton = right[0].GetComponent<Button>(),
            QuestsItem = left[1], DailyItem = right[0],
            MakeQuests = GoalPopupsBuilder.Quests, MakeDailyRewards = GoalPopupsBuilder.DailyRewards,
        });
        return canvas.SceneObject.AddComponent(new MenuButtons { LeftButtons = left, RightButtons = right });
    }

    /// <summary>A column button waiting just off its side of the screen; unavailable until its dialog exists.</summary>
    private static MenuButtonItem Item(Transform root, string name, string label, EMenuButtonType type, int row, bool leftSide, bool available = false)
    {
        float side = leftSide ? 0f : 1f;
        // Anchor and pivot share the same edge, so an offset of one full width puts the plate just
        // outside: a left plate at x = -250 spans -250 to 0, a right one mirrors it.
        var plate = HudWidgets.Image(name, root, RaceHudSprites.Button, Color.White, new Vector2(leftSide ? -ButtonWidth : ButtonWidth, RowOffsets[row]),
            new Vector2(ButtonWidth, ButtonHeight), anchor: new Vector2(side, 0.5f), pivot: new Vector2(side, 0.5f));
        plate.RaycastTarget = true;
        HudWidgets.Text("Label", plate.Transform, label, 46f, Color.White, new Vector2(leftSide ? 10f : -10f, 4f), new Vector2(ButtonWidth - 40f, ButtonHeight - 30f));
        var button = plate.SceneObject.AddComponent<Button>();
        button.TargetGraphic = plate;
        button.DisabledColor = UnavailableTint;
        // The badge sits towards the screen's middle, at x = 105 on a left plate (250 / 2 - 20)
        // and -105 on a right one, and starts hidden.
        var badge = HudWidgets.Image("Badge", plate.Transform, HudSprites.Bubble, new Color(1f, 0.3f, 0.35f), new Vector2(leftSide ? ButtonWidth / 2f - 20f : -ButtonWidth / 2f + 20f, 45f), new Vector2(44f, 44f));
        badge.SceneObject.SetActive(false);
        return plate.SceneObject.AddComponent(new MenuButtonItem { MenuButtonType = type, NotificationIcon = badge.SceneObject, IsAvailable = available });
    }
}
