/*
 * Builds the results canvas and returns the EndGameScript that holds its changing texts, groups
 * and buttons. Labels start with placeholder values such as "0", "+0" and "x1", and the references
 * let the script replace them for each run. The best score, the points and the multiplier badge
 * each have a root of their own, so they can be animated separately. The multiplier button and the
 * script refer to each other, so the button is made first and linked back once the script exists.
 */
using System.Numerics;
using PinDrift.Engine;
using PinDrift.Engine.UI;
using PinDrift.Game.Art.Hud;
using PinDrift.Game.Art.Road;
using PinDrift.Game.Hud.Bonus;
using PinDrift.Game.Hud.EndGame;
using PinDrift.Game.Scenes.Hud;

namespace PinDrift.Game.Scenes.UI;

/// <summary>
/// The solo end screen: the road dimmed behind a card with the run's score large in the middle, the best
/// score under it, the run's gems with the income multiplier on a glow, and the retry button; the advert
/// offers wait hidden under it. Built inactive.
/// </summary>
internal static class EndScreenBuilder
{
    public const int SortingOrder = 40;

    /// <summary>
    /// Shared by the free gems button and the multiplier button, so showing both at once would
    /// stack them. A plate 140 tall here spans -260 to -400, starting right at the card's lower
    /// edge (170 less half of 860).
    /// </summary>
    private static readonly Vector2 OfferPosition = new(0f, -330f);
    /// <summary>
    /// Shared by the retry plate and the no-thanks link, which are likewise alternatives for one
    /// spot; with the same height of 140 it leaves a gap of 50 under the offer.
    /// </summary>
    private static readonly Vector2 RetryPosition = new(0f, -520f);

    public static EndGameScript Build(Scene scene)
    {
        var canvas = UiParts.Canvas(scene, "End Screen", SortingOrder);
        var group = UiParts.Group(canvas.Transform, "Content");
        var content = group.Transform;

        // Created first so that the card and all the texts draw over it.
        UiParts.Panel(content, "Dim", new Vector2(0.5f), Vector2.Zero, new Vector2(4000f, 4000f), new Color(0.01f, 0.02f, 0.06f, 0.6f));
        UiParts.Panel(content, "Card", new Vector2(0.5f), new Vector2(0f, 170f), new Vector2(860f, 860f), new Color(0.07f, 0.09f, 0.19f, 0.94f));
        // The card's top edge is at 170 + 430 = 600, and the rule, 8 tall around 596, ends flush
        // with it.
        UiParts.Panel(content, "Card Rule", new Vector2(0.5f), new Vector2(0f, 596f), new Vector2(860f, 8f), UiParts.Accent);
        UiParts.ShadowedLabel(content, "Title", "CRASHED", new Vector2(0.5f), new Vector2(0f, 500f), 96f, UiParts.Ink);
        var level = UiParts.Label(content, "Level", "", new Vector2(0.5f), new Vector2(0f, 420f), 44f, UiParts.Muted, bold: true);
        UiParts.Label(content, "Score Caption", "SCORE", new Vector2(0.5f), new Vector2(0f, 390f), 44f, UiParts.Muted, bold: true);
        var score = UiParts.Label(content, "Score", "0", new Vector2(0.5f), new Vector2(0f, 260f), 230f, UiParts.Ink, bold: true);

        var bestGroup = HudWidgets.Rect("Best", content, new Vector2(0.5f), new Vector2(0f, 100f), new Vector2(420f, 90f));
        HudWidgets.Pill("Plate", bestGroup.Transform, UiParts.Shade, Vector2.Zero, new Vector2(420f, 90f));
        HudWidgets.Text("Caption", bestGroup.Transform, "BEST", 48f, UiParts.Muted, new Vector2(-90f, 0f), new Vector2(180f, 70f));
        var best = HudWidgets.Text("Value", bestGroup.Transform, "0", 56f, UiParts.Accent, new Vector2(80f, 0f), new Vector2(200f, 70f));

        var points = HudWidgets.Rect("Points", content, new Vector2(0.5f), new Vector2(0f, -90f), new Vector2(720f, 170f));
        // Shifted left to make room for the badge: the pill spans -320 to 200 and the badge 195 to
        // 345, so the two just overlap.
        HudWidgets.Pill("Plate", points.Transform, HudSprites.BarTrough, new Vector2(-60f, 0f), new Vector2(520f, 140f));
        HudWidgets.Image("Gem", points.Transform, RoadSprites.Gem, Color.White, new Vector2(-250f, 0f), new Vector2(110f, 110f));
        var reward = HudWidgets.Text("Reward", points.Transform, "+0", 96f, UiParts.Accent, new Vector2(-50f, 0f), new Vector2(300f, 120f));

        // A child of the points row, so it moves with the row yet can still be scaled alone. The
        // glow is 420 wide on a root of 170 and spills over the row on purpose of its size, behind
        // the badge created after it.
        var multiplierRoot = HudWidgets.Rect("Income", points.Transform, new Vector2(0.5f), new Vector2(270f, 0f), new Vector2(170f, 170f));
        var glow = HudWidgets.Image("Glow", multiplierRoot.Transform, HudSprites.Glow, UiParts.Accent.WithAlpha(0.9f), Vector2.Zero, new Vector2(420f, 420f));
        HudWidgets.Image("Badge", multiplierRoot.Transform, HudSprites.Bubble, Paint.Hex("#FF4FA3"), Vector2.Zero, new Vector2(150f, 150f));
        var income = HudWidgets.Text("Value", multiplierRoot.Transform, "x1", 58f, Color.White, Vector2.Zero, new Vector2(150f, 100f));

        var retry = UiButtons.Plate(content, "Retry", "RETRY", RetryPosition, new Vector2(560f, 140f), keyboard: true);
        var noThanks = UiButtons.Link(content, "No Thanks", "No thanks", RetryPosition);
        var multiplier = MultiplierButton(content);
        var bonus = UiButtons.FreeGems(content, OfferPosition);

        var script = canvas.SceneObject.AddComponent(new EndGameScript
        {
            Group = group,
            CurrentScoreText = score,
            BestScoreText = best,
            LevelText = level,
            RewardText = reward,
            IncomeMultiplierText = income,
            GlowImage = glow,
            BestScoreGroup = bestGroup.Transform,
            PointsGroup = points.Transform,
            MultiplierRoot = multiplierRoot.Transform,
            RetryButton = retry,
            NoThanksButton = noThanks,
            GemBonusButton = bonus,
            RewardMultiplierBonusButton = multiplier,
        });
        // Closes the loop between the two: the script's initializer already needed the button, so
        // this link can only be set afterwards.
        multiplier.EndGame = script;
        canvas.SceneObject.SetActive(false);
        return script;
    }

    /// <summary>
    /// Makes the advert offer that multiplies the reward, switched off, with its EndGame link left
    /// for Build to set.
    /// </summary>
    private static EndGameRewardMultiplierButton MultiplierButton(Transform content)
    {
        // The plate's own caption stays empty because two texts replace it: the factor spans -240
        // to -60 and "WATCH AD" -60 to 240, so they meet without overlapping inside the plate's
        // 560.
        var button = UiButtons.Plate(content, "Multiplier", "", OfferPosition, new Vector2(560f, 140f));
        var label = HudWidgets.Text("Factor", button.Transform, "x3", 70f, UiParts.Accent, new Vector2(-150f, 4f), new Vector2(180f, 100f));
        HudWidgets.Text("Watch", button.Transform, "WATCH AD", 52f, Color.White, new Vector2(90f, 4f), new Vector2(300f, 100f));
        var multiplier = button.SceneObject.AddComponent(new EndGameRewardMultiplierButton { Button = button, RewardText = label });
        button.SceneObject.SetActive(false);
        return multiplier;
    }
}
