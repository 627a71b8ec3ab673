/*
 * Builds one stretched group on its own canvas, with three hints laid out alike, and hands them to
 * a Tutorial component on the group's object. Build calls Hint once for each hint and returns the
 * component, which holds the references needed to show them.
 */
using System.Numerics;
using PinDrift.Engine;
using PinDrift.Game.UI.Tutorials;

namespace PinDrift.Game.Scenes.UI;

/// <summary>The three hint panels of the first-run tutorial, low on the screen under the car's path, hidden until asked for.</summary>
internal static class TutorialPanelsBuilder
{
    public const int SortingOrder = 25;

    public static Tutorial Build(Scene scene)
    {
        var canvas = UiParts.Canvas(scene, "Tutorial", SortingOrder);
        var group = UiParts.Group(canvas.Transform, "Hints");
        // Hidden twice over: Hint also leaves its object inactive, so a hint is seen only when it
        // is active and this alpha is raised.
        group.Alpha = 0f;
        var tutorial = group.SceneObject.AddComponent(new Tutorial
        {
            TapAndHold = Hint(group.Transform, "Tap And Hold", "TAP AND HOLD", "to tie the car to the pin"),
            Hold = Hint(group.Transform, "Hold", "KEEP HOLDING", "the car swings while you hold"),
            Release = Hint(group.Transform, "Release", "RELEASE!", "let go to drift out of the turn"),
        });
        return tutorial;
    }

    private static SceneObject Hint(Transform parent, string name, string title, string line)
    {
        var hint = UiParts.Child(parent, name);
        PinDrift.Engine.UI.RectTransform.Of(hint).Stretch();
        // Heights count up from the parent's bottom edge; title at 450 and line at 360 sit either
        // side of 420.
        UiParts.Band(hint.Transform, "Band", 0f, 420f, 250f, UiParts.Shade);
        UiParts.ShadowedLabel(hint.Transform, "Title", title, new Vector2(0.5f, 0f), new Vector2(0f, 450f), 96f, UiParts.Accent);
        UiParts.Label(hint.Transform, "Line", line, new Vector2(0.5f, 0f), new Vector2(0f, 360f), 42f, UiParts.Ink);
        hint.SetActive(false);
        return hint;
    }
}
