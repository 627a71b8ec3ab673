using System.Numerics;
using PinDrift.Engine;
using PinDrift.Engine.UI;
using PinDrift.Game.Art.Hud;
using PinDrift.Game.Art.Menu;
using PinDrift.Game.Scenes.Hud;
using PinDrift.Game.UI.Settings;

namespace PinDrift.Game.Scenes.UI;

/// <summary>The pause button of a run, in the top-right corner under the HUD's top panel; it opens the pause dialog.</summary>
internal static class PauseButtonBuilder
{
    private static readonly Vector2 Position = new(-90f, -300f);
    private const float Size = 120f;

    public static InGameSettingsButton Build(Scene scene)
    {
        var canvas = UiParts.Canvas(scene, "Pause Button", HudBuilder.SORTING_ORDER + 2);
        var plate = HudWidgets.Image("Pause", canvas.Transform, HudSprites.Bubble, UiParts.Shade, Position, new Vector2(Size), anchor: Vector2.One);
        plate.RaycastTarget = true;
        HudWidgets.Image("Icon", plate.Transform, MenuIcons.Pause, UiParts.Ink, Vector2.Zero, new Vector2(Size * 0.6f));
        var button = plate.SceneObject.AddComponent<Button>();
        button.TargetGraphic = plate;
        // The space bar swings the car in a run; Escape pauses from the keyboard.
        button.Navigable = false;
        plate.SceneObject.SetActive(false);
        return canvas.SceneObject.AddComponent(new InGameSettingsButton { Button = button, PopupSettings = SettingsPopupBuilder.Pause });
    }
}
