using System.Numerics;
using GarnixGames.Data;
using GarnixGames.Road;
using GarnixGames.Scenes;
using PinDrift.Engine;

namespace GarnixGames;

/// <summary>
/// The game scene: camera, pool, road session and road builder. Until the run's managers and cars are
/// in place, <see cref="RoadShowcase"/> lays a fresh solo road when the scene starts and frames it.
/// </summary>
public static class GameSceneBuilder
{
    public const string SCENE_NAME = "GameScene";

    public static void Build(Scene scene)
    {
        RoadLayers.Define(scene.Runtime);
        var settings = GameSettingsAsset.Load();

        var cameraObject = new SceneObject("Main Camera", scene) { Tag = Camera.MainCameraTag };
        cameraObject.Transform.LocalPosition = new Vector3(0f, 0f, -10f);
        var camera = cameraObject.AddComponent<Camera>();
        if (settings.RoadLevelColors.Count > 0) camera.BackgroundColor = settings.RoadLevelColors[0].BackgroundColor;

        var session = new SceneObject("Road Session", scene).AddComponent<StandaloneRoadSession>();
        session.GameSettings = settings;

        var pooler = new SceneObject("ObjectPooler", scene).AddComponent<ObjectPooler>();
        pooler.ItemsToPool.AddRange(RoadPieceTemplates.PoolItems());

        var creator = new SceneObject("RoadCreator", scene).AddComponent<RoadCreator>();
        new SceneObject("Road Showcase", scene).AddComponent(new RoadShowcase { roadCreator = creator, showcaseCamera = camera });
    }
}
