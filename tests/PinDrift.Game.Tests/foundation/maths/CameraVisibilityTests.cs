using System.Numerics;
using GarnixGames;
using PinDrift.Engine;

namespace PinDrift.Game.Tests.Foundation.Maths;

public class CameraVisibilityTests
{
    [Fact]
    public void VisibleOnlyStrictlyInsideTheViewAndInFront()
    {
        var engine = new EngineFixture();
        var cameraObject = new SceneObject("camera");
        cameraObject.Transform.LocalPosition = new Vector3(0f, 0f, -10f);
        var camera = cameraObject.AddComponent<Camera>();
        camera.OrthographicSize = 5f;
        engine.RunFrames(1);

        var target = new SceneObject("target").Transform;
        Assert.True(Helper.IsVisibleToCamera(target, camera));

        target.Position = new Vector3(0f, 5f, 0f);
        Assert.False(Helper.IsVisibleToCamera(target, camera));
        target.Position = new Vector3(0f, 4.9f, 0f);
        Assert.True(Helper.IsVisibleToCamera(target, camera));
        target.Position = new Vector3(0f, 0f, -20f);
        Assert.False(Helper.IsVisibleToCamera(target, camera));

        Assert.False(Helper.IsVisibleToCamera(null, camera));
        Assert.False(Helper.IsVisibleToCamera(target, null));
    }
}
