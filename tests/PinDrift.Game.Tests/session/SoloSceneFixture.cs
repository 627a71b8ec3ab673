using PinDrift.Engine;
using PinDrift.Game.Cars;
using PinDrift.Game.Control.Cameras;
using PinDrift.Game.Data;
using PinDrift.Game.Foundation.Pools;
using PinDrift.Game.Road;
using PinDrift.Game.Scenes;
using PinDrift.Game.Scenes.Cars;
using PinDrift.Game.Session;
using PinDrift.Game.Tests.Foundation;

namespace PinDrift.Game.Tests.Session;

// The tests of the car kinds live in a namespace called Car, which would hide the type.
using Car = PinDrift.Game.Cars.Car;

/// <summary>
/// A seeded headless game scene of a solo run: the road's pool and builder, the camera rig and the
/// session's parts, with the tutorial marked as seen. After construction the road is laid and the
/// player's car stands at the start, waiting for <see cref="StartRun"/>.
/// </summary>
internal sealed class SoloSceneFixture
{
    public SoloSceneFixture(int seed = 7, GameSettings? settings = null, bool tutorialShown = true)
    {
        Engine = new EngineFixture(seed);
        var runtime = Engine.Runtime;
        runtime.Rendering.SortingLayers.Define(GameScenes.SORTING_LAYERS);
        runtime.Settings.SetInt("TutorialShown", tutorialShown ? 1 : 0);
        var driving = DrivingScene.Build(runtime.Scenes.ActiveScene, settings ?? GameSettingsAsset.Load());
        (Pooler, Road, Rig, Parts) = (driving.Pooler, driving.Road, driving.Rig, driving.Parts);
        Engine.RunFrames(1);
    }

    public EngineFixture Engine { get; }
    public ObjectPooler Pooler { get; }
    public RoadCreator Road { get; }
    public CameraRig Rig { get; }
    public SessionParts Parts { get; }

    public GameManager Game => Parts.Game;
    public RacingManager Racing => Parts.Racing;
    public Car Car => Parts.Factory.PlayerCar ?? throw new InvalidOperationException("The factory placed no player's car.");
    public HeadlessInput Finger => Engine.Platform.Input;

    public void StartRun() => Game.StartGame();

    /// <summary>The first turn of the road.</summary>
    public RoadObject FirstTurn => Road.ActiveRoads.First(road => road.Pin is not null);

    /// <summary>Plays <paramref name="frames"/> frames with the finger set by <paramref name="finger"/> before each.</summary>
    public void Play(int frames, Action? finger = null)
    {
        for (int i = 0; i < frames; i++)
        {
            finger?.Invoke();
            Frame();
        }
    }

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
