/*
 * Boots the whole game at several window sizes and compares where things land on screen. Each test
 * runs some frames so the layout settles, then reads rectangles through RectOf and world points
 * through OnScreen, both in screen pixels with Y growing upwards. Screen, Camera.Main and
 * ObjectFinder are reached statically, so they are read while the game under test is the latest
 * one booted. Its settings are disposed before another game starts on the same SettingsFile.
 */
using System.Numerics;
using PinDrift.Engine;
using PinDrift.Engine.UI;
using PinDrift.Game.Cars;
using PinDrift.Game.Hud;
using PinDrift.Game.Hud.Hearts;
using PinDrift.Game.Scenes;
using PinDrift.Game.Session;
using PinDrift.Game.Tests.Session;

namespace PinDrift.Game.Tests.Hud;

/// <summary>
/// The screens as laid out at portrait sizes and in a landscape window (which shows the portrait area
/// between bars): the title's bands keep off the car and the field's names, the buttons lie on screen,
/// a run shows its hearts once, a race shows neither the solo bar nor the gem counter, and the banner
/// and the progress marker keep off the ranking and the bar's end numbers.
/// </summary>
public sealed class HudLayoutTests : BootedGameTests
{
    /// <summary>
    /// Two sizes are exactly 9:16 (540x960 and 720x1280), 600x800 is wider, 450x975 is taller, and
    /// 1280x720 is the landscape window.
    /// </summary>
    public static TheoryData<int, int> Sizes => new() { { 540, 960 }, { 600, 800 }, { 450, 975 }, { 720, 1280 }, { 1280, 720 } };

    /// <summary>
    /// Throws when the name is missing, so a renamed object fails with its name rather than with a
    /// null reference.
    /// </summary>
    private static Rect RectOf(BootedGame game, string name) =>
        RectTransform.Of(game.FindObject(name) ?? throw new InvalidOperationException($"No '{name}' on screen.")).ScreenRect;

    /// <summary>
    /// The comparisons are strict, so rectangles that only share an edge do not overlap.
    /// </summary>
    private static bool Overlap(in Rect a, in Rect b) => a.X < b.XMax && b.X < a.XMax && a.Y < b.YMax && b.Y < a.YMax;

    /// <summary>
    /// Drops the depth, which leaves a point that can be compared with a ScreenRect.
    /// </summary>
    private static Vector2 OnScreen(Vector3 world)
    {
        var point = Camera.Main!.WorldToScreenPoint(world);
        return new Vector2(point.X, point.Y);
    }

    private static InGameHealthPanel RunHearts(BootedGame game) => game.Game.InGameHealthPanel!.GetComponent<InGameHealthPanel>()!;

    [Theory]
    [MemberData(nameof(Sizes))]
    public void The_title_keeps_its_bands_off_the_car_and_off_the_fields_names(int width, int height)
    {
        foreach (var mode in new[] { GameLaunchMode.Solo, GameLaunchMode.Race })
        {
            var game = new BootedGame(SettingsFile, mode: mode, width: width, height: height);
            game.Frames(30);
            var bands = new[] { RectOf(game, "Title Band"), RectOf(game, "Tap Band"), RectOf(game, "Mode Button") };
            var car = OnScreen(game.Car.Transform.Position);
            // A box of 40 by 60 pixels centred on the car's point: a car at (270, 300) gives X 250
            // to 290 and Y 270 to 330. It stays that size in pixels at each window size.
            var carBox = new Rect(car.X - 20f, car.Y - 30f, 40f, 60f);
            Assert.All(bands, band => Assert.False(Overlap(band, carBox), $"{mode} at {width}x{height}: the car at {car} is under {band}"));
            foreach (var rival in CarFactory.Instance!.CarList.Where(c => !c.IsPlayer))
            {
                // Only the anchor point of the name is tested against the bands, not the full
                // width of its text.
                var name = OnScreen(rival.DriverNameText.Transform.Position);
                Assert.All(bands, band => Assert.False(band.Contains(name), $"{width}x{height}: {rival.DriverName}'s name at {name} is under {band}"));
                Assert.InRange(name.Y, 0f, Screen.Height);
            }
            foreach (var button in new[] { "Mode Button" })
            {
                var rect = RectOf(game, button);
                Assert.True(rect.X >= 0f && rect.XMax <= Screen.Width && rect.Y >= 0f && rect.YMax <= Screen.Height, $"{button} is cut at {width}x{height}: {rect}");
            }
            game.Settings.Dispose();
        }
    }

    [Theory]
    [MemberData(nameof(Sizes))]
    public void A_run_shows_its_hearts_once_and_a_race_neither_the_solo_bar_nor_the_gem_counter(int width, int height)
    {
        var solo = new BootedGame(SettingsFile, width: width, height: height);
        Assert.False(RunHearts(solo).SceneObject.ActiveInHierarchy, "no run hearts on the title");
        solo.Tap();
        solo.Frames(60);
        Assert.True(RunHearts(solo).SceneObject.ActiveInHierarchy);
        // Once the run is on, the start overlay's solo badge can no longer be found, which leaves
        // the run's hearts as the only ones.
        Assert.Null(ObjectFinder.FindFirstObjectOfType<HealthPanel>());
        solo.Settings.Dispose();

        var race = new BootedGame(SettingsFile, mode: GameLaunchMode.Race, width: width, height: height);
        race.Tap();
        race.Frames(60);
        var feed = ObjectFinder.FindFirstObjectOfType<HudRunFeed>()!;
        Assert.False(feed.TopPanel!.SceneObject.ActiveInHierarchy);
        Assert.False(feed.GemCounter!.ActiveInHierarchy);
        Assert.False(RunHearts(race).SceneObject.ActiveInHierarchy);

        // The banner is started directly, so the test needs no perfect turn. The IsShowing check
        // below makes sure the rectangles were measured while it was up.
        feed.PerfectText!.ShowRoutine(1);
        race.Frames(20);
        var banner = RectOf(race, "PerfectBanner");
        var ranking = RectOf(race, "Racing Panel");
        Assert.True(feed.PerfectText.IsShowing);
        Assert.False(Overlap(banner, ranking), $"at {width}x{height} the banner {banner} covers the ranking {ranking}");
        Assert.True(banner.X >= 0f && banner.XMax <= Screen.Width, $"the banner is cut at {width}x{height}: {banner}");
        race.Settings.Dispose();
    }

    [Theory]
    [InlineData(450, 1000)]
    [InlineData(1080, 2400)]
    [InlineData(360, 1280)]
    public void On_tall_windows_the_start_screens_title_and_tap_bands_keep_their_9_16_distance_from_the_middle(int width, int height)
    {
        // The 540x960 window is the reference. The last argument of each comparison is a
        // tolerance, so the distances may differ by up to one UI unit.
        var portrait = BandsFromMiddle(540, 960);
        var tall = BandsFromMiddle(width, height);
        Assert.Equal(portrait.Title, tall.Title, 1f);
        Assert.Equal(portrait.Tap, tall.Tap, 1f);
    }

    /// <summary>How far above the middle the title band's top lies and how far below it the tap band's bottom, in UI units.</summary>
    private (float Title, float Tap) BandsFromMiddle(int width, int height)
    {
        var game = new BootedGame(SettingsFile, width: width, height: height);
        game.Frames(10);
        var canvas = game.FindObject("Start Overlay")!.GetComponent<Canvas>()!;
        float middle = canvas.RectTransform.ScreenRect.Center.Y;
        // Dividing pixels by the canvas scale gives UI units, which makes windows of different
        // resolution comparable. A band edge 300 pixels from the middle at scale 0.5 counts as 600
        // units.
        var result = ((RectOf(game, "Title Band").YMax - middle) / canvas.ScaleFactor, (middle - RectOf(game, "Tap Band").Y) / canvas.ScaleFactor);
        game.Settings.Dispose();
        return result;
    }

    /// <summary>
    /// The five shared sizes and two 9:20 windows make seven cases.
    /// </summary>
    [Theory]
    [MemberData(nameof(Sizes))]
    [InlineData(450, 1000)]
    [InlineData(1080, 2400)]
    public void The_gem_counter_sits_inside_the_screen_with_its_balance_padded_inside_its_plate(int width, int height)
    {
        var game = new BootedGame(SettingsFile, width: width, height: height);
        game.Frames(10);
        var counter = ObjectFinder.FindFirstObjectOfType<HudRunFeed>()!.GemCounter!;
        // Margins below are given in UI units, so they are multiplied by this scale before being
        // compared with pixels: at 0.5, the 24 units of padding are 12 pixels.
        float scale = counter.GetComponentInParent<Canvas>()!.ScaleFactor;
        var plate = RectTransform.Of(counter.Transform.FindDeep("Plate")!.SceneObject).ScreenRect;
        var balance = RectTransform.Of(counter.Transform.FindDeep("Balance")!.SceneObject).ScreenRect;

        Assert.True(plate.X >= 0f && plate.YMax <= Screen.Height, $"at {width}x{height} the plate {plate} is cut");
        // In the corner: its margin from the right edge as the layout gives it (40 units), not pushed off nor drawn in.
        Assert.InRange(Screen.Width - plate.XMax, 30f * scale, 60f * scale);
        Assert.True(plate.XMax - balance.XMax >= 24f * scale, $"at {width}x{height} the balance {balance} runs to the plate's edge {plate.XMax}");
        game.Settings.Dispose();
    }

    [Fact]
    public void The_progress_marker_at_either_end_of_the_bar_keeps_off_the_end_numbers()
    {
        var game = new BootedGame(SettingsFile);
        var panel = ObjectFinder.FindFirstObjectOfType<HudRunFeed>()!.TopPanel!;
        foreach (var (point, end) in new[] { (panel.DestinationPoint, "Destination"), (panel.StartPoint, "Start") })
        {
            // Puts the marker at the very end of the bar, then lets frames pass so that its
            // rectangle is read at the new place.
            panel.CurrentPoint = point;
            game.Frames(40);
            var marker = RectOf(game, "Bubble");
            Assert.False(Overlap(marker, RectOf(game, end)), $"the marker at {point} covers the {end} number");
        }
        game.Settings.Dispose();
    }
}
