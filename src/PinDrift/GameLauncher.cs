using GarnixGames;
using PinDrift.Engine;
using PinDrift.Raylib;

namespace PinDrift;

/// <summary>Boots the game on the platform the options ask for and runs it to its end.</summary>
internal static class GameLauncher
{
    public static int Run(LaunchOptions options)
    {
        int seed = options.Seed ?? Environment.TickCount;
        var runtime = EngineRuntime.MakeCurrent(new EngineRuntime(seed));
        GameScenes.Register(runtime, new GameLaunchOptions(seed, options.Mode, options.Autoplay, DataFolder.Resolve(options.DataDirectory)));
        return options.Headless ? RunHeadless(runtime, options, seed) : RunWindowed(runtime, options);
    }

    private static int RunHeadless(EngineRuntime runtime, LaunchOptions options, int seed)
    {
        using var platform = new HeadlessPlatform();
        var host = new GameHost(runtime, platform);
        runtime.Scenes.LoadScene(GameScenes.FirstScene);
        host.Run(options.Frames ?? LaunchOptions.DefaultHeadlessFrames);
        Console.WriteLine(new HeadlessSummary(options.Mode, seed, platform.FramesPresented).ToJsonLine());
        return 0;
    }

    private static int RunWindowed(EngineRuntime runtime, LaunchOptions options)
    {
        var settings = RaylibWindowSettings.Default with { FontPath = FontFile("DejaVuSans.ttf"), BoldFontPath = FontFile("DejaVuSans-Bold.ttf") };
        using var platform = new RaylibPlatform(settings);
        var host = new GameHost(runtime, platform);
        runtime.Scenes.LoadScene(GameScenes.FirstScene);

        if (options.ScreenshotPath is not { } screenshot)
        {
            host.Run(options.Frames ?? long.MaxValue);
            return 0;
        }

        long frame = options.Frames ?? LaunchOptions.DefaultScreenshotFrame;
        host.Run(frame - 1);
        if (host.ShouldStop)
        {
            Console.Error.WriteLine($"PinDrift closed before frame {frame}; no screenshot was saved.");
            return CrashHandler.FailureExitCode;
        }
        platform.RequestScreenshot(screenshot);
        host.RunFrame();
        if (platform.LastScreenshot is null)
        {
            Console.Error.WriteLine($"PinDrift could not save the screenshot to '{screenshot}'.");
            return CrashHandler.FailureExitCode;
        }
        Console.WriteLine($"Saved frame {frame} to {platform.LastScreenshot}");
        return 0;
    }

    private static string FontFile(string name) => Path.Combine(AppContext.BaseDirectory, "art", "fonts", name);
}
