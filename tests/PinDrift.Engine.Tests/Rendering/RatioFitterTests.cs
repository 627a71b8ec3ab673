/*
 * Runs a camera with a RatioFitter in a headless game and checks what is shown, drawn and clicked
 * for many window sizes. Fitted builds the scene and runs one frame, because the shown size, the
 * viewport and the draw list are results of a frame. Two steps shape the picture: the runtime
 * first cuts wide windows to a 3:4 area, then the fitter works inside that area. Scale mode
 * changes the camera's size, while Rect mode keeps the size and changes the viewport.
 */
using System.Numerics;
using PinDrift.Engine;
using PinDrift.Engine.UI;

namespace PinDrift.Engine.Tests.Rendering;

/// <summary>
/// A fitted camera on a table of windows, inside the runtime's 3:4 letterbox. Scale keeps the 9:16
/// width on taller screens and the camera's size elsewhere; Rect draws into a 9:16 band across the
/// middle of a tall screen, and both the drawing and the pointer's way into the world use that band.
/// </summary>
public sealed class RatioFitterTests
{
    /// <summary>
    /// A half height of 5.12 at 9:16 is 10.24 x 0.5625 = 5.76 wide. At 1080 x 2400 the aspect is
    /// 0.45, so keeping that width takes a half height of 2.88 / 0.45 = 6.4. At 1280 x 720 the area
    /// is cut to 540 x 720, and 10.24 x 0.75 = 7.68.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 5.12f, 5.76f)]
    [InlineData(1080, 2400, 6.4f, 5.76f)]
    [InlineData(450, 1000, 6.4f, 5.76f)]
    [InlineData(1280, 720, 5.12f, 7.68f)]
    [InlineData(600, 600, 5.12f, 7.68f)]
    [InlineData(720, 960, 5.12f, 7.68f)]
    public void The_view_keeps_the_portrait_width_on_tall_windows_and_its_height_elsewhere(int width, int height, float halfHeight, float worldWidth)
    {
        var (camera, platform, _) = Fitted(width, height, AdjustMethod.Scale);

        Assert.Equal(halfHeight, camera.ShownOrthographicSize, 3);
        float left = camera.ScreenToWorldPoint(Vector3.Zero).X;
        // Screen.Width is the width of the letterboxed area, not of the window, so this is the
        // right edge of what the game sees.
        float right = camera.ScreenToWorldPoint(new Vector3(Screen.Width, 0f, 0f)).X;
        Assert.Equal(worldWidth, right - left, 3);
        Assert.Equal(halfHeight, platform.LastDrawList!.Camera.OrthographicSize, 3);
        Assert.Equal(CameraViewport.Full, camera.ShownViewport);
    }

    /// <summary>
    /// The band is the area's width times 16 / 9 high, centred. For 720 x 1440 that is 1280 pixels,
    /// leaving 160, so 80 below it and 80 / 1440 = 0.055556. Areas wider than 9:16 keep the full
    /// height.
    /// </summary>
    [Theory]
    // Window, then the viewport as fractions (y, height) and in pixels (bottom, height), and the game's area width.
    [InlineData(540, 960, 0f, 1f, 0, 960, 540)]
    [InlineData(450, 1000, 0.1f, 0.8f, 100, 800, 450)]
    [InlineData(1080, 2400, 0.1f, 0.8f, 240, 1920, 1080)]
    [InlineData(720, 1440, 0.055556f, 0.888889f, 80, 1280, 720)]
    [InlineData(360, 1280, 0.25f, 0.5f, 320, 640, 360)]
    [InlineData(600, 600, 0f, 1f, 0, 600, 450)]
    [InlineData(1280, 720, 0f, 1f, 0, 720, 540)]
    public void Rect_letterboxes_tall_windows_to_a_centred_portrait_band(int width, int height, float y, float fraction, int bottomPixels, int heightPixels, int areaWidth)
    {
        var (camera, platform, _) = Fitted(width, height, AdjustMethod.Rect);

        var viewport = camera.ShownViewport;
        Assert.Equal(0f, viewport.X);
        Assert.Equal(1f, viewport.Width);
        Assert.Equal(y, viewport.Y, 4);
        Assert.Equal(fraction, viewport.Height, 4);
        Assert.Equal(5.12f, camera.ShownOrthographicSize, 4);

        var view = camera.View;
        Assert.Equal((0, bottomPixels, areaWidth, heightPixels), (view.OffsetX, view.OffsetY, view.ScreenWidth, view.ScreenHeight));
        var drawn = platform.LastDrawList!.View;
        // OffsetX is left out because the drawn view is in window pixels and includes the bar at
        // the left: 75 for the 600 x 600 window, where the camera's own view has 0.
        Assert.Equal((bottomPixels, areaWidth, heightPixels), (drawn.OffsetY, drawn.ScreenWidth, drawn.ScreenHeight));
        // The top of the camera's view sits at the top of the band, not of the window.
        Assert.Equal(bottomPixels + heightPixels, drawn.WorldToScreen(new Vector2(0f, 5.12f)).Y, 2);
    }

    /// <summary>
    /// For 450 x 1000 the band shows 10.24 units in 800 pixels, 78.125 each, so world y 3.2 is
    /// drawn at 500 + 250 = 750. Mapping back over the full height instead of the band would miss
    /// the point. In the 1280 x 720 case, x = 4 lies beyond the half width of 3.84, so a point over
    /// the side bar must map back too.
    /// </summary>
    [Theory]
    [InlineData(450, 1000, 1.5f, 3.2f)]
    [InlineData(450, 1000, -2f, -4.9f)]
    [InlineData(1080, 2400, 2.5f, 0.5f)]
    [InlineData(540, 960, -1f, 2f)]
    [InlineData(1280, 720, 4f, -3f)]
    public void A_click_drawn_over_a_world_point_reaches_that_point_in_rect_mode(int width, int height, float worldX, float worldY)
    {
        var (camera, platform, host) = Fitted(width, height, AdjustMethod.Rect);
        var world = new Vector2(worldX, worldY);
        // Where the backend drew the point, in window pixels (y up), is where the player clicks.
        platform.Input.PointerPosition = platform.LastDrawList!.View.WorldToScreen(world);
        platform.Input.PointerDown = true;
        // The pointer set on the platform reaches Input only when a frame runs.
        host.RunFrame();

        Assert.Equal(1, Input.TouchCount);
        var reached = camera.ScreenToWorldPoint(new Vector3(Input.GetTouch(0).Position, 0f));
        Assert.Equal(worldX, reached.X, 2);
        Assert.Equal(worldY, reached.Y, 2);
    }

    [Fact]
    public void Switching_method_after_the_first_frame_refits_the_camera()
    {
        // Starts in Scale mode and goes there and back, since each mode has to undo what the other
        // left: Rect the enlarged size, Scale the narrowed viewport.
        var (camera, _, host) = Fitted(450, 1000, AdjustMethod.Scale);
        var fitter = camera.SceneObject.GetComponent<RatioFitter>()!;

        fitter.Method = AdjustMethod.Rect;
        host.RunFrame();
        Assert.Equal(5.12f, camera.ShownOrthographicSize, 4);
        Assert.Equal(0.8f, camera.ShownViewport.Height, 4);

        fitter.Method = AdjustMethod.Scale;
        host.RunFrame();
        Assert.Equal(6.4f, camera.ShownOrthographicSize, 3);
        Assert.Equal(CameraViewport.Full, camera.ShownViewport);
    }

    [Fact]
    public void Rect_resets_a_viewport_set_before_it_to_the_full_screen()
    {
        var runtime = EngineRuntime.MakeCurrent(new EngineRuntime { MaxScreenAspect = 0.75f });
        // 600 x 900 is wider than 9:16 yet narrower than 3:4, so neither the fitter nor the
        // runtime needs bars and the full viewport is the right result.
        var host = new GameHost(runtime, new HeadlessPlatform(600, 900));
        var camera = new SceneObject("Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        camera.Viewport = new Rect(0.5f, 0.5f, 0.5f, 0.5f);
        camera.SceneObject.AddComponent(new RatioFitter { Method = AdjustMethod.Rect });
        host.RunFrame();

        Assert.Equal(CameraViewport.Full, camera.ShownViewport);
    }

    /// <summary>
    /// Makes the runtime current before creating scene objects, which are given no runtime of their
    /// own, and sets the size of 5.12 before the first frame so that the fitter starts from it.
    /// </summary>
    private static (Camera Camera, HeadlessPlatform Platform, GameHost Host) Fitted(int width, int height, AdjustMethod method)
    {
        var runtime = EngineRuntime.MakeCurrent(new EngineRuntime { MaxScreenAspect = 0.75f });
        var platform = new HeadlessPlatform(width, height);
        var host = new GameHost(runtime, platform);
        var cameraObject = new SceneObject("Camera") { Tag = Camera.MainCameraTag };
        var camera = cameraObject.AddComponent<Camera>();
        camera.OrthographicSize = 5.12f;
        cameraObject.AddComponent(new RatioFitter { Method = method });
        host.RunFrame();
        return (camera, platform, host);
    }
}
