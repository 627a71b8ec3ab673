/*
 * Checks the camera's conversions between world, viewport and screen, and how the main camera is
 * chosen. Tests set the fake platform's size, add cameras and run a frame before converting, so
 * that the view is worked out for that size. Screen coordinates start at the bottom left with y
 * upward, and the orthographic size is half the visible height in world units. The last test also
 * reads the draw list to see which camera reached the renderer.
 */
using System.Numerics;

namespace PinDrift.Engine.Tests.Rendering;

public class CameraTests
{
    private static Camera AddCamera(string name, float size, Vector2 position, float rotation, string tag = SceneObject.Untagged)
    {
        var sceneObject = new SceneObject(name) { Tag = tag };
        // Placed 10 units in front of the z = 0 plane, so points on that plane have a depth of 10.
        sceneObject.Transform.LocalPosition = new Vector3(position, -10f);
        sceneObject.Transform.LocalRotation = rotation;
        var camera = sceneObject.AddComponent<Camera>();
        camera.OrthographicSize = size;
        return camera;
    }

    [Theory]
    [InlineData(540, 960, 0f)]
    [InlineData(540, 960, 30f)]
    [InlineData(1920, 1080, -75f)]
    public void WorldAndScreenPointsRoundTrip(int width, int height, float rotation)
    {
        var engine = new EngineFixture();
        engine.Platform.Width = width;
        engine.Platform.Height = height;
        var camera = AddCamera("camera", 8f, new Vector2(3f, -2f), rotation);
        engine.RunFrames(1);

        // The first point is the camera's own position, which must land at the screen centre. The
        // last is 7 units to the right, outside the narrow view, so conversion must also hold off
        // the screen.
        foreach (var world in new[] { new Vector3(3f, -2f, 0f), new Vector3(-4.5f, 7.25f, 0f), new Vector3(10f, 1f, 0f) })
        {
            var screen = camera.WorldToScreenPoint(world);
            // The screen point carries its depth in z, which is what lets the way back recover the
            // world z as well.
            var back = camera.ScreenToWorldPoint(screen);
            Assert.Equal(world.X, back.X, 3);
            Assert.Equal(world.Y, back.Y, 3);
            Assert.Equal(world.Z, back.Z, 3);
        }
        var centre = camera.WorldToScreenPoint(new Vector3(3f, -2f, 0f));
        Assert.Equal(new Vector2(width / 2f, height / 2f), new Vector2(centre.X, centre.Y));
    }

    [Fact]
    public void HeightFitsTheOrthographicSizeAndWidthFollowsTheAspect()
    {
        var engine = new EngineFixture();
        var camera = AddCamera("camera", 8f, Vector2.Zero, 0f);
        engine.RunFrames(1);
        // The point 8 above the centre is at the top edge, viewport y = 1, with depth 10 as z.
        Assert.Equal(new Vector3(0.5f, 1f, 10f), camera.WorldToViewportPoint(new Vector3(0f, 8f, 0f)));
        // The 540 by 960 screen gives a half width of 8 * 540 / 960 = 4.5.
        Assert.Equal(4.5f, camera.View.HalfWidth, 4);
        Assert.Equal(1f, camera.WorldToViewportPoint(new Vector3(4.5f, 0f, 0f)).X, 4);

        engine.Platform.Width = 1920;
        engine.Platform.Height = 1080;
        // The new size needs a frame to reach the view. The height still fits 8 units, and the
        // half width grows to about 14.2.
        engine.RunFrames(1);
        Assert.Equal(1f, camera.WorldToViewportPoint(new Vector3(0f, 8f, 0f)).Y, 4);
        Assert.Equal(8f * 1920f / 1080f, camera.View.HalfWidth, 3);
        Assert.Equal(1920f / 1080f, camera.Aspect, 4);
    }

    [Fact]
    public void ScreenUpIsTheCameraUpWhenRotated()
    {
        var engine = new EngineFixture();
        var camera = AddCamera("camera", 5f, Vector2.Zero, 90f);
        engine.RunFrames(1);
        // Turned a quarter left, the camera looks along world -x: that direction is up on the screen.
        var screen = camera.WorldToScreenPoint(new Vector3(-5f, 0f, 0f));
        Assert.Equal(270f, screen.X, 3);
        Assert.Equal(960f, screen.Y, 3);
    }

    [Fact]
    public void MainIsTheFirstTaggedEnabledCameraElseTheFirst()
    {
        var engine = new EngineFixture();
        var plain = AddCamera("plain", 5f, Vector2.Zero, 0f);
        var tagged = AddCamera("tagged", 5f, Vector2.Zero, 0f, Camera.MainCameraTag);
        // The tag wins although the plain camera was added first.
        Assert.Same(tagged, Camera.Main);

        // Camera.Main follows these changes at once, with no frame between. A disabled camera is
        // passed over even when tagged, and an inactive object removes its camera as well, which
        // leaves null.
        tagged.Enabled = false;
        Assert.Same(plain, Camera.Main);

        plain.SceneObject.SetActive(false);
        Assert.Null(Camera.Main);
        engine.RunFrames(1);
        // Without a usable camera the frame still runs, and its draw list says that it has none.
        Assert.False(engine.Platform.LastDrawList!.HasCamera);

        tagged.Enabled = true;
        tagged.BackgroundColor = Color.Red;
        engine.RunFrames(1);
        Assert.Equal(Color.Red, engine.Platform.LastDrawList!.Camera.Background);
    }
}
