using System.Numerics;
using PinDrift.Engine;
using PinDrift.Engine.UI;

namespace PinDrift.Game.Scenes.Hud;

/// <summary>
/// Small makers of HUD objects. Nothing made here catches the pointer: the whole screen is the
/// player's touch area, so labels and plates over it must let every touch through to the game.
/// </summary>
internal static class HudWidgets
{
    public static RectTransform Rect(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null)
    {
        var sceneObject = new SceneObject(name, parent.SceneObject.Scene!);
        sceneObject.Transform.SetParent(parent, worldPositionStays: false);
        var rect = RectTransform.Of(sceneObject);
        rect.SetAnchors(anchor);
        rect.Pivot = pivot ?? new Vector2(0.5f);
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
        return rect;
    }

    public static Image Image(string name, Transform parent, Sprite? sprite, Color color, Vector2 position, Vector2 size, Vector2? anchor = null, Vector2? pivot = null)
    {
        var image = Rect(name, parent, anchor ?? new Vector2(0.5f), position, size, pivot).SceneObject.AddComponent<Image>();
        image.Sprite = sprite;
        image.Color = color;
        image.RaycastTarget = false;
        return image;
    }

    public static Text Text(string name, Transform parent, string content, float fontSize, Color color, Vector2 position, Vector2 size, Vector2? anchor = null)
    {
        var text = Rect(name, parent, anchor ?? new Vector2(0.5f), position, size).SceneObject.AddComponent<Text>();
        text.RaycastTarget = false;
        text.Content = content;
        text.FontSize = fontSize;
        text.Color = color;
        text.Bold = true;
        return text;
    }

    /// <summary>A pill stretched to <paramref name="size"/>, its rounded ends kept.</summary>
    public static Image Pill(string name, Transform parent, Color color, Vector2 position, Vector2 size, Vector2? pivot = null)
    {
        var image = Image(name, parent, PinDrift.Game.Art.Hud.HudSprites.Pill, color, position, size, pivot: pivot);
        image.Type = ImageType.Sliced;
        float border = PinDrift.Game.Art.Hud.HudSprites.PillSize / 2f;
        image.SliceBorder = new Vector4(border);
        return image;
    }
}
