using PinDrift.Engine;
using PinDrift.Game.Control.AI;

namespace PinDrift.Game.Road;

/// <summary>
/// The physics layers the road and the cars meet on, and the matrix between them: a car on "Car"
/// meets only the "Road" pieces, a car on "OverCar" only the "OverRoad" pieces, so the road can cross
/// over itself after a back turn. The guide layers meet nothing; computer drivers find them by query.
/// </summary>
public static class RoadLayers
{
    public const string ROAD = "Road";
    public const string OVER_ROAD = "OverRoad";
    public const string CAR = "Car";
    public const string OVER_CAR = "OverCar";
    public const string DEATH_CAR = "DeathCar";
    public const string AI_FLING_GUIDE = GuideSensor.FLING_LAYER;
    public const string AI_EARLY_RELEASE_GUIDE = GuideSensor.EARLY_RELEASE_LAYER;
    public const string AI_RELEASE_GUIDE = GuideSensor.RELEASE_LAYER;

    /// <summary>Tags the road's colliders carry and the car's triggers look for.</summary>
    public const string ROAD_TAG = "Road";
    public const string WALL_TAG = "RoadWall";
    public const string INDEX_POINT_TAG = "IndexPoint";
    public const string CAR_TAG = "Car";

    private static readonly (int Index, string Name)[] layers =
    [
        (8, ROAD), (9, OVER_ROAD), (10, CAR), (11, OVER_CAR), (12, DEATH_CAR),
        (13, AI_FLING_GUIDE), (14, AI_EARLY_RELEASE_GUIDE), (15, AI_RELEASE_GUIDE),
    ];

    /// <summary>Names the layers and sets which of them meet. Run once per runtime, before pieces are made.</summary>
    public static void Define(EngineRuntime runtime)
    {
        foreach (var (index, name) in layers) runtime.Layers.Define(index, name);
        var physics = runtime.Physics;
        foreach (var name in (string[])[ROAD, OVER_ROAD, AI_FLING_GUIDE, AI_EARLY_RELEASE_GUIDE, AI_RELEASE_GUIDE])
        {
            int index = runtime.Layers.NameToLayer(name);
            for (int other = 0; other < LayerRegistry.Count; other++) physics.SetLayerCollision(index, other, false);
        }
        physics.SetLayerCollision(ROAD, CAR, true);
        physics.SetLayerCollision(OVER_ROAD, OVER_CAR, true);
    }

    /// <summary>The layer of the other level of road: "OverRoad" for "Road" and back.</summary>
    public static string Other(string roadLayer) => roadLayer == OVER_ROAD ? ROAD : OVER_ROAD;
}
