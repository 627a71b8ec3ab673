using System.Diagnostics;
using PinDrift.Engine;
using PinDrift.Game.Scenes;
using PinDrift.Game.Scenes.UI;
using PinDrift.Game.UI.Popups;
using PinDrift.Game.UI.Settings;

namespace PinDrift.Bench;

/// <summary>
/// The pause dialog with its blurred still over the booted game scene: the frames while it stands open,
/// against the same scene's frames with no popup (measured last, once the code is warm); and one open and close,
/// from the show call through the frame that reads the picture back and blurs it to the close.
/// Headless, a frame read back is the background colour, so the blur's cost is the real one and the
/// GPU read-back of the window is not in these figures.
/// </summary>
internal static class PopupBench
{
    private const int Seed = 5;

    public static FrameMeter.Result Run()
    {
        string folder = Directory.CreateTempSubdirectory("pindrift-bench-").FullName;
        try
        {
            using var settings = SettingsStore.Open(Path.Combine(folder, SettingsStore.DefaultFileName));
            var runtime = EngineRuntime.MakeCurrent(new EngineRuntime(Seed) { Settings = settings });
            settings.SetInt("TutorialShown", 1);
            var host = new GameHost(runtime, new HeadlessPlatform());
            GameScenes.Boot(runtime, new GameLaunchOptions(Seed, GameLaunchMode.Solo, false, folder));
            for (int i = 0; i < 120; i++) host.RunFrame();

            MeasureBlur();
            MeasureOpenClose(host, runtime);

            var popup = SettingsPopupBuilder.Pause();
            PopupManager.Instance!.Show(popup);
            popup.Init();
            host.RunFrame();
            int capturesBefore = runtime.Capture.CapturesMade;
            var open = FrameMeter.Measure("start screen with the pause dialog and its still open", 120, 1200, host.RunFrame);
            if (runtime.Capture.CapturesMade != capturesBefore) throw new InvalidOperationException("The still was made again while the popup stood open.");
            popup.Close(0f);
            // The same frames without the dialog, measured after it so that both run the frame loop's warmed-up code.
            for (int i = 0; i < 60; i++) host.RunFrame();
            Console.WriteLine($"  {FrameMeter.Measure("start screen, no popup", 120, 1200, host.RunFrame)}");
            return open;
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>The blur alone, on a still of a 540 x 960 window (270 x 480).</summary>
    private static void MeasureBlur()
    {
        var image = new ImageData(270, 480);
        var scratch = new byte[image.Pixels.Length];
        new Random(1).NextBytes(image.Pixels);
        var ticks = new long[40];
        for (int i = -5; i < ticks.Length; i++)
        {
            long start = Stopwatch.GetTimestamp();
            ImageBlur.Blur(image, scratch, FrameCapture.DefaultBlurRadius);
            if (i >= 0) ticks[i] = Stopwatch.GetTimestamp() - start;
        }
        Array.Sort(ticks);
        Console.WriteLine($"  blur of a 270 x 480 still: median {ticks[ticks.Length / 2] * 1000.0 / Stopwatch.Frequency:F2} ms");
    }

    private static void MeasureOpenClose(GameHost host, EngineRuntime runtime)
    {
        const int warmup = 5, cycles = 40;
        var ticks = new long[cycles];
        long bytes = 0;
        for (int i = -warmup; i < cycles; i++)
        {
            long allocated = GC.GetAllocatedBytesForCurrentThread();
            long start = Stopwatch.GetTimestamp();
            var popup = SettingsPopupBuilder.Pause();
            PopupManager.Instance!.Show(popup);
            popup.Init();
            host.RunFrame();
            popup.Close(0f);
            host.RunFrame();
            if (i >= 0)
            {
                ticks[i] = Stopwatch.GetTimestamp() - start;
                bytes += GC.GetAllocatedBytesForCurrentThread() - allocated;
            }
            for (int f = 0; f < 10; f++) host.RunFrame();
        }
        Array.Sort(ticks);
        double ms = ticks[cycles / 2] * 1000.0 / Stopwatch.Frequency;
        Console.WriteLine($"  open (build, show, capture and blur) and close of the pause dialog: median {ms:F2} ms, {bytes / cycles / 1024.0:F1} KiB allocated per cycle over {cycles}; stills made {runtime.Capture.CapturesMade}");
    }
}
