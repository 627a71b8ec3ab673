/*
 * Checks CameraView.IsVisibleToCamera by moving one target around an orthographic camera that sits
 * at z = -10. A frame is run once the camera is set up, before the first query.
 */
using System.Numerics;
using PinDrift.Engine;
using PinDrift.Game.Foundation.Maths;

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
        Assert.True(CameraView.IsVisibleToCamera(target, camera));

        target.Position = new Vector3(0f, 5f, 0f);
        // An orthographic size of 5 is half the view's height, so y = 5 lies exactly on the top
        // edge and counts as outside, while 4.9 is inside.
        Assert.False(CameraView.IsVisibleToCamera(target, camera));
        target.Position = new Vector3(0f, 4.9f, 0f);
        Assert.True(CameraView.IsVisibleToCamera(target, camera));
        target.Position = new Vector3(0f, 0f, -20f);
        // Centred in x and y but behind the camera, so only depth can rule it out.
        Assert.False(CameraView.IsVisibleToCamera(target, camera));

        Assert.False(CameraView.IsVisibleToCamera(null, camera));
        Assert.False(CameraView.IsVisibleToCamera(target, null));
    }
}
