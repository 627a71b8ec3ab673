/*
 * Has the game save a screenshot of its title under a virtual X server and reads it back with
 * PngPixels to see that something was really drawn.
 */
namespace PinDrift.Game.Tests.Window;

public class TitleWindowTests
{
    [WindowFact]
    public void ScreenshotOfTheTitleShowsTheNameOnTheNightSky()
    {
        // The process id keeps test runs going on at the same time from sharing a file.
        string png = Path.Combine(Path.GetTempPath(), $"pindrift-title-{Environment.ProcessId}.png");
        // A leftover screenshot would satisfy the existence check below.
        File.Delete(png);
        try
        {
            var run = ExecutableRun.Start(["--screenshot", png, "--frames", "30"], underXvfb: true);

            Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.StandardError}");
            Assert.True(File.Exists(png), "no screenshot was written");
            var image = PngPixels.Read(png);
            Assert.Equal((540, 960), (image.Width, image.Height));
            // The sky is one colour; the title's letters and their smoothed edges add many more.
            Assert.True(image.CountDistinctColors() > 10, $"only {image.CountDistinctColors()} colours in the screenshot");
        }
        finally
        {
            File.Delete(png);
        }
    }
}
