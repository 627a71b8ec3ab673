using GarnixGames;
using GarnixGames.Data;
using GarnixGames.Road;
using GarnixGames.Scenes;
using PinDrift.Engine;
using PinDrift.Game.Tests.Foundation;

namespace PinDrift.Game.Tests.Road;

/// <summary>A seeded runtime with the road's layers, a pool of road pieces, a session and a road builder.</summary>
internal sealed class RoadFixture
{
    public RoadFixture(int seed = 7, GameSettings? settings = null)
    {
        Engine = new EngineFixture(seed);
        RoadLayers.Define(Engine.Runtime);
        Engine.Runtime.Rendering.SortingLayers.Define(GameScenes.SORTING_LAYERS);
        Session = new SceneObject("Session").AddComponent<StandaloneRoadSession>();
        Session.GameSettings = settings ?? GameSettingsAsset.Load();
        Pooler = new SceneObject("Pooler").AddComponent<ObjectPooler>();
        Pooler.ItemsToPool.AddRange(RoadPieceTemplates.PoolItems());
        Creator = new SceneObject("Road").AddComponent<RoadCreator>();
        Engine.RunFrames(1);
    }

    public EngineFixture Engine { get; }
    public StandaloneRoadSession Session { get; }
    public ObjectPooler Pooler { get; }
    public RoadCreator Creator { get; }

    public List<RoadObject> Laid { get; } = new();

    /// <summary>Records every piece the builder reports, in order.</summary>
    public RoadFixture Record()
    {
        Creator.OnRoadCreated += Laid.Add;
        return this;
    }

    /// <summary>Has a car enter the newest pieces one after another until <paramref name="count"/> pieces have been laid.</summary>
    public void DriveUntilLaid(int count)
    {
        int guard = 0;
        while (Creator.SpawnedRoadCount < count)
        {
            var roads = Creator.ActiveRoads;
            Creator.CheckToCreateNewRoad(roads[^1]);
            if (++guard > 10 * count) throw new InvalidOperationException("The road stopped growing.");
        }
    }

    public static IEnumerable<RoadTypes> Kinds(IEnumerable<RoadObject> roads) => roads.Select(r => r.GetRoadType());
}
