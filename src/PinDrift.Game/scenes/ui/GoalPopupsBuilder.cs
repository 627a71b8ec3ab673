/*
 * Builds the daily rewards, quests and missions dialogs in code. Each public method gets a popup
 * component and its panel from PopupBuilder.Frame, places widgets at fixed offsets and hands the
 * references to the popup, which works with them afterwards. Texts created empty and images
 * created without a sprite are placeholders for content that is not known here. Creation order
 * matters, because later siblings draw over earlier ones. The quests dialog also carries a
 * delegate that calls Missions, so the missions dialog is built only when that delegate runs.
 */
using System.Numerics;
using PinDrift.Engine;
using PinDrift.Engine.UI;
using PinDrift.Game.Goals.Daily;
using PinDrift.Game.Scenes.Hud;
using PinDrift.Game.UI.Goals;

namespace PinDrift.Game.Scenes.UI;

/// <summary>The goals' dialogs built from the popup frame: the daily-reward calendar, the quests and the missions.</summary>
internal static class GoalPopupsBuilder
{
    private static readonly Color RowColor = new(0.16f, 0.17f, 0.30f);
    private static readonly Color BadgeColor = new(1f, 0.3f, 0.35f);

    /// <summary>Rows of the missions dialog: one for each mission of the shipped ladder.</summary>
    private const int MissionRows = 10;
    /// <summary>
    /// Distance from one mission row to the next. Row plates are 116 high, so 12 units stay free
    /// between them. The viewport height, content height, scroll sensitivity and the popup's
    /// RowPitch all derive from this value and move with it.
    /// </summary>
    private const float MissionPitch = 128f;

    public static DailyRewardsPopup DailyRewards(DailyRewardCalendar calendar)
    {
        var (popup, panel) = PopupBuilder.Frame<DailyRewardsPopup>("Daily Rewards Popup", "DAILY REWARDS", new Vector2(980f, 1100f));
        var steps = new List<(Image, Text, Text)>();
        for (int i = 0; i < DailyRewardCalendar.STEPS; i++)
        {
            // The first three steps fill the upper row at x = -300, 0 and 300. Later steps start a
            // lower row at x = -150 and 150, which centres two plates under the three. A sixth
            // step would land at x = 450 and, with its half width of 130, stick out past the
            // panel's edge at 490.
            var position = i < 3 ? new Vector2(-300f + 300f * i, 200f) : new Vector2(-150f + 300f * (i - 3), -110f);
            var plate = HudWidgets.Pill($"Step {i + 1}", panel, RowColor, position, new Vector2(260f, 260f));
            var amount = HudWidgets.Text("Amount", plate.Transform, "", 64f, Color.White, new Vector2(0f, 20f), new Vector2(240f, 100f));
            var state = HudWidgets.Text("State", plate.Transform, "", 38f, UiParts.Shade, new Vector2(0f, -70f), new Vector2(240f, 60f));
            steps.Add((plate, amount, state));
        }
        popup.Steps = steps;
        popup.Calendar = calendar;
        // The car picture is a child of the last step's plate, created after that plate's texts
        // and so drawn over them. This needs at least one step, since indexing from the end of an
        // empty list throws.
        popup.StepCar = HudWidgets.Image("Next Car", steps[^1].Item1.Transform, null, Color.White, new Vector2(0f, 25f), new Vector2(80f, 150f));
        popup.ClaimButton = UiButtons.Plate(panel, "Claim", "CLAIM", new Vector2(0f, -380f), new Vector2(520f, 150f), 70f, keyboard: true);
        // Created after the steps and the claim button so that it covers them when shown. Its
        // picture and text are children of the plate, so the single SetActive call below hides the
        // whole group.
        var car = HudWidgets.Pill("Car Unlocked", panel, new Color(0.10f, 0.11f, 0.22f, 0.98f), Vector2.Zero, new Vector2(900f, 640f));
        popup.CarPicture = HudWidgets.Image("Car", car.Transform, null, Color.White, new Vector2(0f, 90f), new Vector2(100f, 200f));
        popup.CarText = HudWidgets.Text("Text", car.Transform, DailyRewardsPopup.CAR_UNLOCKED_TEXT, 60f, UiParts.Accent, new Vector2(0f, -215f), new Vector2(860f, 170f));
        car.SceneObject.SetActive(false);
        popup.CarPanel = car.SceneObject;
        return popup;
    }

    public static QuestsPopUp Quests()
    {
        var (popup, panel) = PopupBuilder.Frame<QuestsPopUp>("Quests Popup", "QUESTS", new Vector2(1000f, 1760f));
        popup.DailyButton = UiButtons.Plate(panel, "Daily Tab", "DAILY", new Vector2(-230f, 640f), new Vector2(420f, 120f), 56f);
        popup.WeeklyButton = UiButtons.Plate(panel, "Weekly Tab", "WEEKLY", new Vector2(230f, 640f), new Vector2(420f, 120f), 56f);
        popup.DailyAlert = Badge(popup.DailyButton.Transform);
        popup.WeeklyAlert = Badge(popup.WeeklyButton.Transform);
        popup.TimerText = HudWidgets.Text("Timer", panel, "", 48f, UiParts.Muted, new Vector2(0f, 545f), new Vector2(600f, 70f));
        popup.CloseButton = UiButtons.Link(panel, "Close", "Close", new Vector2(0f, -800f));
        popup.MissionsButton = UiButtons.Link(panel, "Missions", "Missions", new Vector2(330f, 545f));
        // Nothing is built here: each call of the delegate makes a new missions dialog with
        // MissionRows rows.
        popup.MakeMissions = () => Missions(MissionRows);

        // Each tab's content hangs under its own container, so a whole tab can be switched by
        // toggling one object. Both containers are left active here.
        var daily = UiParts.Child(panel, "Daily");
        var weekly = UiParts.Child(panel, "Weekly");
        popup.DailyContainer = daily;
        popup.WeeklyContainer = weekly;
        // ToList runs the Select once, now. Kept as a lazy sequence, it would create a new set of
        // rows on each enumeration. The daily rows land at y = 400, 280 and 160, which leaves the
        // space below them for the chest.
        popup.DailyList = Enumerable.Range(0, 3).Select(i => Row(daily.Transform, i, 400f)).ToList();
        // Seven rows from y = 420 down to -300, ending above the weekly progress lines at -470.
        popup.WeeklyList = Enumerable.Range(0, 7).Select(i => Row(weekly.Transform, i, 420f)).ToList();
        BuildChest(popup, daily.Transform);
        BuildMilestones(popup, weekly.Transform);
        BuildRewardPresentation(popup, panel);
        return popup;
    }

    /// <summary>
    /// The row count sets both the number of buttons and the height of the scrolled content, so the
    /// two cannot drift apart.
    /// </summary>
    public static MissionsPopup Missions(int rows)
    {
        var (popup, panel) = PopupBuilder.Frame<MissionsPopup>("Missions Popup", "MISSIONS", new Vector2(1000f, 1400f));
        // The view shows seven and a half rows, so that the next one peeks out below.
        var viewport = HudWidgets.Image("Missions List", panel, null, Color.White.WithAlpha(0f), new Vector2(0f, -20f), new Vector2(940f, MissionPitch * 7.5f));
        // The image is fully transparent and serves only as a surface for the pointer, so that
        // drags between the row plates also reach the scroll view.
        viewport.RaycastTarget = true;
        var scroll = viewport.SceneObject.AddComponent(new ScrollView { Vertical = true, Horizontal = false, ScrollSensitivity = MissionPitch });
        // Anchor and pivot both sit at the top centre, so the list starts at the viewport's top
        // edge and grows downwards. Ten rows give 1280 units of content in a 960 unit viewport,
        // leaving 320 to scroll.
        var content = HudWidgets.Rect("Content", viewport.Transform, new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(940f, rows * MissionPitch), pivot: new Vector2(0.5f, 1f));
        scroll.Content = content;
        popup.Scroll = scroll;
        popup.RowPitch = MissionPitch;
        var list = new List<MissionButton>();
        for (int i = 0; i < rows; i++)
        {
            var plate = HudWidgets.Pill($"Mission {i + 1}", content.Transform, RowColor, Vector2.Zero, new Vector2(920f, 116f));
            // The anchor moves to the content's top edge before the position is set, because
            // AnchoredPosition is measured from the anchor.
            plate.RectTransform.SetAnchors(new Vector2(0.5f, 1f));
            // The half pitch puts the plate's centre in the middle of its slot: row 0 is at -64,
            // row 1 at -192.
            plate.RectTransform.AnchoredPosition = new Vector2(0f, -MissionPitch / 2f - i * MissionPitch);
            var t = plate.Transform;
            // The skipped text, the done text and the skip and claim buttons share one spot at the
            // right of the row, so they overlap if more than one is visible.
            list.Add(plate.SceneObject.AddComponent(new MissionButton
            {
                Background = plate,
                Explanation = Left(HudWidgets.Text("Explanation", t, "", 36f, Color.White, new Vector2(-120f, 20f), new Vector2(620f, 50f))),
                ProgressText = Left(HudWidgets.Text("Progress", t, "", 32f, UiParts.Muted, new Vector2(-120f, -28f), new Vector2(620f, 44f))),
                RewardText = HudWidgets.Text("Reward", t, "", 40f, UiParts.Accent, new Vector2(250f, 26f), new Vector2(160f, 50f)),
                SkippedText = HudWidgets.Text("Skipped", t, "SKIPPED", 34f, UiParts.Muted, new Vector2(330f, -28f), new Vector2(220f, 44f)),
                ClaimedTick = HudWidgets.Text("Tick", t, "DONE", 34f, UiParts.Accent, new Vector2(330f, -28f), new Vector2(220f, 44f)),
                SkipButton = UiButtons.Plate(t, "Skip", "SKIP", new Vector2(330f, -26f), new Vector2(230f, 64f), 28f),
                ClaimButton = UiButtons.Plate(t, "Claim", MissionButton.CLAIM_TEXT, new Vector2(330f, -26f), new Vector2(230f, 64f), 28f),
                Popup = popup,
            }));
        }
        popup.Rows = list;
        popup.CloseButton = UiButtons.Link(panel, "Close", "Close", new Vector2(0f, -620f));
        return popup;
    }

    /// <summary>
    /// Rows step down by 120 from the given top, leaving 12 units between plates 108 high.
    /// Progress, done mark and collect button share one position, so only one of them can be
    /// readable at a time.
    /// </summary>
    private static QuestItemView Row(Transform parent, int index, float top)
    {
        var plate = HudWidgets.Pill($"Quest {index + 1}", parent, RowColor, new Vector2(0f, top - index * 120f), new Vector2(920f, 108f));
        var t = plate.Transform;
        return plate.SceneObject.AddComponent(new QuestItemView
        {
            Title = Left(HudWidgets.Text("Title", t, "", 38f, Color.White, new Vector2(-150f, 18f), new Vector2(560f, 50f))),
            RewardText = Left(HudWidgets.Text("Reward", t, "", 32f, UiParts.Accent, new Vector2(-150f, -28f), new Vector2(560f, 44f))),
            Progress = HudWidgets.Text("Progress", t, "", 40f, UiParts.Muted, new Vector2(320f, 0f), new Vector2(240f, 60f)),
            CompletedMark = HudWidgets.Text("Done", t, "DONE", 40f, UiParts.Accent, new Vector2(320f, 0f), new Vector2(240f, 60f)),
            CollectButton = UiButtons.Plate(t, "Collect", "COLLECT", new Vector2(320f, 0f), new Vector2(250f, 80f), 34f),
        });
    }

    private static void BuildChest(QuestsPopUp popup, Transform daily)
    {
        // Created before the chest button at the same position, so the rays show behind it.
        var rays = HudWidgets.Image("Rays", daily, PinDrift.Game.Art.Hud.HudSprites.Bubble, new Color(1f, 0.85f, 0.35f, 0.35f), new Vector2(0f, -180f), new Vector2(360f, 360f));
        rays.SceneObject.AddComponent<RaysScript>();
        popup.ChestRays = rays.SceneObject;
        popup.ChestButton = UiButtons.Plate(daily, "Chest", "CHEST", new Vector2(0f, -180f), new Vector2(300f, 220f), 64f);
        popup.ChestShake = popup.ChestButton.SceneObject.AddComponent<ShakingImageAnimation>();
        // A child of the button, so the lock text moves and hides with the chest.
        popup.ChestLock = HudWidgets.Text("Lock", popup.ChestButton.Transform, "LOCKED", 34f, UiParts.Shade, new Vector2(0f, -70f), new Vector2(260f, 50f)).SceneObject;
        // Three bars centred at x = -220, 0 and 220; at 200 wide they leave gaps of 20.
        popup.ChestProgressLines = Enumerable.Range(0, 3)
            .Select(i => HudWidgets.Pill($"Chest Line {i + 1}", daily, Color.White, new Vector2(-220f + 220f * i, -340f), new Vector2(200f, 24f)))
            .ToList();
        popup.CompletedChestText = HudWidgets.Text("Chests Done", daily, "Both chests opened today!", 48f, UiParts.Accent, new Vector2(0f, -180f), new Vector2(900f, 80f)).SceneObject;
        popup.ResetButton = UiButtons.Plate(daily, "Reroll", "NEW QUESTS (VIDEO)", new Vector2(0f, -480f), new Vector2(640f, 120f), 44f);
    }

    /// <summary>Over both tabs and built last, so that it draws on top: chest cars and milestone cars alike.</summary>
    private static void BuildRewardPresentation(QuestsPopUp popup, Transform panel)
    {
        var reward = HudWidgets.Pill("Reward Presentation", panel, new Color(0.22f, 0.24f, 0.44f), new Vector2(0f, -180f), new Vector2(880f, 320f));
        popup.RewardPanelText = HudWidgets.Text("Text", reward.Transform, "", 58f, UiParts.Accent, Vector2.Zero, new Vector2(600f, 260f));
        popup.RewardPanelCar = HudWidgets.Image("Car", reward.Transform, null, Color.White, new Vector2(-300f, 0f), new Vector2(120f, 250f));
        // The car has its own switch besides the panel's, so a reward can be presented as text
        // alone.
        popup.RewardPanelCar.SceneObject.SetActive(false);
        reward.SceneObject.SetActive(false);
        popup.RewardPanel = reward.SceneObject;
    }

    private static void BuildMilestones(QuestsPopUp popup, Transform weekly)
    {
        var root = UiParts.Child(weekly, "Progress And Rewards");
        popup.ProgressAndRewardsRoot = root;
        // Seven bars from x = -390 to 390, symmetric about the middle, with gaps of 15.
        popup.WeeklyProgressLines = Enumerable.Range(0, 7)
            .Select(i => HudWidgets.Pill($"Weekly Line {i + 1}", root.Transform, Color.White, new Vector2(-390f + 130f * i, -470f), new Vector2(115f, 22f)))
            .ToList();
        var buttons = new List<Button>();
        var labels = new List<Text>();
        var shakes = new List<ShakingImageAnimation>();
        for (int i = 0; i < 3; i++)
        {
            var button = UiButtons.Plate(root.Transform, $"Milestone {i + 1}", "", new Vector2(-310f + 310f * i, -590f), new Vector2(290f, 150f), 30f);
            // The plate creates its own label, which is looked up here, inactive children
            // included. The code relies on each plate having a Text below it.
            labels.Add(button.GetComponentInChildren<Text>(includeInactive: true)!);
            shakes.Add(button.SceneObject.AddComponent<ShakingImageAnimation>());
            buttons.Add(button);
        }
        // The three lists run in parallel: index i in each belongs to the same milestone, so they
        // must be filled together and in the same order.
        popup.WeeklyRewardButtons = buttons;
        popup.WeeklyRewardLabels = labels;
        popup.WeeklyRewardShakes = shakes;
        // Parented to the weekly container and not to the progress root, so it can stay visible
        // while the root with its bars and buttons is hidden.
        var done = HudWidgets.Text("Weekly Done", weekly, "Every weekly reward claimed!", 48f, UiParts.Accent, new Vector2(0f, -560f), new Vector2(900f, 80f));
        popup.CompletedWeeklyText = done.SceneObject;
    }

    private static QuestTabNotification Badge(Transform tab)
    {
        var icon = HudWidgets.Image("Badge", tab, PinDrift.Game.Art.Hud.HudSprites.Bubble, BadgeColor, new Vector2(180f, 45f), new Vector2(44f, 44f));
        icon.SceneObject.SetActive(false);
        // The component sits on the tab, not on the icon, so hiding the icon leaves the component
        // active.
        return tab.SceneObject.AddComponent(new QuestTabNotification { NotificationIcon = icon.SceneObject });
    }

    /// <summary>
    /// Returns the text it was given, so the alignment can be set inside an object initializer.
    /// </summary>
    private static Text Left(Text text)
    {
        text.Alignment = TextAlignment.Left;
        return text;
    }
}
