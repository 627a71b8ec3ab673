using System.Numerics;
using PinDrift.Engine;
using PinDrift.Game.Session;

namespace PinDrift.Game.Scenes.UI;

/// <summary>What the session manager shows over play: the large 3-2-1 of its countdowns and the paused notice.</summary>
internal static class SessionOverlayBuilder
{
    public const int SortingOrder = 30;

    public static void Build(Scene scene, GameManager game)
    {
        var canvas = UiParts.Canvas(scene, "Session Overlay", SortingOrder);
        var root = canvas.Transform;

        var countdown = UiParts.Label(root, "Countdown", "3", new Vector2(0.5f, 0.5f), new Vector2(0f, 260f), 260f, UiParts.Ink, bold: true);
        countdown.SceneObject.SetActive(false);
        game.ResumeCountdownText = countdown;

        var paused = UiParts.Child(root, "Paused");
        PinDrift.Engine.UI.RectTransform.Of(paused).Stretch();
        UiParts.Panel(paused.Transform, "Dim", new Vector2(0.5f), Vector2.Zero, new Vector2(4000f, 4000f), new Color(0f, 0f, 0f, 0.45f));
        UiParts.ShadowedLabel(paused.Transform, "Title", "PAUSED", new Vector2(0.5f), new Vector2(0f, 80f), 140f, UiParts.Ink);
        UiParts.Label(paused.Transform, "Hint", "press Esc to resume", new Vector2(0.5f), new Vector2(0f, -40f), 44f, UiParts.Muted);
        paused.SetActive(false);
        game.PausedLabel = paused;
    }
}
