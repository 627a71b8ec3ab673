namespace PinDrift.Game.Tests.Window;

public class GameWindowTests
{
    /// <summary>A first start opens at 540 x 960; an asked size wins over the remembered place (a fresh data folder has none).</summary>
    [WindowTheory]
    [InlineData(null, 540, 960)]
    [InlineData("600x800", 600, 800)]
    [InlineData("1280x720", 1280, 720)]
    public void ScreenshotOfTheGameShowsTheRoadAndTheStartOverlay(string? window, int width, int height)
    {
        string png = Path.Combine(Path.GetTempPath(), $"pindrift-window-{Environment.ProcessId}.png");
        string dataDir = Path.Combine(Path.GetTempPath(), $"pindrift-window-data-{Environment.ProcessId}");
        File.Delete(png);
        try
        {
            string[] size = window is null ? [] : ["--window", window];
            var run = ExecutableRun.Start(["--screenshot", png, "--frames", "30", "--data-dir", dataDir, .. size], underXvfb: true);

            Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.StandardError}");
            Assert.True(File.Exists(png), "no screenshot was written");
            var image = PngPixels.Read(png);
            Assert.Equal((width, height), (image.Width, image.Height));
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
