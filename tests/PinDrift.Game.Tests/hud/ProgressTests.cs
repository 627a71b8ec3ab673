/*
 * Drives the HUD over a test scene by setting the score, the fever flag or a level-up directly,
 * letting time pass and reading what the widgets show. The waits matter because the bar, the
 * colours and the light are read only once they have had time to reach their targets. Colours are
 * compared through one shared helper.
 */
using PinDrift.Engine.UI;
using PinDrift.Game.Hud;

namespace PinDrift.Game.Tests.Hud;

public sealed class ProgressTests
{
    [Fact]
    public void The_bar_and_its_marker_follow_the_score_toward_the_levels_destination()
    {
        var hud = new HudSceneFixture();
        var panel = hud.Progress;
        // The first span ends one past the first level change of the tuning asset.
        int destination = hud.Scene.Racing.GameSettings.RoadLevelColors[1].PointToChange + 1;
        Assert.Equal(destination, panel.DestinationPoint);

        hud.Scene.Game.Score = 5;
        hud.Seconds(0.5f);

        // The bar fills in proportion to the score: 5 of the destination's points give 5 /
        // destination of the full width.
        float width = panel.BarWidth * 5f / destination;
        Assert.Equal(5, panel.CurrentPoint);
        Assert.Equal("5", panel.CurrentPointText!.Content);
        Assert.Equal(width, panel.BarRect!.SizeDelta.X, 2);
        // The marker's x is measured from the middle of the bar, so an empty bar puts it at minus
        // half the width and a full one at plus half.
        Assert.Equal(width - panel.BarWidth / 2f, panel.CurrentPointBg!.AnchoredPosition.X, 2);

        // This score is expected to fill the bar to exactly its full width, so the fill must stop
        // there.
        hud.Scene.Game.Score = 40;
        hud.Seconds(0.5f);
        Assert.Equal(panel.BarWidth, panel.BarRect.SizeDelta.X, 2);
    }

    [Fact]
    public void A_level_up_spans_the_bar_over_the_new_level_and_takes_its_colour()
    {
        var hud = new HudSceneFixture();
        var panel = hud.Progress;
        var colour = new PinDrift.Engine.Color(1f, 0.2f, 0.6f);
        hud.Scene.Game.Score = 20;

        panel.LevelUp(colour, 12, 30);
        hud.Seconds(1.3f);

        Assert.Equal("13", panel.StartPointText!.Content);
        Assert.Equal("31", panel.DestinationText!.Content);
        // The texts show the span running from 13 to 31, so a score of 20 is 20 - 13 = 7 points
        // into a span of 31 - 13 = 18.
        Assert.Equal(panel.BarWidth * 7f / 18f, panel.BarRect!.SizeDelta.X, 1);
        AssertClose(colour, panel.BarImage!.Color);
        AssertClose(colour, panel.CurrentPointBgImage!.Color);
    }

    [Fact]
    public void The_distance_text_counts_the_metres_driven_from_the_start_of_the_run()
    {
        var hud = new HudSceneFixture();
        var text = hud.Distance.MeshPro!;
        hud.Seconds(0.5f);
        Assert.Equal("0.0 m", text.Content);
        var from = hud.Scene.Car.Transform.Position2;

        hud.Scene.StartRun();
        hud.Seconds(1f);

        float driven = System.Numerics.Vector2.Distance(from, hud.Scene.Car.Transform.Position2);
        // A car that barely moved would let a text stuck at zero pass the range check below.
        Assert.True(driven > 2f);
        Assert.EndsWith(" m", text.Content);
        // Shown in whole tenths, one frame behind the car.
        float shown = float.Parse(text.Content[..^2], System.Globalization.CultureInfo.InvariantCulture);
        Assert.InRange(shown, driven - 0.3f, driven);
    }

    [Fact]
    public void The_light_glows_yellow_through_the_fever_and_dims_back_after_it()
    {
        var hud = new HudSceneFixture();
        var light = hud.Find<PinDrift.Game.Hud.PerfectLightHandler>();
        // Read before the fever starts, as the colour the light has to return to.
        var rest = light.Image!.Color;

        hud.Scene.Racing.IsFeverMode = true;
        hud.Seconds(0.6f);
        AssertClose(PinDrift.Game.Hud.PerfectLightHandler.LightColor, light.Image.Color);

        hud.Scene.Racing.IsFeverMode = false;
        hud.Seconds(0.6f);
        AssertClose(rest, light.Image.Color);
    }

    private static void AssertClose(PinDrift.Engine.Color expected, PinDrift.Engine.Color actual)
    {
        Assert.Equal(expected.R, actual.R, 4);
        Assert.Equal(expected.G, actual.G, 4);
        Assert.Equal(expected.B, actual.B, 4);
        Assert.Equal(expected.A, actual.A, 4);
    }
}
