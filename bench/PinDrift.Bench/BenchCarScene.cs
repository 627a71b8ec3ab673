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
/// The game scene's road, cars and camera on a seeded headless runtime, set up as the benchmarks of whole
/// runs need it: the lesson marked as shown, the stored values and the drivers given, play started.
/// </summary>
internal sealed record BenchCarScene(GameHost Host, SessionParts Parts, RoadCreator Road)
{
    public static BenchCarScene Start(Action<SettingsStore> storedValues, Action<SessionParts> drivers)
    {
        var runtime = EngineRuntime.MakeCurrent(new EngineRuntime(seed: 3));
        var host = new GameHost(runtime, new HeadlessPlatform());
        RoadLayers.Define(runtime);
        runtime.Rendering.SortingLayers.Define(GameScenes.SORTING_LAYERS);
        runtime.Settings.SetInt("TutorialShown", 1);
        storedValues(runtime.Settings);
        var scene = runtime.Scenes.ActiveScene;

        var pooler = new SceneObject("Pooler", scene).AddComponent<ObjectPooler>();
        pooler.ItemsToPool.AddRange(RoadPieceTemplates.PoolItems());
        var road = new SceneObject("Road", scene).AddComponent<RoadCreator>();
        var rig = CameraRig.Build(scene, new Vector3(0f, CarSceneParts.StartPosition.Y, -10f));
        var parts = CarSceneParts.Build(scene, pooler, road, rig, GameSettingsAsset.Load(), CarRosterAsset.Load());
        drivers(parts);
        host.RunFrame();
        parts.Game.StartGame();
        rig.Follow.StartFollowing();
        return new BenchCarScene(host, parts, road);
    }
}
