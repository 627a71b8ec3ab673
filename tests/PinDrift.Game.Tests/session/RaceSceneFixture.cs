using PinDrift.Game.Cars;
using PinDrift.Game.Control.AI;
using PinDrift.Game.Control.Drivers;
using PinDrift.Game.Data;
using PinDrift.Game.Road;
using PinDrift.Game.Scenes;
using PinDrift.Game.Scenes.Cars;
using PinDrift.Game.Session;
using PinDrift.Game.Tests.Foundation;

namespace PinDrift.Game.Tests.Session;

using Car = PinDrift.Game.Cars.Car;

/// <summary>
/// A seeded headless game scene of a race: the stored mode says race, so the scene starts with the
/// road to a finish and the field of eight cars. The player's car gets <paramref name="player"/> as
/// its driver (the smart one playing for the player unless told otherwise).
/// </summary>
internal sealed class RaceSceneFixture
{
    public RaceSceneFixture(int seed = 7, BaseControlInput? player = null, GameSettings? settings = null, Action<CarFactory>? beforeStart = null)
    {
        Engine = new EngineFixture(seed);
        var runtime = Engine.Runtime;
        runtime.Rendering.SortingLayers.Define(GameScenes.SORTING_LAYERS);
        runtime.Settings.SetInt("TutorialShown", 1);
        runtime.Settings.SetInt("MultiplayerConfigKey", 1);
        RunTally.Reset();
        var driving = DrivingScene.Build(runtime.Scenes.ActiveScene, settings ?? GameSettingsAsset.Load());
        Road = driving.Road;
        Parts = driving.Parts;
        Factory.Drivers[(int)DriverTypes.Player] = player ?? AIControlInput.Autoplay();
        beforeStart?.Invoke(Factory);
        Engine.RunFrames(1);
    }

    public EngineFixture Engine { get; }
    public RoadCreator Road { get; }
    public SessionParts Parts { get; }

    public GameManager Game => Parts.Game;
    public RacingManager Racing => Parts.Racing;
    public CarFactory Factory => Parts.Factory;
    public Car Car => Factory.PlayerCar ?? throw new InvalidOperationException("The factory placed no player's car.");

    public void Start() => Game.StartGame();

    public void Frame() => Engine.Host.RunFrame();

    /// <summary>Plays frames until <paramref name="done"/> holds, at most <paramref name="maxFrames"/>; true when it held.</summary>
    public bool RunUntil(Func<bool> done, int maxFrames)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (done()) return true;
            Frame();
        }
        return done();
    }
}
