using System.Numerics;
using GarnixGames.UI;
using GarnixGames.UI.EndGame;
using PinDrift.Engine;

namespace GarnixGames.Scenes;

/// <summary>
/// The solo end screen: the road dimmed behind a card with the run's score large in the middle, the
/// best score under it, a "new best" ribbon, and a breathing "tap to restart". Built inactive.
/// </summary>
internal static class EndScreenBuilder
{
    public const int SortingOrder = 40;

    public static EndGamePanel Build(Scene scene)
    {
        var canvas = UiParts.Canvas(scene, "End Screen", SortingOrder);
        var group = UiParts.Group(canvas.Transform, "Content");
        var content = group.Transform;

        UiParts.Panel(content, "Dim", new Vector2(0.5f), Vector2.Zero, new Vector2(4000f, 4000f), new Color(0.01f, 0.02f, 0.06f, 0.55f));
        UiParts.Panel(content, "Card", new Vector2(0.5f), new Vector2(0f, 140f), new Vector2(820f, 720f), new Color(0.07f, 0.09f, 0.19f, 0.94f));
        UiParts.Panel(content, "Card Rule", new Vector2(0.5f), new Vector2(0f, 496f), new Vector2(820f, 8f), UiParts.Accent);
        UiParts.ShadowedLabel(content, "Title", "CRASHED", new Vector2(0.5f), new Vector2(0f, 400f), 96f, UiParts.Ink);
        UiParts.Label(content, "Score Caption", "SCORE", new Vector2(0.5f), new Vector2(0f, 280f), 44f, UiParts.Muted, bold: true);
        var score = UiParts.Label(content, "Score", "0", new Vector2(0.5f), new Vector2(0f, 150f), 230f, UiParts.Ink, bold: true);
        var best = UiParts.Label(content, "Best", "BEST  0", new Vector2(0.5f), new Vector2(0f, -10f), 60f, UiParts.Accent, bold: true);

        var newBest = UiParts.Child(content, "New Best");
        UiParts.Panel(newBest.Transform, "Ribbon", new Vector2(0.5f), new Vector2(0f, -150f), new Vector2(460f, 96f), UiParts.Accent);
        UiParts.Label(newBest.Transform, "Text", "NEW BEST!", new Vector2(0.5f), new Vector2(0f, -150f), 58f, new Color(0.08f, 0.06f, 0.12f), bold: true);
        newBest.SetActive(false);

        var tap = UiParts.Label(content, "Tap To Restart", "TAP TO RESTART", new Vector2(0.5f, 0f), new Vector2(0f, 360f), 78f, UiParts.Ink, bold: true);
        tap.SceneObject.AddComponent(new TapToStart { text = tap });
        tap.SceneObject.SetActive(false);

        var panel = canvas.SceneObject.AddComponent(new EndGamePanel
        {
            group = group,
            scoreText = score,
            bestText = best,
            newBestText = newBest,
            tapToRestart = tap.SceneObject,
        });
        canvas.SceneObject.SetActive(false);
        return panel;
    }
}
