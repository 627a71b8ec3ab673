using PinDrift.Engine;
using PinDrift.Game.Scenes;
using PinDrift.Raylib;

namespace PinDrift;

/// <summary>Boots the game on the platform the options ask for and runs it to its end.</summary>
internal static class GameLauncher
{
    public static int Run(LaunchOptions options)
    {
        // The platform first: without a display the run stops here, before anything is written.
        var (width, height) = options.ScreenSize ?? (RaylibWindowSettings.Default.Width, RaylibWindowSettings.Default.Height);
        using IPlatform platform = options.Headless ? new HeadlessPlatform(width, height) : new RaylibPlatform(WindowSettings(options, width, height));
        int seed = options.Seed ?? Environment.TickCount;
        string dataDirectory = DataFolder.Resolve(options.DataDirectory);
        using var settings = SettingsStore.Open(Path.Combine(dataDirectory, SettingsStore.DefaultFileName));
        var runtime = EngineRuntime.MakeCurrent(new EngineRuntime(seed) { Settings = settings, Services = PlatformServices.Desktop() });
        var host = new GameHost(runtime, platform);
        GameScenes.Boot(runtime, new GameLaunchOptions(seed, options.Mode, options.Autoplay, dataDirectory, options.Driver));

        if (platform is HeadlessPlatform headless)
        {
            host.Run(options.Frames ?? LaunchOptions.DefaultHeadlessFrames);
            Console.WriteLine(HeadlessSummary.OfRun(seed, headless.FramesPresented).ToJsonLine());
            return 0;
        }
        if (options.ScreenshotPath is { } screenshot) return RunToScreenshot(host, screenshot, options.Frames ?? LaunchOptions.DefaultScreenshotFrame);
        host.Run(options.Frames ?? long.MaxValue);
        return 0;
    }

    private static int RunToScreenshot(GameHost host, string path, long frame)
    {
        host.Run(frame - 1);
        if (host.ShouldStop)
        {
            Console.Error.WriteLine($"PinDrift closed before frame {frame}; no screenshot was saved.");
            return CrashHandler.FailureExitCode;
        }
        host.Platform.RequestScreenshot(path);
        host.RunFrame();
        if (host.Platform.LastScreenshot is not { } written)
        {
            Console.Error.WriteLine($"PinDrift could not save the screenshot to '{path}'.");
            return CrashHandler.FailureExitCode;
        }
        Console.WriteLine($"Saved frame {frame} to {written}");
        return 0;
    }

    /// <summary>A screenshot run steps whole frames of 1/60 s, so that the same flags always picture the same moment.</summary>
    private static RaylibWindowSettings WindowSettings(LaunchOptions options, int width, int height) =>
        RaylibWindowSettings.Default with
        {
            Width = width,
            Height = height,
            FontPath = FontFile("DejaVuSans.ttf"),
            BoldFontPath = FontFile("DejaVuSans-Bold.ttf"),
            FixedFrameSeconds = options.ScreenshotPath is null ? null : 1f / 60f,
        };

    private static string FontFile(string name) => Path.Combine(AppContext.BaseDirectory, "art", "fonts", name);
}
