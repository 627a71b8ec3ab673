using PinDrift.Engine;
using PinDrift.Game.Data;
using PinDrift.Game.Foundation.Pools;
using PinDrift.Game.Road;
using PinDrift.Game.Scenes;
using PinDrift.Game.Scenes.Road;

namespace PinDrift.Bench;

/// <summary>
/// A solo road growing through the pool: each step a car reaches the newest piece, the builder hands
/// the oldest piece back and lays the next, and a frame runs so that physics and drawing pick the
/// moved pieces up. 10,000 steps are measured after 2,000 of warm-up.
/// </summary>
internal static class RoadBench
{
    public static FrameMeter.Result Run()
    {
        var runtime = EngineRuntime.MakeCurrent(new EngineRuntime(seed: 7));
        var host = new GameHost(runtime, new HeadlessPlatform());
        RoadLayers.Define(runtime);
        runtime.Rendering.SortingLayers.Define(GameScenes.SORTING_LAYERS);

        new SceneObject("camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>().OrthographicSize = 12f;
        new SceneObject("session").AddComponent<StandaloneRoadSession>().GameSettings = GameSettingsAsset.Load();
        var pooler = new SceneObject("pooler").AddComponent<ObjectPooler>();
        pooler.ItemsToPool.AddRange(RoadPieceTemplates.PoolItems());
        var creator = new SceneObject("road").AddComponent<RoadCreator>();
        host.RunFrame();
        creator.GenerateRoads(false);

        return FrameMeter.Measure("road, lay and retire one piece through the pool (with its frame)", warmup: 2000, samples: 10000, () =>
        {
            creator.CheckToCreateNewRoad(creator.ActiveRoads[^1]);
            host.RunFrame();
        });
    }
}
