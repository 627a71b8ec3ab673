using System.Numerics;
using GarnixGames;
using GarnixGames.CameraScripts;
using GarnixGames.Cars;
using GarnixGames.Data;
using GarnixGames.Road;
using GarnixGames.Scenes;
using PinDrift.Engine;

namespace PinDrift.Bench;

/// <summary>
/// A headless solo run played perfectly by a computer driver: the road growing and retiring pieces,
/// the swing, tyre marks, smoke, fever and level transitions, 5,000 frames after a warm-up.
/// </summary>
internal static class SoloRunBench
{
    public static FrameMeter.Result Run()
    {
        var runtime = EngineRuntime.MakeCurrent(new EngineRuntime(seed: 3));
        var platform = new HeadlessPlatform();
        var host = new GameHost(runtime, platform);
        RoadLayers.Define(runtime);
        runtime.Rendering.SortingLayers.Define(GameScenes.SORTING_LAYERS);
        runtime.Settings.SetInt("TutorialShown", 1);
        var scene = runtime.Scenes.ActiveScene;

        var pooler = new SceneObject("Pooler", scene).AddComponent<ObjectPooler>();
        pooler.ItemsToPool.AddRange(RoadPieceTemplates.PoolItems());
        var road = new SceneObject("Road", scene).AddComponent<RoadCreator>();
        var rig = CameraRig.Build(scene, new Vector3(0f, CarSceneParts.StartPosition.Y, -10f));
        var parts = CarSceneParts.Build(scene, pooler, road, rig, GameSettingsAsset.Load(), CarRosterAsset.Load());
        parts.Factory.drivers = [new PerfectDriver()];
        host.RunFrame();
        parts.Game.StartGame();
        rig.Follow.StartFollowing();

        var result = FrameMeter.Measure("solo run, perfect driver", warmup: 1200, samples: 5000, host.RunFrame);
        var car = parts.Factory.PlayerCar!;
        if (car.IsDeath) throw new InvalidOperationException("The perfect driver crashed during the benchmark.");
        Console.WriteLine($"  score {parts.Game.Score}, fever {parts.Racing.IsFeverMode}, road pieces laid {road.SpawnedRoadCount}");
        return result;
    }
}
