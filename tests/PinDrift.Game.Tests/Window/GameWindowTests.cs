namespace PinDrift.Game.Tests.Window;

public class GameWindowTests
{
    [WindowFact]
    public void ScreenshotOfTheGameShowsTheRoadAndTheStartOverlay()
    {
        string png = Path.Combine(Path.GetTempPath(), $"pindrift-window-{Environment.ProcessId}.png");
        string dataDir = Path.Combine(Path.GetTempPath(), $"pindrift-window-data-{Environment.ProcessId}");
        File.Delete(png);
        try
        {
            var run = ExecutableRun.Start(["--screenshot", png, "--frames", "30", "--data-dir", dataDir], underXvfb: true);

            Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.StandardError}");
            Assert.True(File.Exists(png), "no screenshot was written");
            var image = PngPixels.Read(png);
            Assert.Equal((540, 960), (image.Width, image.Height));
            // The night sky is one colour; the road, the car, the title and their smoothed edges add many more.
            Assert.True(image.CountDistinctColors() > 10, $"only {image.CountDistinctColors()} colours in the screenshot");
        }
        finally
        {
            File.Delete(png);
            if (Directory.Exists(dataDir)) Directory.Delete(dataDir, recursive: true);
        }
    }
}
