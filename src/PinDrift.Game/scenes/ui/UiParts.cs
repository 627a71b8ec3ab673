using System.Numerics;
using PinDrift.Engine;
using PinDrift.Engine.UI;

namespace PinDrift.Game.Scenes.UI;

/// <summary>
/// Small layout helpers for the screens built in code: a canvas over the screen, and plain panels and
/// texts anchored in it. Nothing here catches the pointer, so the screens never keep a touch from the car.
/// Positions are reference pixels of the 1080 x 1920 canvas.
/// </summary>
internal static class UiParts
{
    public static readonly Color Ink = new(0.96f, 0.95f, 0.91f);
    public static readonly Color Muted = new(0.72f, 0.76f, 0.86f);
    public static readonly Color Accent = new(1f, 0.80f, 0.25f);
    public static readonly Color Shade = new(0.03f, 0.04f, 0.10f, 0.72f);

    public static Canvas Canvas(Scene scene, string name, int sortingOrder)
    {
        return new SceneObject(name, scene).AddComponent<Canvas>(canvas => canvas.SortingOrder = sortingOrder);
    }

    /// <summary>
    /// A child that fills its parent, with a canvas group for fading it as a whole. The group lets its
    /// buttons take the pointer; its panels and labels never catch it, so a touch beside a button
    /// still reaches the game.
    /// </summary>
    public static CanvasGroup Group(Transform parent, string name)
    {
        var child = Child(parent, name);
        RectTransform.Of(child).Stretch();
        return child.AddComponent<CanvasGroup>();
    }

    /// <summary>A plain rectangle of <paramref name="size"/> whose centre sits at <paramref name="anchor"/> of the parent, moved by <paramref name="offset"/>.</summary>
    public static Image Panel(Transform parent, string name, Vector2 anchor, Vector2 offset, Vector2 size, Color color)
    {
        var image = Child(parent, name).AddComponent<Image>();
        image.RaycastTarget = false;
        image.Color = color;
        Place(image.RectTransform, anchor, offset, size);
        return image;
    }

    /// <summary>A band across the whole width of the parent, <paramref name="height"/> tall.</summary>
    public static Image Band(Transform parent, string name, float anchorY, float offsetY, float height, Color color)
    {
        var image = Child(parent, name).AddComponent<Image>();
        image.RaycastTarget = false;
        image.Color = color;
        var rect = image.RectTransform;
        rect.AnchorMin = new Vector2(0f, anchorY);
        rect.AnchorMax = new Vector2(1f, anchorY);
        rect.SizeDelta = new Vector2(0f, height);
        rect.AnchoredPosition = new Vector2(0f, offsetY);
        return image;
    }

    public static Text Label(Transform parent, string name, string content, Vector2 anchor, Vector2 offset, float fontSize, Color color, bool bold = false)
    {
        var text = Child(parent, name).AddComponent<Text>();
        text.RaycastTarget = false;
        text.Content = content;
        text.FontSize = fontSize;
        text.Color = color;
        text.Bold = bold;
        Place(text.RectTransform, anchor, offset, new Vector2(1000f, fontSize * 1.4f));
        return text;
    }

    /// <summary>A label with a soft dark copy a little below it, so that it reads over the bright road.</summary>
    public static Text ShadowedLabel(Transform parent, string name, string content, Vector2 anchor, Vector2 offset, float fontSize, Color color, bool bold = true)
    {
        var holder = Child(parent, name);
        Place(RectTransform.Of(holder), anchor, offset, new Vector2(1000f, fontSize * 1.4f));
        float drop = MathF.Max(3f, fontSize * 0.05f);
        Label(holder.Transform, "Shadow", content, new Vector2(0.5f), new Vector2(drop, -drop), fontSize, Color.Black.WithAlpha(0.55f), bold);
        return Label(holder.Transform, "Text", content, new Vector2(0.5f), Vector2.Zero, fontSize, color, bold);
    }

    public static SceneObject Child(Transform parent, string name)
    {
        var child = new SceneObject(name, parent.SceneObject.Scene!);
        child.Transform.SetParent(parent, worldPositionStays: false);
        RectTransform.Of(child);
        return child;
    }

    private static void Place(RectTransform rect, Vector2 anchor, Vector2 offset, Vector2 size)
    {
        rect.SetAnchors(anchor);
        rect.SizeDelta = size;
        rect.AnchoredPosition = offset;
    }
}
