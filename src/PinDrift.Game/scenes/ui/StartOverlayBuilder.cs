using System.Numerics;
using PinDrift.Engine;
using PinDrift.Game.Hud;
using PinDrift.Game.Road;
using PinDrift.Game.UI.Start;

namespace PinDrift.Game.Scenes.UI;

/// <summary>
/// The start overlay of a game scene: the game's name over a dark band under the HUD's top panel, how to play, the
/// best score, and a breathing "tap to start" low on the screen, all faded out together by the first touch.
/// </summary>
internal static class StartOverlayBuilder
{
    public const int SortingOrder = 20;

    /// <summary>From the screen's centre: above the best score, clear of the car on its start straight.</summary>
    private static readonly Vector2 ModeButtonPosition = new(0f, -190f);

    public static StartMenu Build(Scene scene, StartLine? startLine, bool startAtOnce)
    {
        var canvas = UiParts.Canvas(scene, "Start Overlay", SortingOrder);
        var group = UiParts.Group(canvas.Transform, "Content");
        var content = group.Transform;

        UiParts.Band(content, "Title Band", 1f, -580f, 440f, UiParts.Shade);
        UiParts.Band(content, "Title Rule", 1f, -800f, 6f, UiParts.Accent.WithAlpha(0.85f));
        UiParts.ShadowedLabel(content, "Title", "PinDrift", new Vector2(0.5f, 1f), new Vector2(0f, -530f), 190f, UiParts.Ink);
        UiParts.Label(content, "How To Play", "Hold to swing round the pin  ·  let go to drift on", new Vector2(0.5f, 1f), new Vector2(0f, -700f), 40f, UiParts.Muted);

        var bestPill = UiParts.Panel(content, "Best Pill", new Vector2(0.5f, 0f), new Vector2(0f, 560f), new Vector2(360f, 96f), UiParts.Shade);
        var best = UiParts.Label(bestPill.Transform, "Best", "", new Vector2(0.5f), Vector2.Zero, 52f, UiParts.Accent, bold: true);
        bestPill.SceneObject.AddComponent(new HighScorePanel { Text = best });

        ModeButtonBuilder.Build(content, ModeButtonPosition);

        UiParts.Band(content, "Tap Band", 0f, 330f, 190f, UiParts.Shade);
        var tap = UiParts.Label(content, "Tap To Start", "TAP TO START", new Vector2(0.5f, 0f), new Vector2(0f, 342f), 84f, UiParts.Ink, bold: true);
        UiParts.Label(content, "Keys", "mouse or space bar", new Vector2(0.5f, 0f), new Vector2(0f, 262f), 34f, UiParts.Muted);
        tap.SceneObject.AddComponent(new TapToStart { Text = tap });

        return canvas.SceneObject.AddComponent(new StartMenu { CanvasGroup = group, StartLine = startLine, StartAtOnce = startAtOnce });
    }
}
