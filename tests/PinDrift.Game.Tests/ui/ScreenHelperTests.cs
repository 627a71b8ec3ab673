/*
 * Exercises small screen helpers one by one, each in the lightest setting that runs it: a pure
 * function call, a bare headless engine, or a HUD scene with a pointer. The tests step frames by
 * hand and then read positions, rotations or opened links, so time passes only through those
 * steps. The panel-fit tests share a builder for a stretched panel on a canvas and a measure of
 * how far its edges lie inside, in UI units.
 */
using System.Numerics;
using PinDrift.Engine;
using PinDrift.Engine.UI;
using PinDrift.Game.Foundation.Maths;
using PinDrift.Game.Scenes.UI;
using PinDrift.Game.Tests.Foundation;
using PinDrift.Game.Tests.Hud;
using PinDrift.Game.UI.Buttons;
using PinDrift.Game.UI.Menu;

namespace PinDrift.Game.Tests.UI;

/// <summary>The small shared helpers of the screens: how full a progress display is, the spinning wait mark, the link button (clicked through the pointer), the bobbing logo and the tall-window panel fit.</summary>
public sealed class ScreenHelperTests
{
    /// <summary>
    /// 5 in 0 to 10 gives 0.5, while 15 and -3 are clamped to 1 and 0. The range 4 to 4 would
    /// divide zero by zero, and 9 to 4 runs backward; both give 0, as does NaN in the value or the
    /// start.
    /// </summary>
    [Theory]
    [InlineData(5f, 0f, 10f, 0.5f)]
    [InlineData(15f, 0f, 10f, 1f)]
    [InlineData(-3f, 0f, 10f, 0f)]
    [InlineData(4f, 4f, 4f, 0f)]
    [InlineData(7f, 9f, 4f, 0f)]
    [InlineData(float.NaN, 0f, 10f, 0f)]
    [InlineData(1f, float.NaN, 10f, 0f)]
    public void A_progress_display_is_empty_for_an_empty_or_backward_range_and_never_NaN(float value, float start, float end, float expected)
    {
        float fraction = ProgressFraction.Of(value, start, end);
        Assert.False(float.IsNaN(fraction));
        Assert.Equal(expected, fraction, 4);
    }

    [Fact]
    public void The_wait_mark_turns_clockwise_at_600_degrees_a_second()
    {
        var runtime = EngineRuntime.MakeCurrent(new EngineRuntime());
        var host = new GameHost(runtime, new HeadlessPlatform());
        var scene = runtime.Scenes.ActiveScene;
        var mark = new SceneObject("Mark", scene).AddComponent<LoadingIndicator>();
        // This frame lets the mark start before the angle is read, so the difference below covers
        // exactly the six frames that follow.
        host.RunFrame();
        float before = mark.Transform.LocalRotation;
        for (int i = 0; i < 6; i++) host.RunFrame();
        // Six frames at 60 a second last 0.1 s, which is 60 degrees; clockwise is the negative
        // direction.
        Assert.Equal(-600f * 6f / 60f, mark.Transform.LocalRotation - before, 2);
    }

    [Theory]
    [InlineData("https://example.org/pindrift", true)]
    [InlineData("http://example.org/", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("", false)]
    public void A_link_button_opens_only_web_addresses_when_clicked(string link, bool opened)
    {
        var hud = new HudSceneFixture();
        var button = UiButtons.Plate(hud.Canvas.Transform, "Page", "PAGE", new Vector2(0f, -300f), new Vector2(400f, 120f));
        // Button and Link are filled in before the component joins the object, so both are there
        // from its first moment.
        var linkButton = button.SceneObject.AddComponent(new LinkButton { Button = button, Link = link });
        hud.Scene.Frame();
        var browser = (RecordingBrowser)hud.Scene.Engine.Runtime.Services.Browser;

        // With nothing opened beforehand, the count after the click belongs to the click alone.
        Assert.Empty(browser.Opened);
        PointerClick.Click(hud.Scene.Engine.Platform, hud.Scene.Frame, button);

        Assert.Equal(opened, linkButton.LastOpened);
        Assert.Equal(opened ? 1 : 0, browser.Opened.Count);
    }

    [Fact]
    public void The_logo_bobs_down_and_back_up_three_seconds_each_way()
    {
        var hud = new HudSceneFixture();
        var holder = UiParts.Child(hud.Canvas.Transform, "Logo");
        var rect = RectTransform.Of(holder);
        // The place is set before the logo is added, because the logo takes its rest position from
        // where it finds the object.
        rect.AnchoredPosition = new Vector2(0f, 500f);
        var logo = holder.AddComponent(new Logo { BobDistance = 20f });
        hud.Scene.Frame();

        // One full stretch brings it to 500 - 20 = 480, half a stretch more to about 490 on the
        // way up, and the last half back to 500.
        hud.Seconds(Logo.BobSeconds);
        Assert.Equal(480f, rect.AnchoredPosition.Y, 0.5f);
        hud.Seconds(Logo.BobSeconds / 2f);
        Assert.InRange(rect.AnchoredPosition.Y, 485f, 495f);
        hud.Seconds(Logo.BobSeconds / 2f);
        Assert.Equal(500f, rect.AnchoredPosition.Y, 0.5f);
        Assert.Equal(new Vector2(0f, 500f), logo.RestPosition);
    }
    [Theory]
    // Canvas height (a 1080-wide window of that height, the canvas matching width), then the inset at top and bottom.
    [InlineData(1500, 0f)]
    [InlineData(1920, 0f)]
    [InlineData(1921, 0.5f)]
    [InlineData(2400, 240f)]
    [InlineData(2880, 480f)]
    public void A_full_height_panel_gives_up_half_the_excess_over_1920_units_at_top_and_bottom(int canvasHeight, float inset)
    {
        // A stretched panel is placed by its pivot, so a fit that is right for a middle pivot
        // could shift the panel for a bottom or top one; the inset must be even for all three.
        foreach (var pivotY in new[] { 0.5f, 0f, 1f })
        {
            var (host, canvas, panel) = TallPanel(1080, canvasHeight, pivotY);
            host.RunFrame();

            var canvasRect = canvas.RectTransform.Rect;
            Assert.Equal(canvasHeight, canvasRect.Height, 1);
            var (top, bottom) = Edges(canvas, panel);
            Assert.Equal(inset, top, 1);
            Assert.Equal(inset, bottom, 1);
            Assert.Equal(inset, panel.GetComponent<ScreenSizeHandler>()!.Inset, 1);
        }
    }

    [Fact]
    public void The_panel_fit_follows_the_window_when_it_grows_taller_and_back()
    {
        var (host, canvas, panel) = TallPanel(1080, 1920, 0.5f);
        host.RunFrame();
        var platform = (HeadlessPlatform)host.Platform;

        platform.Height = 2400;
        // Two frames leave room for the canvas to take the new size and for the fit to follow it,
        // whatever their order within a frame.
        host.RunFrame();
        host.RunFrame();
        Assert.Equal((240f, 240f), Round(Edges(canvas, panel)));

        // 1700 is under the 1920 limit, so the earlier inset of 240 must vanish entirely and not
        // just shrink.
        platform.Height = 1700;
        host.RunFrame();
        host.RunFrame();
        Assert.Equal((0f, 0f), Round(Edges(canvas, panel)));
    }

    private static (GameHost Host, Canvas Canvas, RectTransform Panel) TallPanel(int width, int height, float pivotY)
    {
        var runtime = EngineRuntime.MakeCurrent(new EngineRuntime());
        var host = new GameHost(runtime, new HeadlessPlatform(width, height));
        // Matching the width alone makes a 1080-wide window one unit per pixel, so the canvas is
        // as many units high as the window is in pixels.
        var canvas = new SceneObject("Canvas", runtime.Scenes.ActiveScene).AddComponent<Canvas>(c => c.MatchWidthOrHeight = 0f);
        var holder = UiParts.Child(canvas.Transform, "Panel");
        var panel = RectTransform.Of(holder);
        panel.Stretch();
        panel.Pivot = new Vector2(0.5f, pivotY);
        holder.AddComponent<ScreenSizeHandler>();
        return (host, canvas, panel);
    }

    /// <summary>How far the panel's top and bottom edges lie inside the canvas's, in UI units.</summary>
    private static (float Top, float Bottom) Edges(Canvas canvas, RectTransform panel)
    {
        var outer = canvas.RectTransform.ScreenRect;
        var inner = panel.ScreenRect;
        // Screen rectangles are in pixels, so the gaps are divided by the canvas scale. Y grows
        // upward, hence YMax for the top edge, and a positive result means the panel lies inside.
        float unitsPerPixel = 1f / canvas.ScaleFactor;
        return ((outer.YMax - inner.YMax) * unitsPerPixel, (inner.Y - outer.Y) * unitsPerPixel);
    }

    /// <summary>
    /// Rounding to one decimal lets the tuples be compared for exact equality despite float noise.
    /// </summary>
    private static (float, float) Round((float A, float B) pair) => (MathF.Round(pair.A, 1), MathF.Round(pair.B, 1));
}
