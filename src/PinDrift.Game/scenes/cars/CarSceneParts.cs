using System.Numerics;
using PinDrift.Engine;
using PinDrift.Game.Cars;
using PinDrift.Game.Control.Cameras;
using PinDrift.Game.Control.Inputs;
using PinDrift.Game.Data;
using PinDrift.Game.Economy.Upgrades;
using PinDrift.Game.Data.Cars;
using PinDrift.Game.Economy.Cars;
using PinDrift.Game.Foundation.Pools;
using PinDrift.Game.Road;
using PinDrift.Game.Session;

namespace PinDrift.Game.Scenes.Cars;

/// <summary>The session's objects of a game scene, as <see cref="CarSceneParts.Build"/> lays them out.</summary>
public sealed record SessionParts(GameManager Game, RacingManager Racing, CarFactory Factory, InputManager Input, Transform StartPoint);

/// <summary>
/// What the cars add to a game scene: the touch reader, the session manager, the race manager over the
/// road builder, the car factory with its start point, the speed streaks on the camera, and the car's
/// pooled objects. The road (pool, builder, start line) and the camera rig are laid out first.
/// </summary>
public static class CarSceneParts
{
    /// <summary>Where the player's car stands: on the third piece of a new road, clear of its entry trigger.</summary>
    public static readonly Vector3 StartPosition = new(0f, RoadGeometry.FirstPieceY + 2f * RoadGeometry.StraightLength + 0.7f, 0f);

    public static SessionParts Build(Scene scene, ObjectPooler pooler, RoadCreator road, CameraRig rig, GameSettings settings, IReadOnlyList<CarSetup> roster)
    {
        pooler.ItemsToPool.AddRange(CarPoolTemplates.PoolItems());
        var input = new SceneObject("Input", scene).AddComponent<InputManager>();

        var stats = CarStatsAsset.Shared;
        var game = new SceneObject("Game Manager", scene).AddComponent(new GameManager { GameSettings = settings, CarStatsList = stats, Shake = rig.Shake });
        new SceneObject("Upgrade Manager", scene).AddComponent(new UpgradeManager { CarStatsList = stats });

        var start = new SceneObject("Car Start Point", scene);
        start.Transform.Position = StartPosition;
        var cars = new SceneObject("Cars", scene);
        // A swing's tyre marks stay under the cars' parent while they fade: room for them, so that it never grows in play.
        cars.Transform.EnsureChildCapacity(RaceField.Cars + CarPoolTemplates.WHEEL_TRAILS);
        var factory = new SceneObject("Car Factory", scene).AddComponent(new CarFactory
        {
            CarsParent = cars.Transform,
            CarTemplates = [.. CarKindTemplates.All],
            Camera2DFollow = rig.Follow,
            CarStartingPoint = start.Transform,
            Roster = roster,
        });

        var streaks = new SceneObject("Speed Streaks", scene);
        streaks.Transform.SetParent(rig.Follow.Transform, worldPositionStays: false);
        var streakEmitter = streaks.AddComponent<ParticleEmitter>();
        CarParticles.SpeedStreaks(streakEmitter);
        streakEmitter.Stop();
        rig.LevelChanger.SpeedParticle = streaks.AddComponent<SpeedParticle>();

        var racing = new SceneObject("Racing Manager", scene).AddComponent(new RacingManager { RoadCreator = road, LevelUIHandler = rig.LevelChanger });
        rig.Distance.SetCameraSize();
        return new SessionParts(game, racing, factory, input, start.Transform);
    }
}
