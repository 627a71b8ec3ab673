using PinDrift.Engine;
using PinDrift.Game.Scenes;
using PinDrift.Game.Session;

namespace PinDrift.Bench;

/// <summary>
/// The whole game booted headless as the executable boots it, on a data folder of its own that is
/// deleted with it, the player's car driven by a computer driver.
/// </summary>
internal sealed class BenchGame : IDisposable
{
    private readonly string folder;
    private readonly SettingsStore settings;

    public BenchGame(int seed, GameLaunchMode mode, AutoplayDriver driver)
    {
        folder = Directory.CreateTempSubdirectory("pindrift-bench-").FullName;
        settings = SettingsStore.Open(Path.Combine(folder, SettingsStore.DefaultFileName));
        var runtime = EngineRuntime.MakeCurrent(new EngineRuntime(seed) { Settings = settings, Services = PlatformServices.Desktop() });
        // The window's device keeps no record of the sounds it starts; the headless one would grow its list.
        var platform = new HeadlessPlatform();
        platform.Audio.Records = false;
        Host = new GameHost(runtime, platform);
        GameScenes.Boot(runtime, new GameLaunchOptions(seed, mode, Autoplay: true, folder, driver));
    }

    public GameHost Host { get; }

    /// <summary>Runs one frame and returns the bytes the main thread allocated in it.</summary>
    public long MeasuredFrame()
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        Host.RunFrame();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    /// <summary>Restarts the run and steps until the new game scene has replaced the old one.</summary>
    public void Restart()
    {
        var old = Host.Runtime.Scenes.GetSceneByName(GameSceneBuilder.SCENE_NAME);
        GameManager.RestartGame();
        for (int i = 0; i < 10 && Host.Runtime.Scenes.GetSceneByName(GameSceneBuilder.SCENE_NAME) == old; i++) Host.RunFrame();
    }

    public void Dispose()
    {
        settings.Dispose();
        Directory.Delete(folder, recursive: true);
    }
}
