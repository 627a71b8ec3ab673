using PinDrift.Engine;
using PinDrift.Game.Art.Sounds;
using PinDrift.Game.Scenes;
using PinDrift.Game.Services.Consent;
using PinDrift.Raylib;

namespace PinDrift;

/// <summary>Boots the game on the platform the options ask for and runs it to its end.</summary>
internal static class GameLauncher
{
    public static int Run(LaunchOptions options)
    {
        StartupTimeline.Mark("main");
        GameSounds.StartMaking();
        _ = PictureWarmup.Start();
        _ = TypeTestWarmup.Start(typeof(GameScenes).Assembly);
        using var signals = new ShutdownSignals();
        if (options.ScreenshotPath is { } screenshotPath) ScreenshotTarget.Check(screenshotPath);
        // Without a display the run stops here, before anything is written.
        if (!options.Headless) DisplayUnavailableException.ThrowIfNoDisplay(Environment.GetEnvironmentVariable);
        int seed = options.Seed ?? Environment.TickCount;
        // The game boots on another thread while the window opens on this one: opening it is mostly the
        // display's and the GL driver's own start, and the boot touches nothing of the window.
        var boot = Task.Factory.StartNew(() => Boot(options, seed), TaskCreationOptions.LongRunning);
        var (width, height) = options.ScreenSize ?? (RaylibWindowSettings.Default.Width, RaylibWindowSettings.Default.Height);
        using IPlatform platform = OpenPlatform(options, width, height, boot);
        StartupTimeline.Mark("platform open");
        var (runtime, settings) = boot.GetAwaiter().GetResult();
        using var keptSettings = settings;
        EngineRuntime.MakeCurrent(runtime);
        var host = new GameHost(runtime, platform);
        if (platform is RaylibPlatform window) KeepWindowPlace(window, runtime, restore: options.ScreenSize is null);
        StartupTimeline.Mark("booted");

        if (platform is HeadlessPlatform headless)
        {
            // Nobody reads the sounds a headless run started; recording them would grow without end.
            headless.Audio.Records = false;
            RunFrames(host, signals, options.Frames ?? LaunchOptions.DefaultHeadlessFrames);
            Console.WriteLine(HeadlessSummary.OfRun(seed, headless.FramesPresented).ToJsonLine());
            return 0;
        }
        if (options.ScreenshotPath is { } screenshot) return RunToScreenshot(host, signals, screenshot, options.Frames ?? LaunchOptions.DefaultScreenshotFrame);
        RunFrames(host, signals, options.Frames ?? long.MaxValue);
        if (platform is RaylibPlatform closing) WindowPlacement.Write(settings, closing.WindowedBounds);
        return 0;
    }

    /// <summary>
    /// The assets checked (a broken one stops the start with its one line alone), the data folder and the
    /// settings opened, and the game booted on its runtime, whose first scene is then loaded.
    /// </summary>
    private static (EngineRuntime Runtime, SettingsStore Settings) Boot(LaunchOptions options, int seed)
    {
        ShippedAssets.CheckAll();
        string dataDirectory = DataFolderCheck.Prepare(options.DataDirectory);
        if (options.ScreenshotPath is { } target) ScreenshotTarget.Prepare(target);
        var settings = SettingsStore.Open(Path.Combine(dataDirectory, SettingsStore.DefaultFileName));
        StartupTimeline.Mark("assets checked, settings read");
        var runtime = EngineRuntime.MakeCurrent(new EngineRuntime(seed) { Settings = settings, Services = PlatformServices.Desktop() });
        GameScenes.Boot(runtime, new GameLaunchOptions(seed, options.Mode, options.Autoplay, dataDirectory, options.Driver, options.RemoteConfigAddress, options.Ads)
        {
            Consent = options.Consent,
            Language = options.Language,
            HasWindow = !options.Headless,
            ConsentPlatform = options.ConsentPlatform is { } cmp ? ConsentPlatforms.ByName[cmp]() : null,
            MediationDebugger = options.MediationDebugger,
        });
        return (runtime, settings);
    }

    /// <summary>The platform; when it cannot open, the boot is let finish what it writes before the failure goes on.</summary>
    private static IPlatform OpenPlatform(LaunchOptions options, int width, int height, Task boot)
    {
        try
        {
            return options.Headless ? new HeadlessPlatform(width, height) : new RaylibPlatform(WindowSettings(options, width, height));
        }
        catch
        {
            ((IAsyncResult)boot).AsyncWaitHandle.WaitOne();
            throw;
        }
    }

    /// <summary>
    /// The window opens where it was left (unless <c>--window</c> asked for a size, which wins), and its
    /// place is stored whenever it loses the focus and at exit.
    /// </summary>
    private static void KeepWindowPlace(RaylibPlatform window, EngineRuntime runtime, bool restore)
    {
        if (restore) window.RestoreWindow(WindowPlacement.Read(runtime.Settings));
        runtime.FocusChanged += hasFocus =>
        {
            if (!hasFocus) WindowPlacement.Write(runtime.Settings, window.WindowedBounds);
        };
    }

    /// <summary>Runs frames until the window closes, the game quits, a stop signal came, or <paramref name="frames"/> ran.</summary>
    private static void RunFrames(GameHost host, ShutdownSignals signals, long frames)
    {
        for (long i = 0; i < frames && !host.ShouldStop && !signals.StopRequested; i++)
        {
            host.RunFrame();
            if (i < 3) StartupTimeline.Mark($"frame {i} presented");
        }
    }

    private static int RunToScreenshot(GameHost host, ShutdownSignals signals, string path, long frame)
    {
        RunFrames(host, signals, frame - 1);
        if (host.ShouldStop || signals.StopRequested)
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
            Multisampling = options.Multisampling,
        };

    private static string FontFile(string name) => Path.Combine(AppContext.BaseDirectory, "art", "fonts", name);
}
