using System.Numerics;
using PinDrift.Engine;
using PinDrift.Game.Art.Road;
using PinDrift.Game.Control.Cameras;
using PinDrift.Game.Road;

namespace PinDrift.Game.Scenes.Road;

/// <summary>Lays out the start line: the glowing line across the road, a flag beside it, the word above it and the trigger.</summary>
public static class StartLineBuilder
{
    private const string Word = "START";
    private const int Order = 20;

    /// <summary>Places a start line across the road at <paramref name="position"/>, facing along <paramref name="rotation"/>.</summary>
    public static StartLine Build(Scene scene, Vector3 position, float rotation, Camera2DFollow? cameraFollow)
    {
        var root = new SceneObject("StartLine", scene);
        root.Transform.LocalPosition = position;
        root.Transform.LocalRotation = rotation;

        var line = PieceParts.Sprite(root, "Line", RoadSprites.StartLine, Vector2.Zero, Order, RoadLayers.OVER_ROAD);
        var flag = PieceParts.Sprite(root, "Flag", RoadSprites.StartFlag, new Vector2(RoadGeometry.HalfWidth + 0.25f, 0f), Order, RoadLayers.OVER_ROAD);
        // Before the line: when the car crosses it the word swells and fades behind the car, not round it.
        var textObject = PieceParts.Child(root, "Text", new Vector2(0f, -1.4f));
        var text = textObject.AddComponent<TextMesh>();
        text.Text = Word;
        text.FontSize = 0.8f;
        text.Bold = true;
        text.Color = new Color(1f, 0.95f, 0.7f);
        text.SortingLayerName = RoadLayers.OVER_ROAD;
        text.SortingOrder = Order;

        var trigger = root.AddComponent<BoxCollider2D>();
        trigger.IsTrigger = true;
        trigger.Size = new Vector2(RoadGeometry.RoadWidth, 0.3f);
        return root.AddComponent(new StartLine { Line = line, Flag = flag, Text = text, CameraFollow = cameraFollow });
    }
}
