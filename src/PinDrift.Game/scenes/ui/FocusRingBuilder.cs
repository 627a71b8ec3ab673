/*
 * Builds a separate canvas with one sliced ring image on it and returns the FocusRing component
 * that holds both references.
 */
using System.Numerics;
using PinDrift.Engine;
using PinDrift.Engine.UI;
using PinDrift.Game.Art.Menu;
using PinDrift.Game.Scenes.Hud;
using PinDrift.Game.UI.Buttons;

namespace PinDrift.Game.Scenes.UI;

/// <summary>The keyboard focus ring's own canvas, over every screen and dialog.</summary>
internal static class FocusRingBuilder
{
    public const int SortingOrder = 95;

    public static FocusRing Build(Scene scene)
    {
        var canvas = UiParts.Canvas(scene, "Focus Ring", SortingOrder);
        var ring = HudWidgets.Image("Ring", canvas.Transform, MenuIcons.FocusRing, UiParts.Accent, Vector2.Zero, Vector2.One, anchor: Vector2.Zero);
        ring.Type = ImageType.Sliced;
        ring.SliceBorder = new Vector4(MenuIcons.PixelSize / 2f);
        // Only the image is hidden; the FocusRing component goes on the canvas object, which stays
        // active.
        ring.SceneObject.SetActive(false);
        return canvas.SceneObject.AddComponent(new FocusRing { Ring = ring, Canvas = canvas });
    }
}
