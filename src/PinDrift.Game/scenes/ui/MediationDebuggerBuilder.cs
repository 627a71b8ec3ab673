/*
 * Builds the advert debugger's screen and returns the view that controls it. The canvas itself
 * stays active and carries the view, while everything visible sits under one content object that
 * starts inactive, so opening and closing means toggling that object alone.
 */
using System.Numerics;
using PinDrift.Engine;
using PinDrift.Engine.UI;
using PinDrift.Game.UI.Debugger;

namespace PinDrift.Game.Scenes.UI;

/// <summary>The advert debugger's screen over everything: a dark sheet with the report in small type and a close button. Built closed.</summary>
internal static class MediationDebuggerBuilder
{
    /// <summary>
    /// Higher than PopupBuilder.SortingOrder, 60, so the sheet covers open dialogs too.
    /// </summary>
    public const int SortingOrder = 95;

    public static MediationDebuggerView Build(Scene scene)
    {
        var canvas = UiParts.Canvas(scene, "Mediation Debugger", SortingOrder);
        var content = UiParts.Child(canvas.Transform, "Content");
        // Stretched over the canvas so that the title's top anchor refers to the screen's upper
        // edge.
        RectTransform.Of(content).Stretch();
        var sheet = UiParts.Panel(content.Transform, "Sheet", new Vector2(0.5f), Vector2.Zero, new Vector2(4000f, 4000f), new Color(0.04f, 0.05f, 0.09f, 0.96f));
        // Stops clicks from reaching whatever lies beneath.
        sheet.RaycastTarget = true;
        UiParts.Label(content.Transform, "Title", "ADVERT DEBUGGER", new Vector2(0.5f, 1f), new Vector2(0f, -150f), 64f, UiParts.Accent, bold: true);
        var body = UiParts.Label(content.Transform, "Report", "", new Vector2(0.5f), new Vector2(0f, -20f), 36f, UiParts.Ink);
        body.Alignment = TextAlignment.Left;
        body.VerticalAlignment = VerticalAlignment.Top;
        // Centred at -20, the report ends at -745, just above the close button's top at -755.
        body.RectTransform.SizeDelta = new Vector2(940f, 1450f);
        var close = UiButtons.Plate(content.Transform, "Close", "CLOSE", new Vector2(0f, -820f), new Vector2(360f, 130f), fontSize: 56f);
        content.SetActive(false);
        return canvas.SceneObject.AddComponent(new MediationDebuggerView { Content = content, Body = body, CloseButton = close });
    }
}
