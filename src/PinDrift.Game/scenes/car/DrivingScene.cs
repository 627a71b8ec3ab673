using System.Numerics;
using GarnixGames.CameraScripts;
using GarnixGames.Cars;
using GarnixGames.Data;
using GarnixGames.Road;
using PinDrift.Engine;

namespace GarnixGames.Scenes;

/// <summary>
/// The road with its pool, the camera rig and the cars, without the screens: the part of a game scene
/// that plays whole runs and races by itself, which headless runs and benchmarks build on their own.
/// </summary>
public sealed record DrivingScene(ObjectPooler Pooler, RoadCreator Road, CameraRig Rig, SessionParts Parts)
{
    public static DrivingScene Build(Scene scene, GameSettings settings)
    {
        RoadLayers.Define(scene.Runtime);
        scene.Runtime.Rendering.SortingLayers.Define(GameScenes.SORTING_LAYERS);
        var pooler = new SceneObject("Pooler", scene).AddComponent<ObjectPooler>();
        pooler.ItemsToPool.AddRange(RoadPieceTemplates.PoolItems());
        var road = new SceneObject("Road", scene).AddComponent<RoadCreator>();
        var rig = CameraRig.Build(scene, new Vector3(0f, CarSceneParts.StartPosition.Y, -10f));
        var parts = CarSceneParts.Build(scene, pooler, road, rig, settings, CarRosterAsset.Load());
        return new DrivingScene(pooler, road, rig, parts);
    }
}
