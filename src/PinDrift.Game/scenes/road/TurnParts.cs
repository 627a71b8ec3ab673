using System.Numerics;
using PinDrift.Engine;
using PinDrift.Game.Art.Road;
using PinDrift.Game.Cars;
using PinDrift.Game.Road;

namespace PinDrift.Game.Scenes.Road;

/// <summary>What a turn adds to a piece: the pin on the pivot and the number with its trigger.</summary>
internal static class TurnParts
{
    public const float NumberSize = 1.4f;
    private const int PinOrder = 50;

    /// <summary>The pin, exactly on the pivot so the swing is concentric with the road, with the joints of the cars tied to it.</summary>
    public static void AddPin(RoadObject piece, PieceShape shape)
    {
        var pinObject = PieceParts.Child(piece.SceneObject, "Pin", shape.Pivot);
        var sprite = pinObject.AddComponent<SpriteRenderer>();
        sprite.Sprite = RoadSprites.Pin;
        sprite.SortingLayerName = RoadLayers.OVER_ROAD;
        sprite.SortingOrder = PinOrder;
        piece.Pin = pinObject.AddComponent<Pin>();
        pinObject.AddComponent<PinConnections>();
        // Each tied car's joint is parented to the pin.
        pinObject.Transform.EnsureChildCapacity(RaceField.Cars);
    }

    /// <summary>The turn number painted on the road and the "IndexPoint" trigger across the road that scores it.</summary>
    public static void AddNumber(RoadTurn turn, PieceShape shape, bool isSortChanger)
    {
        float distance = shape.IndexDistance ?? throw new ArgumentException($"Piece shape '{shape.Name}' has no turn number.", nameof(shape));
        var station = shape.Sample(distance);

        var textObject = PieceParts.Child(turn.SceneObject, "IndexText", station.Point);
        var text = textObject.AddComponent<TextMesh>();
        text.FontSize = NumberSize;
        text.Bold = true;
        text.Color = Color.White.WithAlpha(0.3f);
        text.SortingLayerName = RoadLayers.ROAD;
        text.SortingOrder = PieceParts.NumberOrder;
        turn.RoadIndexText = textObject.AddComponent(new PointIndexText { Text = text, Road = turn });

        var trigger = PieceParts.CrossTrigger(turn, shape, "IndexPoint", distance);
        trigger.Tag = RoadLayers.INDEX_POINT_TAG;
        trigger.AddComponent(new PointCollider { PointIndex = turn.RoadIndexText, IsSortChanger = isSortChanger });
        turn.IndexTrigger = trigger;
    }
}
