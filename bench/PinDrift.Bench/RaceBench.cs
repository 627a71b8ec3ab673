using System.Numerics;
using GarnixGames;
using GarnixGames.CameraScripts;
using GarnixGames.Cars;
using GarnixGames.Control;
using GarnixGames.Data;
using GarnixGames.Road;
using GarnixGames.Scenes;
using GarnixGames.Session;
using PinDrift.Engine;

namespace PinDrift.Bench;

/// <summary>
/// A headless race of eight cars at the rank of the longest race, the player's car driven by the smart
/// driver: every car's swings, pins and tyre marks, the ranking at every trigger, 3,000 frames after a warm-up.
/// </summary>
internal static class RaceBench
{
    public static FrameMeter.Result Run()
    {
        var runtime = EngineRuntime.MakeCurrent(new EngineRuntime(seed: 3));
        var platform = new HeadlessPlatform();
        var host = new GameHost(runtime, platform);
        RoadLayers.Define(runtime);
        runtime.Rendering.SortingLayers.Define(GameScenes.SORTING_LAYERS);
        runtime.Settings.SetInt("TutorialShown", 1);
        runtime.Settings.SetInt(StoredKeys.MULTIPLAYER_CONFIG, 1);
        runtime.Settings.SetInt(StoredKeys.CURRENT_RANK, 20);
        var scene = runtime.Scenes.ActiveScene;

        var pooler = new SceneObject("Pooler", scene).AddComponent<ObjectPooler>();
        pooler.ItemsToPool.AddRange(RoadPieceTemplates.PoolItems());
        var road = new SceneObject("Road", scene).AddComponent<RoadCreator>();
        var rig = CameraRig.Build(scene, new Vector3(0f, CarSceneParts.StartPosition.Y, -10f));
        var parts = CarSceneParts.Build(scene, pooler, road, rig, GameSettingsAsset.Load(), CarRosterAsset.Load());
        parts.Factory.drivers[(int)DriverTypes.Player] = AIControlInput.Autoplay();
        host.RunFrame();
        parts.Game.StartGame();
        rig.Follow.StartFollowing();

        var result = FrameMeter.Measure("race of eight cars, smart drivers", warmup: 600, samples: 3000, host.RunFrame);
        var cars = parts.Factory.carList;
        Console.WriteLine($"  {cars.Count} cars, {cars.Count(c => c.IsDeath)} wrecked, {cars.Count(c => c.IsRaceOver)} finished, " +
            $"player placed {parts.Factory.PlayerCar!.CurrentRank + 1}, race over {parts.Game.IsFinished}, pieces laid {road.SpawnedRoadCount} of {parts.Racing.LengthOfRace}");
        return result;
    }
}
