using PinDrift.Engine;
using PinDrift.Game.Art.Effects;
using PinDrift.Game.Hud;
using PinDrift.Game.Scenes.Cars;

namespace PinDrift.Game.Scenes.Hud;

/// <summary>The ring round the player's car and its race marker, drawn with the car's own layers.</summary>
internal static class PlayerMarkerBuilder
{
    /// <summary>Just under the car's body, over its shadow, rope and smoke.</summary>
    private const int HaloOrder = CarTemplate.BodyOrder - 1;

    public static PlayerCarMarker Build(Scene scene)
    {
        var root = new SceneObject("Player Marker", scene);
        return root.AddComponent(new PlayerCarMarker
        {
            Halo = Renderer(root, "Halo", EffectSprites.Halo, HaloOrder),
            Pointer = Renderer(root, "Pointer", EffectSprites.Pointer, CarTemplate.LabelOrder),
        });
    }

    private static SpriteRenderer Renderer(SceneObject root, string name, Sprite sprite, int order)
    {
        var child = new SceneObject(name, root.Scene!);
        child.Transform.SetParent(root.Transform, worldPositionStays: false);
        return child.AddComponent<SpriteRenderer>(renderer =>
        {
            renderer.Sprite = sprite;
            renderer.SortingLayerName = CarTemplate.SortingLayer;
            renderer.SortingOrder = order;
            renderer.Enabled = false;
        });
    }
}
