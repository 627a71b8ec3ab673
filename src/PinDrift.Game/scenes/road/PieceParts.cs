using System.Numerics;
using PinDrift.Engine;
using PinDrift.Game.Art.Road;
using PinDrift.Game.Road;

namespace PinDrift.Game.Scenes.Road;

/// <summary>
/// The parts every piece template is made of, laid out from the kind's <see cref="PieceShape"/>:
/// surfaces, walls, entry trigger, marker points and the computer drivers' guides.
/// </summary>
internal static class PieceParts
{
    public const int SurfaceOrder = 0;
    public const int FeverSurfaceOrder = 1;
    public const int ShadowOrder = 2;
    public const int DeckOrder = 3;
    public const int FeverDeckOrder = 4;
    public const int DecalOrder = 6;
    public const int NumberOrder = 8;

    private const float WallStep = 0.25f;
    private const float TriggerThickness = 0.3f;

    /// <summary>The piece's own object: tagged "Road", on the "Road" layer, with the piece component and its entry trigger.</summary>
    public static T Root<T>(Scene scene, string name) where T : RoadObject, new()
    {
        var root = new SceneObject(name, scene) { Tag = RoadLayers.ROAD_TAG, Layer = Layer(scene, RoadLayers.ROAD) };
        return root.AddComponent<T>(piece => piece.EnterCollider = root.AddComponent<BoxCollider2D>(trigger =>
        {
            trigger.IsTrigger = true;
            trigger.Size = new Vector2(RoadGeometry.RoadWidth, RoadGeometry.EntryTriggerDepth);
            trigger.Offset = new Vector2(0f, RoadGeometry.EntryTriggerDepth / 2f);
        }));
    }

    public static SceneObject Child(SceneObject parent, string name, Vector2 position, float rotation = 0f)
    {
        var child = new SceneObject(name, parent.Scene!) { Layer = parent.Layer };
        child.Transform.SetParent(parent.Transform, worldPositionStays: false);
        child.Transform.LocalPosition = new Vector3(position, 0f);
        child.Transform.LocalRotation = rotation;
        return child;
    }

    /// <summary>The night surface (in <see cref="RoadObject.NormalRoads"/>) and the fever surface (in <see cref="RoadObject.PerfectRoads"/>).</summary>
    public static void AddSurfaces(RoadObject piece, PieceShape shape)
    {
        piece.NormalRoads.Add(Sprite(piece.SceneObject, "Surface", RoadSprites.Surface(shape, fever: false), Vector2.Zero, SurfaceOrder));
        piece.PerfectRoads.Add(Sprite(piece.SceneObject, "FeverSurface", RoadSprites.Surface(shape, fever: true), Vector2.Zero, FeverSurfaceOrder));
    }

    public static SpriteRenderer Sprite(SceneObject parent, string name, Sprite sprite, Vector2 position, int order, string layer = RoadLayers.ROAD, float rotation = 0f)
    {
        var renderer = Child(parent, name, position, rotation).AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.SortingLayerName = layer;
        renderer.SortingOrder = order;
        return renderer;
    }

    /// <summary>
    /// Both side walls of the stretch [<paramref name="from"/>, <paramref name="to"/>] of the centre line,
    /// as edge chains tagged "RoadWall", added to <paramref name="walls"/>.
    /// </summary>
    public static void AddWalls(RoadObject piece, PieceShape shape, float from, float to, List<SceneObject> walls, string suffix = "")
    {
        var stations = new List<PathStation>();
        foreach (var station in shape.Stations(WallStep))
            if (station.Distance > from + 1e-4f && station.Distance < to - 1e-4f) stations.Add(station);
        stations.Insert(0, shape.Sample(from));
        stations.Add(shape.Sample(to));

        foreach (var (name, side) in new[] { ("LeftWall", 1f), ("RightWall", -1f) })
        {
            var wall = Child(piece.SceneObject, name + suffix, Vector2.Zero);
            wall.Tag = RoadLayers.WALL_TAG;
            wall.AddComponent<EdgeCollider2D>().Points = stations.Select(s => s.Point + s.Left * (s.HalfWidth * side)).ToArray();
            walls.Add(wall);
        }
    }

    /// <summary>The end point (where the next piece starts) and the pivot.</summary>
    public static void AddMarkers(RoadObject piece, PieceShape shape)
    {
        piece.EndPoint = Child(piece.SceneObject, "EndPoint", shape.EndPosition, shape.EndRotation).Transform;
        piece.PivotPoint = Child(piece.SceneObject, "PivotPoint", shape.Pivot).Transform;
    }

    /// <summary>The three guide triggers a computer driver feels: press before the swing, let go near the exit.</summary>
    public static void AddGuides(RoadObject piece, PieceShape shape)
    {
        AddGuide(piece, shape, shape.FlingGuide, RoadLayers.AI_FLING_GUIDE);
        AddGuide(piece, shape, shape.EarlyReleaseGuide, RoadLayers.AI_EARLY_RELEASE_GUIDE);
        AddGuide(piece, shape, shape.ReleaseGuide, RoadLayers.AI_RELEASE_GUIDE);
    }

    /// <summary>A trigger box across the road at <paramref name="distance"/> along the centre line.</summary>
    public static SceneObject CrossTrigger(RoadObject piece, PieceShape shape, string name, float distance)
    {
        var station = shape.Sample(distance);
        var trigger = Child(piece.SceneObject, name, station.Point, PieceShape.RotationOf(station.Direction));
        var box = trigger.AddComponent<BoxCollider2D>();
        box.IsTrigger = true;
        box.Size = new Vector2(station.HalfWidth * 2f, TriggerThickness);
        return trigger;
    }

    public static int Layer(Scene scene, string name)
    {
        int layer = scene.Runtime.Layers.NameToLayer(name);
        return layer >= 0 ? layer : throw new InvalidOperationException($"The physics layer '{name}' is not defined; run RoadLayers.Define before building road pieces.");
    }

    private static void AddGuide(RoadObject piece, PieceShape shape, (float From, float To)? stretch, string layer)
    {
        if (stretch is not var (from, to)) return;
        var start = shape.SampleExtended(from).Point;
        var end = shape.SampleExtended(to).Point;
        var middle = shape.SampleExtended((from + to) / 2f);
        var guide = Child(piece.SceneObject, layer, (start + end) / 2f, PieceShape.RotationOf(middle.Direction));
        guide.Layer = Layer(piece.SceneObject.Scene!, layer);
        var box = guide.AddComponent<BoxCollider2D>();
        box.IsTrigger = true;
        box.Size = new Vector2(middle.HalfWidth * 2f, MathF.Max(Vector2.Distance(start, end), TriggerThickness));
    }
}
