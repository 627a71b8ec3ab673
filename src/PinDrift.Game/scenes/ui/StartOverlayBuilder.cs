using System.Numerics;
using PinDrift.Engine;
using PinDrift.Game.Hud;
using PinDrift.Game.Road;
using PinDrift.Game.Scenes.Hud;
using PinDrift.Game.UI.Menu;
using PinDrift.Game.UI.Start;

namespace PinDrift.Game.Scenes.UI;

/// <summary>
/// The start overlay of a game scene: the game's name, how to play and the best score on a dark band under
/// the HUD's top panel; a breathing "tap to start", the mode button and the solo hearts badge low on the
/// screen; all faded out together by the first touch. The middle of the screen stays clear for the car
/// and, before a race, the field on the grid with their names.
/// </summary>
internal static class StartOverlayBuilder
{
    public const int SortingOrder = 20;

    /// <summary>The title band's centre and height and its rule's place, from the top: with how to play and the best score, and for a race, the title alone.</summary>
    private static readonly Vector3 SoloBand = new(-545f, 410f, -750f), RaceBand = new(-470f, 260f, -600f);

    /// <summary>From the bottom edge: under "tap to start", its hint under it.</summary>
    private static readonly Vector2 ModeButtonPosition = new(0f, 215f);

    public static StartMenu Build(Scene scene, StartLine? startLine, bool startAtOnce)
    {
        var canvas = UiParts.Canvas(scene, "Start Overlay", SortingOrder);
        var group = UiParts.Group(canvas.Transform, "Content");
        // Title above, "tap to start" below: on a very tall window both keep to the 9:16 area round the car.
        group.SceneObject.AddComponent<ScreenSizeHandler>();
        var content = group.Transform;

        // The band ends above the middle of the screen, where the car stands, at 3 : 4 as at 9 : 16.
        var band = UiParts.Band(content, "Title Band", 1f, SoloBand.X, SoloBand.Y, UiParts.Shade);
        var rule = UiParts.Band(content, "Title Rule", 1f, SoloBand.Z, 6f, UiParts.Accent.WithAlpha(0.85f));
        var title = UiParts.ShadowedLabel(content, "Title", "PinDrift", new Vector2(0.5f, 1f), new Vector2(0f, -450f), 170f, UiParts.Ink);
        title.Transform.Parent!.SceneObject.AddComponent<Logo>();

        var soloOnly = UiParts.Child(content, "Solo Only");
        PinDrift.Engine.UI.RectTransform.Of(soloOnly).Stretch();
        UiParts.Label(soloOnly.Transform, "How To Play", "Hold to swing round the pin  ·  let go to drift on", new Vector2(0.5f, 1f), new Vector2(0f, -600f), 40f, UiParts.Muted);
        var bestPill = UiParts.Panel(soloOnly.Transform, "Best Pill", new Vector2(0.5f, 1f), new Vector2(0f, -683f), new Vector2(360f, 80f), UiParts.Shade);
        var best = UiParts.Label(bestPill.Transform, "Best", "", new Vector2(0.5f), Vector2.Zero, 52f, UiParts.Accent, bold: true);
        bestPill.SceneObject.AddComponent(new HighScorePanel { Text = best });

        UiParts.Band(content, "Tap Band", 0f, 395f, 150f, UiParts.Shade);
        var tap = UiParts.Label(content, "Tap To Start", "TAP TO START", new Vector2(0.5f, 0f), new Vector2(0f, 405f), 84f, UiParts.Ink, bold: true);
        UiParts.Label(content, "Keys", "mouse or space bar", new Vector2(0.5f, 0f), new Vector2(0f, 345f), 34f, UiParts.Muted);
        tap.SceneObject.AddComponent(new TapToStart { Text = tap });

        var bottom = UiParts.Child(content, "Bottom");
        PinDrift.Engine.UI.RectTransform.Of(bottom).Stretch();
        ModeButtonBuilder.Build(bottom.Transform, ModeButtonPosition, new Vector2(0.5f, 0f));
        HealthPanelsBuilder.BuildBadge(bottom.Transform);

        canvas.SceneObject.AddComponent(new StartOverlayLayout
        {
            Band = band.RectTransform,
            Rule = rule.RectTransform,
            SoloOnly = soloOnly,
            soloBand = SoloBand,
            raceBand = RaceBand,
        });
        return canvas.SceneObject.AddComponent(new StartMenu { CanvasGroup = group, StartLine = startLine, StartAtOnce = startAtOnce });
    }
}
