using PinDrift.Engine;
using PinDrift.Game.Data;
using PinDrift.Game.Road;
using PinDrift.Game.Scenes;
using PinDrift.Game.Scenes.Cars;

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
        runtime.Rendering.SortingLayers.Define(GameScenes.SORTING_LAYERS);
        runtime.Settings.SetInt("TutorialShown", 1);
        storedValues(runtime.Settings);
        var (_, road, rig, parts) = DrivingScene.Build(runtime.Scenes.ActiveScene, GameSettingsAsset.Load());
        drivers(parts);
        host.RunFrame();
        parts.Game.StartGame();
        rig.Follow.StartFollowing();
        return new BenchCarScene(host, parts, road);
    }
}
