using System.Numerics;
using PinDrift.Engine;

namespace PinDrift.Engine.Tests.Rendering;

/// <summary>
/// A fitted camera keeps the 9:16 width on taller screens and its size elsewhere, inside the
/// runtime's 3:4 letterbox, through what the game reads (screen to world) and what the backend draws.
/// </summary>
public sealed class RatioFitterTests
{
    [Theory]
    [InlineData(540, 960, 5.12f, 5.76f)]
    [InlineData(1080, 2400, 6.4f, 5.76f)]
    [InlineData(450, 1000, 6.4f, 5.76f)]
    [InlineData(1280, 720, 5.12f, 7.68f)]
    [InlineData(600, 600, 5.12f, 7.68f)]
    [InlineData(720, 960, 5.12f, 7.68f)]
    public void The_view_keeps_the_portrait_width_on_tall_windows_and_its_height_elsewhere(int width, int height, float halfHeight, float worldWidth)
    {
        var runtime = EngineRuntime.MakeCurrent(new EngineRuntime { MaxScreenAspect = 0.75f });
        var platform = new HeadlessPlatform(width, height);
        var host = new GameHost(runtime, platform);
        var cameraObject = new SceneObject("Camera") { Tag = Camera.MainCameraTag };
        var camera = cameraObject.AddComponent<Camera>();
        camera.OrthographicSize = 5.12f;
        cameraObject.AddComponent<RatioFitter>();
        host.RunFrame();

        Assert.Equal(halfHeight, camera.ShownOrthographicSize, 3);
        float left = camera.ScreenToWorldPoint(Vector3.Zero).X;
        float right = camera.ScreenToWorldPoint(new Vector3(Screen.Width, 0f, 0f)).X;
        Assert.Equal(worldWidth, right - left, 3);
        Assert.Equal(halfHeight, platform.LastDrawList!.Camera.OrthographicSize, 3);
    }
}
