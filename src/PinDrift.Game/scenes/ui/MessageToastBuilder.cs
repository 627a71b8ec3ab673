/*
 * Builds the toast's canvas with a pill, an accent line and an empty text under one group, then
 * hands the group and the text to the MessageToast that drives them.
 */
using System.Numerics;
using PinDrift.Engine;
using PinDrift.Game.UI.Message;

namespace PinDrift.Game.Scenes.UI;

/// <summary>The message toast, a pill high on the screen above every other screen.</summary>
internal static class MessageToastBuilder
{
    /// <summary>
    /// Must stay above the popups' 60 for a message to show over an open dialog.
    /// </summary>
    public const int SortingOrder = 90;

    public static MessageToast Build(Scene scene)
    {
        var canvas = UiParts.Canvas(scene, "Message Toast", SortingOrder);
        var group = UiParts.Group(canvas.Transform, "Toast");
        var content = group.Transform;
        UiParts.Panel(content, "Pill", new Vector2(0.5f, 1f), new Vector2(0f, -260f), new Vector2(760f, 120f), new Color(0.05f, 0.06f, 0.12f, 0.9f));
        // Set 58 below the pill's offset, just short of half its 120 height.
        UiParts.Panel(content, "Edge", new Vector2(0.5f, 1f), new Vector2(0f, -318f), new Vector2(760f, 5f), UiParts.Accent);
        var text = UiParts.Label(content, "Message", "", new Vector2(0.5f, 1f), new Vector2(0f, -260f), 50f, UiParts.Ink, bold: true);
        return canvas.SceneObject.AddComponent(new MessageToast { Group = group, Text = text });
    }
}
