/*
 * Clicks through the settings of the running game by way of X11Trial, then reads settings.json
 * from the test's own data folder to see that the change was stored.
 */
namespace PinDrift.Game.Tests.Window;

/// <summary>The settings as a player at the mouse meets them in the real window.</summary>
public class SettingsWindowTests
{
    [X11Fact]
    public void Clicking_the_gear_and_then_the_sound_toggle_in_the_window_stores_sound_off()
    {
        string dataDir = Directory.CreateTempSubdirectory("pindrift-x11-data-").FullName;
        try
        {
            File.WriteAllText(Path.Combine(dataDir, "settings.json"), """{ "ints": { "TutorialShown": 1, "cons": 1 }, "floats": {}, "texts": {} }""");
            // Positions are fractions of the window: at 540x960 the first click lands 489 right
            // and 647 down. Moving either control means updating them.
            var (exit, error) = X11Trial.Run(dataDir, """
                click 0.907 0.674
                sleep 1
                click 0.769 0.674
                sleep 2
                """);
            Assert.True(exit == 0, $"exit {exit}: {error}");
            string settings = File.ReadAllText(Path.Combine(dataDir, "settings.json"));
            Assert.Contains("\"SoundSettingKey\": 0", settings);
        }
        finally
        {
            Directory.Delete(dataDir, recursive: true);
        }
    }
}
