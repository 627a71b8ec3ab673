using PinDrift.Engine;
using PinDrift.Game.Scenes;
using PinDrift.Game.Services.Consent;
using PinDrift.Raylib;

namespace PinDrift.Bench;

/// <summary>
/// The game in its real window against a bare raylib loop drawing as many quads in the same window,
/// in turns of a few hundred frames each, so that both meet the same load of a shared machine: a race
/// of eight cars driven by the computer, built as the executable builds it. Needs a display: run under
/// `xvfb-run -a` on a machine without one. PINDRIFT_BENCH_MULTISAMPLING=on|off overrides the window's choice.
/// </summary>
internal static class WindowBench
{
    private const int Seed = 3;
    private const int WarmupFrames = 240;
    private const int Turns = 6;
    private const int FramesPerTurn = 150;

    public static string Run()
    {
        var multisampling = Environment.GetEnvironmentVariable("PINDRIFT_BENCH_MULTISAMPLING") switch
        {
            "on" => Multisampling.On,
            "off" => Multisampling.Off,
            _ => Multisampling.Auto,
        };
        string folder = Directory.CreateTempSubdirectory("pindrift-bench-").FullName;
        try
        {
            var settings = RaylibWindowSettings.Default with
            {
                FontPath = Path.Combine(AppContext.BaseDirectory, "art", "fonts", "DejaVuSans.ttf"),
                BoldFontPath = Path.Combine(AppContext.BaseDirectory, "art", "fonts", "DejaVuSans-Bold.ttf"),
                Multisampling = multisampling,
            };
            using var raylib = new RaylibPlatform(settings);
            var platform = new QuadCountingPlatform(raylib);
            using var store = SettingsStore.Open(Path.Combine(folder, SettingsStore.DefaultFileName));
            var runtime = EngineRuntime.MakeCurrent(new EngineRuntime(Seed) { Settings = store, Services = PlatformServices.Desktop() });
            var host = new GameHost(runtime, platform);
            // Answered as a player's scripted run answers it, so that the race plays instead of waiting under the consent window.
            GameScenes.Boot(runtime, new GameLaunchOptions(Seed, GameLaunchMode.Race, Autoplay: true, folder, AutoplayDriver.Smart)
            {
                Consent = ConsentAnswer.Declined,
                HasWindow = true,
            });
            int GameFrame()
            {
                host.RunFrame();
                return platform.LastQuads;
            }

            using var bare = new BareRaylibLoop();
            var gameMeter = new WindowMeter("game, race of eight cars");
            var bareMeter = new WindowMeter("bare raylib loop");
            for (int i = 0; i < WarmupFrames; i++)
            {
                GameFrame();
                bare.Frame();
            }
            for (int turn = 0; turn < Turns; turn++)
            {
                gameMeter.Measure(FramesPerTurn, GameFrame);
                bare.Quads = (int)Math.Round(gameMeter.QuadsPerFrame);
                bareMeter.Measure(FramesPerTurn, bare.Frame);
            }
            return string.Join(Environment.NewLine,
                $"window {settings.Width} x {settings.Height}, renderer '{raylib.Window.Renderer}', multisampled {raylib.Window.Multisampled}",
                $"  {gameMeter}",
                $"  {bareMeter}",
                $"  game / bare loop: CPU per frame {gameMeter.CpuMillisecondsPerFrame / bareMeter.CpuMillisecondsPerFrame:F2}x, fps {gameMeter.FramesPerSecond:F1} / {bareMeter.FramesPerSecond:F1}");
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>Passes every call on, counting the sprites and UI images of each presented frame.</summary>
    private sealed class QuadCountingPlatform(RaylibPlatform inner) : IPlatform
    {
        public int LastQuads { get; private set; }

        public bool ShouldClose => inner.ShouldClose;

        public string? LastScreenshot => inner.LastScreenshot;

        public IAudioDevice Audio => inner.Audio;

        public PlatformFrame BeginFrame() => inner.BeginFrame();

        public void Present(DrawList drawList)
        {
            LastQuads = drawList.Sprites.Length + drawList.Ui.Images.Length;
            inner.Present(drawList);
        }

        public void SetTargetFrameRate(int framesPerSecond) => inner.SetTargetFrameRate(framesPerSecond);

        public void RequestScreenshot(string path) => inner.RequestScreenshot(path);

        public void Dispose() => inner.Dispose();
    }
}
