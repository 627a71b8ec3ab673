/*
 * Builds the screen shown when a level is won and hands back the script that drives it. Build lays
 * a canvas, puts a content group on it, then adds the dimming sheet, card and texts before the
 * best-score pill and the two buttons. The widgets that change at run time are kept in locals and
 * passed to LevelCompletedScript in one initializer, so the script needs no lookup by name. The
 * whole canvas ends up switched off, and whoever shows the screen has to activate it.
 */
using System.Numerics;
using PinDrift.Engine;
using PinDrift.Engine.UI;
using PinDrift.Game.Hud.Bonus;
using PinDrift.Game.Hud.EndGame;
using PinDrift.Game.Scenes.Hud;

namespace PinDrift.Game.Scenes.UI;

/// <summary>The level-won screen, in the solo end screen's look: a card with the score, the best score and the level, and the next-level button under it. Built inactive.</summary>
internal static class LevelCompletedScreenBuilder
{
    public static LevelCompletedScript Build(Scene scene)
    {
        var canvas = UiParts.Canvas(scene, "Level Completed Screen", EndScreenBuilder.SortingOrder);
        var content = UiParts.Group(canvas.Transform, "Content").Transform;

        UiParts.Panel(content, "Dim", new Vector2(0.5f), Vector2.Zero, new Vector2(4000f, 4000f), new Color(0.01f, 0.02f, 0.06f, 0.6f));
        UiParts.Panel(content, "Card", new Vector2(0.5f), new Vector2(0f, 220f), new Vector2(860f, 760f), new Color(0.07f, 0.09f, 0.19f, 0.94f));
        // The card is centred at 220 and 760 high, so its top edge lies at 220 + 380 = 600. The
        // rule covers 592 to 600, flush with that edge; move or resize the card and this offset
        // must follow.
        UiParts.Panel(content, "Card Rule", new Vector2(0.5f), new Vector2(0f, 596f), new Vector2(860f, 8f), UiParts.Accent);
        UiParts.ShadowedLabel(content, "Title", "LEVEL COMPLETE", new Vector2(0.5f), new Vector2(0f, 500f), 88f, UiParts.Accent);
        var level = UiParts.Label(content, "Level", "", new Vector2(0.5f), new Vector2(0f, 410f), 48f, UiParts.Muted, bold: true);
        var score = UiParts.Label(content, "Score", "0", new Vector2(0.5f), new Vector2(0f, 250f), 230f, UiParts.Ink, bold: true);

        var bestGroup = HudWidgets.Rect("Best", content, new Vector2(0.5f), new Vector2(0f, 60f), new Vector2(420f, 90f));
        HudWidgets.Pill("Plate", bestGroup.Transform, UiParts.Shade, Vector2.Zero, new Vector2(420f, 90f));
        HudWidgets.Text("Caption", bestGroup.Transform, "BEST", 48f, UiParts.Muted, new Vector2(-90f, 0f), new Vector2(180f, 70f));
        var best = HudWidgets.Text("Value", bestGroup.Transform, "0", 56f, UiParts.Accent, new Vector2(80f, 0f), new Vector2(200f, 70f));

        var next = UiButtons.Plate(content, "Next Level", "NEXT LEVEL", new Vector2(0f, -520f), new Vector2(560f, 140f), keyboard: true);
        var bonus = UiButtons.FreeGems(content, new Vector2(0f, -330f));

        var script = canvas.SceneObject.AddComponent(new LevelCompletedScript
        {
            CurrentScoreText = score,
            BestScoreText = best,
            LevelText = level,
            BestScoreGroup = bestGroup.Transform,
            NextLevelButton = next,
            GemBonusButton = bonus,
        });
        // Deactivated last, once the script holds its references; this hides the content and
        // buttons with the canvas.
        canvas.SceneObject.SetActive(false);
        return script;
    }
}
