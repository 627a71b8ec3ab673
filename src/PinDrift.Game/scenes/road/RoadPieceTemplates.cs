using System.Numerics;
using PinDrift.Engine;
using PinDrift.Game.Art.Road;
using PinDrift.Game.Foundation.Pools;
using PinDrift.Game.Road;

namespace PinDrift.Game.Scenes.Road;

/// <summary>
/// The templates of the road's pooled objects, one per piece kind plus the gem pickup, each laid out
/// from its <see cref="PieceShape"/>. Building one needs the road's physics layers
/// (<see cref="RoadLayers.Define"/>).
/// </summary>
public static class RoadPieceTemplates
{
    private const int GemOrder = 60;
    /// <summary>Reach of a gem on the road: a car whose collider passes within this of its centre takes it.</summary>
    private const float GemPickupRadius = 0.45f;
    private static readonly float[] ArrowRows = [1.1f, 2.2f, 3.3f];

    public static Prefab Straight { get; } = Prefab.Of<RoadStraight>(nameof(RoadStraight), BuildStraight);

    public static Prefab Scaler { get; } = Prefab.Of<RoadScaler>(nameof(RoadScaler), scene => Plain<RoadScaler>(scene, PieceShapes.Scaler).SceneObject);

    public static Prefab Finish { get; } = Prefab.Of<RoadFinish>(nameof(RoadFinish), BuildFinish);

    public static Prefab Turn { get; } = Prefab.Of<RoadTurn>(nameof(RoadTurn), scene => BuildTurn<RoadTurn>(scene, PieceShapes.Turn).SceneObject);

    public static Prefab FullTurn { get; } = Prefab.Of<FullTurnRoad>(nameof(FullTurnRoad), scene => BuildTurn<FullTurnRoad>(scene, PieceShapes.FullTurn).SceneObject);

    public static Prefab BackTurn { get; } = Prefab.Of<RoadBackTurn>(nameof(RoadBackTurn), BuildBackTurn);

    public static Prefab Gem { get; } = Prefab.Of<GemItem>(nameof(GemItem), BuildGem);

    /// <summary>
    /// The pool lines for the road, free to grow. A solo road holds about 20 pieces, at most every
    /// other one a turn, and up to three more straights while a transition is laid: copies enough for
    /// that never make the pool grow in play (a race keeps all its pieces and grows it once, at the start).
    /// A long solo run once held 11 half turns at a time, so the turns have room past that.
    /// </summary>
    public static IEnumerable<ObjectPoolItem> PoolItems()
    {
        yield return Item(Straight, 26);
        yield return Item(Turn, 13);
        yield return Item(FullTurn, 13);
        yield return Item(BackTurn, 4);
        yield return Item(Scaler, 1);
        yield return Item(Finish, 1);
        yield return Item(Gem, 40);
    }

    private static ObjectPoolItem Item(Prefab template, int amount) => new() { ObjectToPool = template, AmountToPool = amount, ShouldExpand = true };

    private static T Plain<T>(Scene scene, PieceShape shape) where T : RoadObject, new()
    {
        var piece = PieceParts.Root<T>(scene, typeof(T).Name);
        PieceParts.AddSurfaces(piece, shape);
        PieceParts.AddWalls(piece, shape, 0f, shape.Length, piece.Walls);
        PieceParts.AddMarkers(piece, shape);
        return piece;
    }

    private static SceneObject BuildStraight(Scene scene)
    {
        var straight = Plain<RoadStraight>(scene, PieceShapes.Straight);
        straight.Arrows = PieceParts.Child(straight.SceneObject, "Arrows", Vector2.Zero);
        foreach (float y in ArrowRows)
        {
            var arrow = PieceParts.Sprite(straight.Arrows, "Arrow", RoadSprites.SpeedArrow, new Vector2(0f, y), PieceParts.DecalOrder);
            arrow.Color = RoadSprites.ArrowColor;
            straight.ArrowSprites.Add(arrow);
        }
        straight.Arrows.SetActive(false);
        return straight.SceneObject;
    }

    private static SceneObject BuildFinish(Scene scene)
    {
        var finish = Plain<RoadFinish>(scene, PieceShapes.Finish);
        var middle = new Vector2(0f, RoadGeometry.StraightLength / 2f);
        finish.FinishLine = PieceParts.Sprite(finish.SceneObject, "FinishLine", RoadSprites.FinishLine, middle, PieceParts.DecalOrder);
        finish.Confetti = PieceParts.Child(finish.SceneObject, "Confetti", middle).AddComponent<ParticleEmitter>();
        Confetti.SetUp(finish.Confetti);
        return finish.SceneObject;
    }

    private static T BuildTurn<T>(Scene scene, PieceShape shape) where T : RoadTurn, new()
    {
        var turn = Plain<T>(scene, shape);
        TurnParts.AddPin(turn, shape);
        TurnParts.AddNumber(turn, shape, isSortChanger: false);
        PieceParts.AddGuides(turn, shape);
        return turn;
    }

    private static SceneObject BuildBackTurn(Scene scene)
    {
        var shape = PieceShapes.BackTurn;
        float layerSwitch = shape.LayerSwitchDistance ?? shape.Length;
        var turn = PieceParts.Root<RoadBackTurn>(scene, nameof(RoadBackTurn));
        PieceParts.AddSurfaces(turn, shape);
        PieceParts.AddWalls(turn, shape, 0f, layerSwitch, turn.Walls);
        PieceParts.AddWalls(turn, shape, layerSwitch, shape.Length, turn.ExitWalls, "AfterCrossing");
        PieceParts.AddMarkers(turn, shape);
        turn.PerfectPoint = PieceParts.Child(turn.SceneObject, "PerfectPoint", shape.PerfectPosition, shape.PerfectRotation).Transform;

        var crossing = shape.CrossingCentre ?? throw new InvalidOperationException("The back turn's shape has no crossing.");
        turn.EnterRoad = PieceParts.Child(turn.SceneObject, "EnterRoad", crossing);
        PieceParts.Sprite(turn.EnterRoad, "CrossingShadow", RoadSprites.CrossingShadow, Vector2.Zero, PieceParts.ShadowOrder);
        turn.ExitRoad = PieceParts.Child(turn.SceneObject, "ExitRoad", crossing);
        turn.NormalRoads.Add(PieceParts.Sprite(turn.ExitRoad, "CrossingDeck", RoadSprites.CrossingDeck(fever: false), Vector2.Zero, PieceParts.DeckOrder));
        turn.PerfectRoads.Add(PieceParts.Sprite(turn.ExitRoad, "FeverCrossingDeck", RoadSprites.CrossingDeck(fever: true), Vector2.Zero, PieceParts.FeverDeckOrder));

        TurnParts.AddPin(turn, shape);
        TurnParts.AddNumber(turn, shape, isSortChanger: true);
        PieceParts.AddGuides(turn, shape);
        return turn.SceneObject;
    }

    private static SceneObject BuildGem(Scene scene)
    {
        var root = new SceneObject(nameof(GemItem), scene);
        var sprite = PieceParts.Sprite(root, "Gem", RoadSprites.Gem, Vector2.Zero, GemOrder, RoadLayers.OVER_ROAD);
        var labelObject = PieceParts.Child(root, "Label", new Vector2(0f, 0.5f));
        var label = labelObject.AddComponent<TextMesh>();
        label.FontSize = 0.5f;
        label.Bold = true;
        label.SortingLayerName = RoadLayers.OVER_ROAD;
        label.SortingOrder = GemOrder + 1;
        label.Enabled = false;
        var pickup = root.AddComponent<CircleCollider2D>();
        pickup.Radius = GemPickupRadius;
        pickup.IsTrigger = true;
        root.AddComponent(new GemItem { GemSprite = sprite, Label = label });
        return root;
    }
}
