using System.Numerics;
using PinDrift.Engine;
using PinDrift.Game.Control.Cameras;
using PinDrift.Game.Data;
using PinDrift.Game.Data.Cars;
using PinDrift.Game.Economy.Cars;
using PinDrift.Game.Foundation.Pools;
using PinDrift.Game.Road;
using PinDrift.Game.Scenes.Road;
using PinDrift.Game.Scenes.UI;

namespace PinDrift.Game.Scenes.Cars;

/// <summary>
/// The road with its pool, the sound manager and haptic requests, the road's stains, the camera rig and the cars, without the screens: the part of a game scene
/// that plays whole runs and races by itself. The game scene adds its screens over it; headless tests
/// and benchmarks build it on its own (after defining the sorting layers, as the launch does).
/// </summary>
public sealed record DrivingScene(ObjectPooler Pooler, RoadCreator Road, CameraRig Rig, SessionParts Parts)
{
    private const float CameraDepth = -10f;

    public static DrivingScene Build(Scene scene, GameSettings settings)
    {
        RoadLayers.Define(scene.Runtime);
        var pooler = new SceneObject("ObjectPooler", scene).AddComponent<ObjectPooler>();
        pooler.ItemsToPool.AddRange(RoadPieceTemplates.PoolItems());
        SoundManagerBuilder.Build(scene, pooler);
        HapticsBuilder.Build();
        SplatterSystemBuilder.Build(scene, pooler);
        var road = new SceneObject("RoadCreator", scene).AddComponent<RoadCreator>();
        var rig = CameraRig.Build(scene, new Vector3(0f, CarSceneParts.StartPosition.Y, CameraDepth));
        var parts = CarSceneParts.Build(scene, pooler, road, rig, settings, CarRosterAsset.Load());
        return new DrivingScene(pooler, road, rig, parts);
    }
}
