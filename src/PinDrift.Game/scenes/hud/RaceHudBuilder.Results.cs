/*
 * Builds the race end screen on a canvas of its own: a dimming panel, then a completed and a
 * failed panel under one group, all handed to an EndRaceScript. BuildEndScreen calls
 * BuildCompleted and BuildFailed, which wire their widgets into their handlers and return them
 * with the panels switched off. Whoever shows the screen must therefore activate the panel that
 * fits the outcome. The retry button comes from one shared maker, so its look is the same on both.
 */
using System.Numerics;
using PinDrift.Engine;
using PinDrift.Engine.UI;
using PinDrift.Game.Art.Hud;
using PinDrift.Game.Art.Hud.Race;
using PinDrift.Game.Hud.Race;
using PinDrift.Game.Scenes.UI;

namespace PinDrift.Game.Scenes.Hud;

/// <summary>The race end screen: the road dimmed behind the result list of a finished race, or behind the progress of a crashed one.</summary>
public static partial class RaceHudBuilder
{
    /// <summary>Above the solo end screen.</summary>
    public const int EndScreenSortingOrder = 45;

    /// <summary>
    /// Used both for the list's height and for the handler's row step, so the two stay in
    /// agreement.
    /// </summary>
    private const float RowSpacing = 140f;
    /// <summary>
    /// Must match the pooled rows: seven rivals and the player.
    /// </summary>
    private const int ListedPlaces = 8;

    private static EndRaceScript BuildEndScreen(Scene scene)
    {
        var canvas = UiParts.Canvas(scene, "Race End Screen", EndScreenSortingOrder);
        var group = UiParts.Group(canvas.Transform, "Content");
        // Far larger than the layout, so the dimming still reaches the edges on screens of unusual
        // proportions.
        UiParts.Panel(group.Transform, "Dim", new Vector2(0.5f), Vector2.Zero, new Vector2(4000f, 4000f), new Color(0.01f, 0.02f, 0.06f, 0.84f));
        return canvas.SceneObject.AddComponent(new EndRaceScript
        {
            Group = group,
            RaceCompletedPanel = BuildCompleted(group.Transform),
            RaceFailedPanel = BuildFailed(group.Transform),
        });
    }

    private static RaceCompletedPanelHandler BuildCompleted(Transform screen)
    {
        var panel = UiParts.Child(screen, "Race Completed");
        RectTransform.Of(panel).Stretch();

        // Under the gem counter in the top corner, which stays over this screen for the gems paid.
        var flags = HudWidgets.Rect("Flags", panel.Transform, new Vector2(0.5f), new Vector2(0f, 730f), new Vector2(900f, 130f));
        HudWidgets.Image("Left", flags.Transform, RaceHudSprites.Flag, Color.White, new Vector2(-380f, 0f), new Vector2(128f, 120f));
        var right = HudWidgets.Image("Right", flags.Transform, RaceHudSprites.Flag, Color.White, new Vector2(380f, 0f), new Vector2(128f, 120f));
        // A negative X scale mirrors the flag, so one sprite serves both sides.
        right.Transform.LocalScale = new Vector3(-1f, 1f, 1f);
        var title = UiParts.ShadowedLabel(panel.Transform, "Race Over", "RACE OVER", new Vector2(0.5f), new Vector2(0f, 730f), 104f, UiParts.Accent);

        float listHeight = ListedPlaces * RowSpacing;
        // The pivot is at the top, so the list hangs down from y 640. With 8 * 140 = 1120 of
        // height it ends at -480, above the retry button, whose top edge is at -690 + 65 = -625.
        var layout = HudWidgets.Rect("Ranking", panel.Transform, new Vector2(0.5f), new Vector2(0f, 640f), new Vector2(RaceHudSprites.RowSize.X, listHeight), new Vector2(0.5f, 1f));
        var retry = RetryButton(panel.Transform, new Vector2(0f, -690f));

        // RaceOverText takes the label's parent rather than the label. The text colours are listed
        // by index: three entries of the player's colour, then the rivals' colour.
        var handler = panel.AddComponent(new RaceCompletedPanelHandler
        {
            RankingLayout = layout,
            RaceFlags = flags.Transform,
            RaceOverText = title.Transform.Parent,
            RetryButton = retry,
            RankingBackgrounds = RaceHudSprites.RowPlates,
            RankingTextColors = [RaceHudSprites.PlayerText, RaceHudSprites.PlayerText, RaceHudSprites.PlayerText, RaceHudSprites.RivalText],
            RowSpacing = RowSpacing,
        });
        // Switched off last, once the handler is attached and wired.
        panel.SetActive(false);
        return handler;
    }

    private static RaceFailedPanelHandler BuildFailed(Transform screen)
    {
        var panel = UiParts.Child(screen, "Race Failed");
        RectTransform.Of(panel).Stretch();
        var card = HudWidgets.Image("Card", panel.Transform, RaceHudSprites.RowPlates[3], Color.White, new Vector2(0f, 120f), new Vector2(860f, 620f));
        card.Type = ImageType.Sliced;
        // Keeps the plate's outer 40 units unstretched when the row picture is enlarged into a
        // card.
        card.SliceBorder = new Vector4(40f);
        var title = UiParts.ShadowedLabel(panel.Transform, "Title", "CRASHED", new Vector2(0.5f), new Vector2(0f, 330f), 110f, UiParts.Ink);
        var header = UiParts.Label(panel.Transform, "Header", "0% Completed", new Vector2(0.5f), new Vector2(0f, 150f), 76f, UiParts.Accent, bold: true);

        var bar = HudWidgets.Rect("Progress", panel.Transform, new Vector2(0.5f), new Vector2(0f, 10f), new Vector2(640f, 44f));
        // The trough is 16 larger than the fill both ways, leaving a rim of 8 all round.
        HudWidgets.Pill("Trough", bar.Transform, HudSprites.BarTrough, Vector2.Zero, new Vector2(656f, 60f));
        var fill = HudWidgets.Image("Fill", bar.Transform, HudSprites.Pill, HudSprites.BarFill, Vector2.Zero, new Vector2(640f, 44f));
        // The fill keeps its full 640 width and is revealed by FillAmount: 0.25 would show 160 of
        // it. It starts at 0 to agree with the "0% Completed" header.
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;

        var retry = RetryButton(panel.Transform, new Vector2(0f, -360f));
        // UiElements lists the title's parent, the header, the bar and the retry button. The gem
        // bonus button is left out of that list and is reached through its own property.
        var handler = panel.AddComponent(new RaceFailedPanelHandler
        {
            Header = header,
            ProgressFill = fill,
            RetryButton = retry,
            GemBonusButton = UiButtons.FreeGems(panel.Transform, new Vector2(0f, -190f)),
            GemPos = header.Transform,
            UiElements = [title.Transform.Parent!, header.Transform, bar.Transform, retry.Transform],
        });
        panel.SetActive(false);
        return handler;
    }

    private static Button RetryButton(Transform parent, Vector2 position) =>
        UiButtons.Plate(parent, "Retry", "RETRY", position, new Vector2(520f, 130f), keyboard: true);
}
