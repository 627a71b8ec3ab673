using System.Numerics;
using PinDrift.Engine;
using PinDrift.Game.Session;

namespace PinDrift.Game.Scenes.UI;

/// <summary>What the session manager shows over play: the large 3-2-1 of its countdowns (the pause dialog is a popup of its own).</summary>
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
    }
}
