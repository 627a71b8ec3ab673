using System.Numerics;
using PinDrift.Engine;
using PinDrift.Engine.UI;
using PinDrift.Game.Art.Hud;
using PinDrift.Game.Art.Road;
using PinDrift.Game.Economy.Gems;
using PinDrift.Game.Hud;
using PinDrift.Game.UI.Effects;

namespace PinDrift.Game.Scenes.Hud;

/// <summary>
/// The progress bar (a dark trough with the level's start and destination at its ends, the fill, the
/// marker, the best-score pennant) with the distance under it, and the gem counter in the corner.
/// </summary>
internal static class TopPanelBuilder
{
    private const float BarWidth = 600f;
    private const float BarHeight = 30f;
    private static readonly Vector2 BarCentre = new(0f, -190f);
    private const float EndBubbleGap = 96f;

    public static TopPanel Build(Transform top, out PerfectLightHandler light, out ScoreText distance)
    {
        var bar = HudWidgets.Rect("Progress", top, new Vector2(0.5f, 1f), BarCentre, new Vector2(BarWidth, BarHeight));
        HudWidgets.Pill("Trough", bar.Transform, HudSprites.BarTrough, Vector2.Zero, new Vector2(BarWidth + 16f, BarHeight + 16f));
        var fill = HudWidgets.Pill("Fill", bar.Transform, HudSprites.BarFill, new Vector2(-BarWidth / 2f, 0f), new Vector2(0f, BarHeight), new Vector2(0f, 0.5f));

        var pennant = HudWidgets.Image("Best", bar.Transform, HudSprites.Pennant, Color.White, new Vector2(0f, 4f), new Vector2(44f, 56f), pivot: new Vector2(14f / 44f, 0f));
        var best = HudWidgets.Text("BestText", bar.Transform, "0", 30f, Paint.Hex("#FFD34D"), new Vector2(0f, 60f), new Vector2(120f, 40f));
        best.Alignment = TextAlignment.Left;

        var markerRoot = HudWidgets.Rect("Marker", bar.Transform, new Vector2(0.5f), new Vector2(-BarWidth / 2f, 0f), new Vector2(100f, 100f));
        var glow = HudWidgets.Image("Light", markerRoot.Transform, HudSprites.Glow, HudSprites.LightRest, Vector2.Zero, new Vector2(240f, 240f));
        var marker = HudWidgets.Image("Bubble", markerRoot.Transform, HudSprites.Bubble, HudSprites.BarFill, Vector2.Zero, new Vector2(100f, 100f));
        var point = HudWidgets.Text("Point", markerRoot.Transform, "0", 50f, Paint.Hex("#140A26"), Vector2.Zero, new Vector2(100f, 100f));

        // Far enough out that the marker (100 across) at either end of the bar never covers their numbers.
        var start = EndBubble("Start", bar.Transform, -BarWidth / 2f - EndBubbleGap);
        var destination = EndBubble("Destination", bar.Transform, BarWidth / 2f + EndBubbleGap);

        var metres = HudWidgets.Text("Distance", top, "", 40f, Color.White.WithAlpha(0.85f), BarCentre + new Vector2(0f, -78f), new Vector2(400f, 50f), new Vector2(0.5f, 1f));
        distance = metres.SceneObject.AddComponent(new ScoreText { MeshPro = metres });
        light = glow.SceneObject.AddComponent(new PerfectLightHandler { Image = glow });
        return bar.SceneObject.AddComponent(new TopPanel
        {
            BarWidth = BarWidth,
            BarImage = fill,
            BarRect = fill.RectTransform,
            CurrentPointBg = markerRoot,
            CurrentPointBgImage = marker,
            CurrentPointText = point,
            HighscoreBg = pennant.RectTransform,
            HighscoreText = best,
            StartPointText = start,
            DestinationText = destination,
        });
    }

    /// <summary>
    /// The gem plate in the top right corner with the layer its gems fly across. Both sit on a canvas of
    /// their own at <paramref name="sortingOrder"/>, so that gems paid on a result screen are seen to
    /// land on the counter over that screen.
    /// </summary>
    public static GemCounter BuildGemCounter(Transform top, int sortingOrder)
    {
        var layer = HudWidgets.Rect("Gem Counter", top, new Vector2(0.5f), Vector2.Zero, Vector2.Zero);
        layer.Stretch();
        layer.SceneObject.AddComponent<Canvas>(canvas =>
        {
            canvas.OverrideSorting = true;
            canvas.SortingOrder = sortingOrder;
        });

        var gems = HudWidgets.Rect("Gems", layer.Transform, new Vector2(1f, 1f), new Vector2(-40f, -50f), new Vector2(260f, 80f), new Vector2(1f, 1f));
        HudWidgets.Pill("Plate", gems.Transform, HudSprites.BarTrough, Vector2.Zero, new Vector2(260f, 72f));
        var icon = HudWidgets.Image("Gem", gems.Transform, RoadSprites.Gem, Color.White, new Vector2(-90f, 0f), new Vector2(64f, 64f));
        // The digits end where the plate's round end begins (its radius, 36, in from the edge), clear of the gem on the left.
        var balance = HudWidgets.Text("Balance", gems.Transform, "0", 44f, Color.White, new Vector2(19f, 0f), new Vector2(150f, 60f));
        balance.Alignment = TextAlignment.Right;

        var flights = HudWidgets.Rect("Gem Flights", layer.Transform, new Vector2(0.5f), Vector2.Zero, Vector2.Zero);
        flights.Stretch();
        // Quicker than the handler's defaults: a result screen restarts the run a second after it pays.
        var flow = flights.SceneObject.AddComponent(new GemFlowHandler
        {
            IconSprite = RoadSprites.Gem,
            // Every sprite a burst can use, made with the HUD: a payment on an end screen makes none.
            ReadySprites = GemCounter.MAX_FLOW_ICONS,
            PunchedIcon = icon.Transform,
            SpawnTime = 0.2f,
            TwoStepTime = 0.2f,
            SpreadTime = 0.3f,
            MoveTime = 0.4f,
            Speed = 2400f,
        });

        return gems.SceneObject.AddComponent(new GemCounter { ValueText = balance, GemFlow = flow, GemIconTransform = icon.Transform });
    }

    /// <summary>A dark round plate at one end of the bar with the number of that point.</summary>
    private static Text EndBubble(string name, Transform bar, float x)
    {
        var plate = HudWidgets.Image(name, bar, HudSprites.Bubble, Paint.Hex("#2A1E4A"), new Vector2(x, 0f), new Vector2(76f, 76f));
        return HudWidgets.Text(name + "Text", plate.Transform, "0", 34f, Color.White, Vector2.Zero, new Vector2(76f, 76f));
    }
}
