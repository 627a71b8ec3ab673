using System.Numerics;
using PinDrift.Engine;
using PinDrift.Engine.UI;
using PinDrift.Game.Control.Inputs;
using PinDrift.Game.Economy.Gems;
using PinDrift.Game.Hud;
using PinDrift.Game.Hud.Hearts;
using PinDrift.Game.Session;

namespace PinDrift.Game.Scenes.Hud;

/// <summary>
/// The in-run HUD of the game scene: the hearts and the gem counter along the top (the counter on a
/// canvas of its own above the result screens), the progress bar with the current point and the
/// distance under them, and the perfect banner and the thrown comment over the road (the solo hearts
/// badge is the start overlay's). It also gives the input reader the UI's pointer test, so that a touch on
/// a button does not swing the car.
/// </summary>
public static class HudBuilder
{
    public const int SORTING_ORDER = 10;

    /// <summary>The gem counter's own canvas: over the solo and race end screens (40, 45), under the message toast (90).</summary>
    public const int GEM_COUNTER_SORTING_ORDER = 50;

    public static Canvas Build(Scene scene)
    {
        var root = new SceneObject("HUD", scene);
        var canvas = root.AddComponent<Canvas>(c => c.SortingOrder = SORTING_ORDER);
        // As wide as the screen, so the corners' counters stay on a canvas narrower than 1080 (a window taller than 9:16).
        var top = HudWidgets.Rect("Top", root.Transform, new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(0f, 320f), new Vector2(0.5f, 1f));
        top.AnchorMin = new Vector2(0f, 1f);
        top.AnchorMax = new Vector2(1f, 1f);

        var hearts = HealthPanelsBuilder.BuildInGame(top.Transform);
        // Hidden until a solo run starts: the title and the race show no in-run hearts.
        hearts.SceneObject.SetActive(false);
        var panel = TopPanelBuilder.Build(top.Transform, out var light, out var distance);
        var gems = TopPanelBuilder.BuildGemCounter(top.Transform, GEM_COUNTER_SORTING_ORDER);
        var perfect = BannersBuilder.BuildPerfect(root.Transform);
        BannersBuilder.BuildComment(root.Transform);

        root.AddComponent(new HudRunFeed
        {
            TopPanel = panel,
            ScoreText = distance,
            PerfectLight = light,
            PerfectText = perfect,
            GemCounter = gems.Transform.Parent!.SceneObject,
            perfectSoloPosition = BannersBuilder.PerfectPosition,
            perfectRacePosition = BannersBuilder.PerfectRacePosition,
            PerfectRaceScale = BannersBuilder.PerfectRaceScale,
        });

        if (GameManager.Instance is { } game) game.InGameHealthPanel = hearts.SceneObject;
        if (InputManager.Instance is { } input) input.PointerOverUi = UiPointerTest.Instance;
        return canvas;
    }
}
