using System.Numerics;
using GarnixGames.Art;
using GarnixGames.UI;
using PinDrift.Engine;
using PinDrift.Engine.UI;

namespace GarnixGames.Scenes;

/// <summary>The screens' buttons: a glossy plate with its label, pressed by the pointer, and the main ones by Space or Enter as well.</summary>
internal static class UiButtons
{
    public static Button Plate(Transform parent, string name, string label, Vector2 position, Vector2 size, float fontSize = 64f, bool keyboard = false)
    {
        var plate = HudWidgets.Image(name, parent, RaceHudSprites.Button, Color.White, position, size);
        plate.RaycastTarget = true;
        HudWidgets.Text("Label", plate.Transform, label, fontSize, Color.White, new Vector2(0f, 4f), size - new Vector2(40f, 30f));
        var button = plate.SceneObject.AddComponent<Button>();
        button.TargetGraphic = plate;
        if (keyboard) plate.SceneObject.AddComponent(new KeyboardPress { button = button });
        return button;
    }

    /// <summary>A quiet text button, for declining an offer.</summary>
    public static Button Link(Transform parent, string name, string label, Vector2 position)
    {
        var text = HudWidgets.Text(name, parent, label, 48f, UiParts.Muted, position, new Vector2(420f, 90f));
        text.RaycastTarget = true;
        var button = text.SceneObject.AddComponent<Button>();
        button.TargetGraphic = text;
        return button;
    }
}
