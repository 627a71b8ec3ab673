/*
 * Describes the result rows as pool items and builds their prefabs. ResultRowItems names two
 * prefabs, whose builders both start from RowRoot for the plate and call FillRow for the shared
 * texts and pictures. The player's row then adds its own plate sprite, a gem target and a reward
 * button. Texts start empty and the car picture has no sprite, so a borrowed row needs its data
 * filled in before it means anything.
 */
using System.Numerics;
using PinDrift.Engine;
using PinDrift.Engine.UI;
using PinDrift.Game.Art.Hud.Race;
using PinDrift.Game.Art.Road;
using PinDrift.Game.Foundation.Pools;
using PinDrift.Game.Hud.Race;
using PinDrift.Game.Scenes.UI;

namespace PinDrift.Game.Scenes.Hud;

/// <summary>The result rows the pool lends to the result list: a row for every rival and the player's own.</summary>
public static partial class RaceHudBuilder
{
    /// <summary>
    /// With the player's row this makes eight, the number of places the result list has room for.
    /// </summary>
    private const int RivalRows = 7;

    /// <summary>
    /// The amounts cover one full list; ShouldExpand is set on both items for demand beyond that.
    /// </summary>
    private static IEnumerable<ObjectPoolItem> ResultRowItems() =>
    [
        new ObjectPoolItem { ObjectToPool = Prefab.Of<RaceOverResultRankingHandler>("RivalResultRow", BuildRivalRow), AmountToPool = RivalRows, ShouldExpand = true },
        new ObjectPoolItem { ObjectToPool = Prefab.Of<RaceOverPlayerResultRankingHandler>("PlayerResultRow", BuildPlayerRow), AmountToPool = 1, ShouldExpand = true },
    ];

    private static SceneObject BuildRivalRow(Scene scene)
    {
        var row = RowRoot(scene, "RivalResultRow", out var plate);
        row.AddComponent<RaceOverResultRankingHandler>(handler =>
        {
            handler.BackgroundImage = plate;
            FillRow(handler, row.Transform, RaceHudSprites.RivalText);
        });
        return row;
    }

    private static SceneObject BuildPlayerRow(Scene scene)
    {
        var row = RowRoot(scene, "PlayerResultRow", out var plate);
        // Replaces the fourth row plate that RowRoot gives by default.
        plate.Sprite = RaceHudSprites.PlayerRow;
        row.AddComponent<RaceOverPlayerResultRankingHandler>(handler =>
        {
            // Must run before the next line, which reads the GemRewardText that FillRow assigns.
            FillRow(handler, row.Transform, RaceHudSprites.PlayerText);
            handler.GemPosition = handler.GemRewardText!.Transform;
            // Centred 110 below the row's middle and kept inactive, so a plain row shows no
            // button.
            var bonus = UiButtons.Plate(row.Transform, "Double Reward", "x3  WATCH AD", new Vector2(0f, -110f), new Vector2(420f, 90f), fontSize: 42f);
            bonus.SceneObject.SetActive(false);
            handler.RewardedButton = bonus;
        });
        return row;
    }

    private static SceneObject RowRoot(Scene scene, string name, out Image plate)
    {
        var row = new SceneObject(name, scene);
        var rect = RectTransform.Of(row);
        // The row has no parent yet. The top-centre anchor takes effect once it is placed in a
        // list, letting rows be positioned by their distance from the list's top.
        rect.SetAnchors(new Vector2(0.5f, 1f));
        rect.SizeDelta = RaceHudSprites.RowSize;
        plate = HudWidgets.Image("Plate", row.Transform, RaceHudSprites.RowPlates[3], Color.White, Vector2.Zero, RaceHudSprites.RowSize);
        return row;
    }

    private static void FillRow(RaceResultRankingRow row, Transform parent, Color textColor)
    {
        // The row's children are placed from its centre, so this converts to distances from the
        // left edge. In a row 900 wide, left is -450 and the place text sits at -360.
        float left = -RaceHudSprites.RowSize.X / 2f;
        row.RankText = RowText("Place", parent, 56f, textColor, new Vector2(left + 90f, 0f), 150f, TextAlignment.Center);
        var car = HudWidgets.Image("Car", parent, null, Color.White, new Vector2(left + 215f, 0f), new Vector2(48f, 96f));
        row.CarImage = car;
        // The 170 is half the text's width of 340, so the name begins 290 from the left edge.
        row.NameText = RowText("Name", parent, 44f, textColor, new Vector2(left + 290f + 170f, 0f), 340f, TextAlignment.Left);
        row.ExpRewardText = RowText("Experience", parent, 40f, textColor, new Vector2(170f, 0f), 170f, TextAlignment.Right);
        row.GemRewardText = RowText("Gems", parent, 44f, textColor, new Vector2(322f, 0f), 110f, TextAlignment.Right);
        // A child of the gem text, so it follows that text. Its left edge is at 78 - 22 = 56, just
        // past the text box's edge at 55.
        HudWidgets.Image("Gem", row.GemRewardText.Transform, RoadSprites.Gem, Color.White, new Vector2(78f, 0f), new Vector2(44f, 44f));
        var crown = HudWidgets.Image("Crown", parent, RaceHudSprites.Crown, Color.White, new Vector2(left + 40f, 52f), new Vector2(78f, 60f));
        crown.Transform.LocalRotation = 20f;
        row.Crown = crown.SceneObject;
    }

    private static Text RowText(string name, Transform parent, float size, Color color, Vector2 position, float width, TextAlignment alignment)
    {
        // The box is 1.3 times the font size high: 72.8 for size 56.
        var text = HudWidgets.Text(name, parent, "", size, color, position, new Vector2(width, size * 1.3f));
        text.Alignment = alignment;
        return text;
    }
}
