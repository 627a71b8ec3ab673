/*
 * Assembles the race interface and returns the feed that holds its two halves, the live ranking
 * and the end screen. Build registers the result rows with the pooler, creates the HUD canvas,
 * then fills the feed from BuildRacingPanel and BuildEndScreen. The ranking column stacks leader
 * slots and, below them, the player's own slot, with shared helpers for their texts and car
 * pictures. The end screen stands on a separate canvas, so the two are layered independently.
 */
using System.Numerics;
using PinDrift.Engine;
using PinDrift.Engine.UI;
using PinDrift.Game.Art.Hud.Race;
using PinDrift.Game.Foundation.Maths;
using PinDrift.Game.Foundation.Pools;
using PinDrift.Game.Hud.Race;

namespace PinDrift.Game.Scenes.Hud;

/// <summary>
/// The race's screens: the live ranking down the left of the screen under the top bar (the three
/// leaders and the player's own place), and the race end screen with its completed and failed panels,
/// whose result rows the pool lends. A feed keeps them in step with the race; a solo run never shows them.
/// </summary>
public static partial class RaceHudBuilder
{
    /// <summary>
    /// One above the main HUD, which makes 11, and well below the end screen's 45.
    /// </summary>
    public const int SortingOrder = HudBuilder.SORTING_ORDER + 1;

    private const float SlotSpacing = 96f;
    /// <summary>
    /// Measured from the top-left corner. At 330 down, the column starts just under the HUD's top
    /// strip, which is 320 high.
    /// </summary>
    private static readonly Vector2 ColumnTopLeft = new(30f, -330f);

    public static RaceHudFeed Build(Scene scene, ObjectPooler pooler)
    {
        // Appends to the pooler's list, so a second Build with the same pooler would register the
        // rows twice.
        pooler.ItemsToPool.AddRange(ResultRowItems());
        var canvas = new SceneObject("Race HUD", scene).AddComponent<Canvas>(c => c.SortingOrder = SortingOrder);
        return canvas.SceneObject.AddComponent(new RaceHudFeed { RacingPanel = BuildRacingPanel(canvas.Transform), EndRaceScreen = BuildEndScreen(scene) });
    }

    private static RacingPanelHandler BuildRacingPanel(Transform root)
    {
        // The 4 counts three leaders and the player, giving a height of 384.
        var column = HudWidgets.Rect("Racing Panel", root, new Vector2(0f, 1f), ColumnTopLeft, new Vector2(RaceHudSprites.SlotSize.X, 4f * SlotSpacing), new Vector2(0f, 1f));
        return column.SceneObject.AddComponent<RacingPanelHandler>(panel =>
        {
            panel.RivalBGSprite = RaceHudSprites.RivalSlot;
            panel.PlayerBGSprite = RaceHudSprites.PlayerSlot;
            panel.RivalTextColor = RaceHudSprites.RivalText;
            panel.PlayertextColor = RaceHudSprites.PlayerText;
            // The panel's array decides how many leader slots are made. If its length changes, the
            // player's index 3 below and the 4 in the column's height must change too.
            for (int i = 0; i < panel.Top3Indicators.Length; i++) panel.Top3Indicators[i] = LeaderSlot(column.Transform, i);
            panel.PlayerIndicator = PlayerSlot(column.Transform, 3);
        });
    }

    private static RankingIndicatorHandler LeaderSlot(Transform column, int index)
    {
        var size = RaceHudSprites.SlotSize;
        // Negative Y goes down: slots 0, 1 and 2 start at 0, -96 and -192.
        var slot = HudWidgets.Rect("Place" + (index + 1), column, new Vector2(0f, 1f), new Vector2(0f, -index * SlotSpacing), size, new Vector2(0f, 1f));
        var indicator = slot.SceneObject.AddComponent<RacingIndicator>();
        return slot.SceneObject.AddComponent<RankingIndicatorHandler>(handler =>
        {
            handler.Indicator = indicator;
            handler.BackgroundImage = HudWidgets.Image("Plate", slot.Transform, RaceHudSprites.RivalSlot, Color.White, Vector2.Zero, size);
            // The index is zero-based and places start at one. The text is set once here because a
            // leader slot stands for a fixed place.
            handler.RankingText = SlotText("Place", slot.Transform, NumberTexts.GetOrderText(index + 1), 40f, new Vector2(-size.X / 2f + 54f, 0f), 90f);
            (handler.CarIcon, handler.CarShadow) = CarIcon(slot.Transform, new Vector2(-size.X / 2f + 124f, 0f), 64f);
            handler.NameText = SlotText("Name", slot.Transform, "", 38f, new Vector2(78f, 0f), 170f);
            handler.NameText.Alignment = TextAlignment.Left;
        });
    }

    private static PlayerRankingIndicatorHandler PlayerSlot(Transform column, int index)
    {
        var size = new Vector2(220f, RaceHudSprites.SlotSize.Y);
        // The extra 12 sets the player's slot apart from the leaders: 3 * 96 + 12 puts its top 300
        // below the column's.
        var slot = HudWidgets.Rect("Player Place", column, new Vector2(0f, 1f), new Vector2(0f, -index * SlotSpacing - 12f), size, new Vector2(0f, 1f));
        var handler = slot.SceneObject.AddComponent<PlayerRankingIndicatorHandler>(handler =>
        {
            HudWidgets.Image("Plate", slot.Transform, RaceHudSprites.PlayerSlot, Color.White, Vector2.Zero, size);
            (handler.CarIcon, handler.CarShadow) = CarIcon(slot.Transform, new Vector2(-size.X / 2f + 50f, 0f), 64f);
            handler.RankingText = SlotText("Place", slot.Transform, "", 46f, new Vector2(30f, 0f), 140f);
            // SlotText gives the rivals' colour, so the player's has to be set afterwards.
            handler.RankingText.Color = RaceHudSprites.PlayerText;
        });
        // Hidden from the start; the handler is still returned so that the panel can reach the
        // slot.
        slot.SceneObject.SetActive(false);
        return handler;
    }

    private static Text SlotText(string name, Transform parent, string content, float size, Vector2 position, float width) =>
        HudWidgets.Text(name, parent, content, size, RaceHudSprites.RivalText, position, new Vector2(width, size * 1.3f));

    /// <summary>A car picture <paramref name="length"/> long with its shadow a little below and to the right.</summary>
    private static (Image Icon, Image Shadow) CarIcon(Transform parent, Vector2 position, float length)
    {
        // The box is half as wide as it is long, so a length of 64 gives 32 by 64.
        var box = new Vector2(length * 0.5f, length);
        // Made before the icon so that it lies beneath it. Both start without a sprite and are
        // returned together, since a change of car has to set both.
        var shadow = HudWidgets.Image("CarShadow", parent, null, Color.Black.WithAlpha(0.35f), position + new Vector2(4f, -5f), box);
        var icon = HudWidgets.Image("Car", parent, null, Color.White, position, box);
        return (icon, shadow);
    }
}
