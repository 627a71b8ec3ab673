/*
 * Checks how WindowPlacement chooses the opening rectangle from a stored one and the list of
 * screens, and that Read returns what Write put in the settings store. The choice is a plain
 * calculation on rectangles, so the cases need no real window.
 */
namespace PinDrift.Engine.Tests.Platform;

/// <summary>Where the window opens: its stored place when sound, else 540 x 960 centred on the first screen.</summary>
public class WindowPlacementTests
{
    private static readonly PixelRect[] TwoScreens = [new(0, 0, 1920, 1080), new(1920, 0, 1080, 1920)];
    /// <summary>
    /// Works out to (690, 60, 540, 960) on the first screen.
    /// </summary>
    private static readonly PixelRect Centred = new((1920 - 540) / 2, (1080 - 960) / 2, 540, 960);

    /// <summary>
    /// The place at x = 1890 straddles both screens and is kept. The one at (-500, -20) still shows
    /// 40 pixels of its width but its top is above the screen, so overlap alone is not enough. With
    /// -540 by -960 the product is positive, so width and height must each be checked. A null
    /// stands for nothing stored.
    /// </summary>
    public static TheoryData<PixelRect?, PixelRect> Places => new()
    {
        { new PixelRect(100, 50, 600, 900), new PixelRect(100, 50, 600, 900) },
        { new PixelRect(2000, 200, 540, 960), new PixelRect(2000, 200, 540, 960) },
        { new PixelRect(1890, 500, 540, 960), new PixelRect(1890, 500, 540, 960) },
        { new PixelRect(-500, -20, 540, 960), Centred },
        { new PixelRect(5000, 5000, 540, 960), Centred },
        { new PixelRect(-3000, 100, 540, 960), Centred },
        { new PixelRect(100, 100, 0, 960), Centred },
        { new PixelRect(100, 100, 540, -20), Centred },
        { new PixelRect(100, 100, -540, -960), Centred },
        { null, Centred },
    };

    [Theory]
    [MemberData(nameof(Places))]
    public void A_stored_place_off_every_screen_or_without_area_falls_back_to_the_default_centred(PixelRect? stored, PixelRect expected) =>
        Assert.Equal(expected, WindowPlacement.Choose(stored, TwoScreens));

    [Fact]
    public void The_place_survives_the_settings_store_and_a_short_screen_keeps_the_title_bar_on_it()
    {
        var settings = SettingsStore.InMemory();
        Assert.Null(WindowPlacement.Read(settings));
        WindowPlacement.Write(settings, new PixelRect(10, 20, 300, 400));
        Assert.Equal(new PixelRect(10, 20, 300, 400), WindowPlacement.Read(settings));

        var small = WindowPlacement.Choose(null, [new PixelRect(0, 0, 1280, 720)]);
        // Centring gives x = (1280 - 540) / 2 = 370 and y = (720 - 960) / 2 = -120, which is
        // raised to 0. The size is kept, so the bottom 240 pixels hang below the screen.
        Assert.Equal(new PixelRect(370, 0, 540, 960), small);
    }
}
