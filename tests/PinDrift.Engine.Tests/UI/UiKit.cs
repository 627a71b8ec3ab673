using System.Numerics;
using PinDrift.Engine.UI;

namespace PinDrift.Engine.Tests.UI;

/// <summary>Builds small UI trees the way a scene builder would.</summary>
internal static class UiKit
{
    public static Canvas Canvas(string name = "canvas", int sortingOrder = 0)
    {
        var canvas = new SceneObject(name).AddComponent<Canvas>();
        canvas.SortingOrder = sortingOrder;
        return canvas;
    }

    /// <summary>A child object with a rectangle of <paramref name="size"/> at <paramref name="position"/> (centre anchors and pivot).</summary>
    public static SceneObject Child(SceneObject parent, string name, Vector2 position, Vector2 size)
    {
        var child = new SceneObject(name);
        child.Transform.SetParent(parent.Transform, worldPositionStays: false);
        var rect = RectTransform.Of(child);
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
        return child;
    }

    public static Image Image(SceneObject parent, string name, Vector2 position, Vector2 size) =>
        Child(parent, name, position, size).AddComponent<Image>();

    public static Vector2 ScreenCentre(Component component) => RectTransform.Of(component.SceneObject).ScreenRect.Center;
}
