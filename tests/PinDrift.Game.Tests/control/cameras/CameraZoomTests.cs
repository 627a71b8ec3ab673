/*
 * Checks how the camera's size follows the run's distances, both set at once through
 * DistanceController and zoomed over frames through LevelChanger. The constructor puts a FakeRun
 * in the scene before building the rig, and the tests then steer the zoom targets through that
 * fake and read the result from the rig's camera. Time passes only through RunFrames, where 61
 * frames cover a one-second zoom.
 */
using System.Numerics;
using PinDrift.Engine;
using PinDrift.Game.Control.Cameras;
using PinDrift.Game.Tests.Foundation;

namespace PinDrift.Game.Tests.Control.Cameras;

public class CameraZoomTests
{
    private readonly EngineFixture engine = new();
    private readonly FakeRun run;
    private readonly CameraRig rig;

    public CameraZoomTests()
    {
        run = new SceneObject("Run").AddComponent<FakeRun>();
        rig = CameraRig.Build(engine.Runtime.Scenes.ActiveScene, new Vector3(0f, 0f, -10f));
    }

    private float Size => rig.Camera.OrthographicSize;

    [Fact]
    public void DistanceController_UsesTheModesDistance_AndKeepsTheSizeWithoutOne()
    {
        Assert.Equal(8f, Size);

        run.CurrentCameraDistance = 9.5f;
        rig.Distance.SetCameraSize();
        Assert.Equal(9.5f, Size);

        // A distance of 0 means the mode has none, so the 9.5 set just before must survive.
        run.CurrentCameraDistance = 0f;
        rig.Distance.SetCameraSize();
        Assert.Equal(9.5f, Size);
    }

    [Fact]
    public void DistanceController_WithoutASession_LeavesTheCameraAlone()
    {
        var bare = new EngineFixture();
        var lone = CameraRig.Build(bare.Runtime.Scenes.ActiveScene, Vector3.Zero);
        float before = lone.Camera.OrthographicSize;
        lone.Distance.SetCameraSize();
        Assert.Equal(before, lone.Camera.OrthographicSize);
    }

    [Fact]
    public void LevelTransition_ZoomsOutInOneSecond_AndBackInOneSecondAtItsEnd()
    {
        var streaks = new FakeStreaks();
        rig.LevelChanger.SpeedParticle = streaks;
        var road = new SceneObject("Transition road").Transform;

        rig.LevelChanger.TransitionStart(road);
        Assert.Same(road, streaks.EmittingAlong);
        Assert.Equal((1, 1), (run.Comments, run.FeverUpdates));
        // The target is FakeRun's LevelUpDistance of 10.5. After 30 frames the size must lie
        // strictly between 8 and 10.5, which rules out a jump, and 31 more frames complete the
        // second.
        engine.RunFrames(30);
        Assert.InRange(Size, 8.5f, 10.4f);
        engine.RunFrames(31);
        Assert.Equal(10.5f, Size, 3);

        rig.LevelChanger.TransitionEnd();
        engine.RunFrames(61);
        Assert.Equal(8f, Size, 3);
    }

    [Fact]
    public void AnimateToZoom_StopsARunningTransitionZoom()
    {
        rig.LevelChanger.TransitionStart(new SceneObject("Road").Transform);
        engine.RunFrames(10);

        // This zoom takes two seconds: still short of 10 after 60 frames, there after 121.
        rig.LevelChanger.AnimateToZoom(10f);
        engine.RunFrames(60);
        Assert.InRange(Size, 9.2f, 9.99f);
        engine.RunFrames(61);
        Assert.Equal(10f, Size, 3);
    }

    [Fact]
    public void WithoutACamera_TheZoomsDoNothing()
    {
        rig.LevelChanger.CurrentCamera = null;
        rig.LevelChanger.TransitionStart(new SceneObject("Road").Transform);
        rig.LevelChanger.AnimateToZoom(12f);
        // 130 frames outlast both the one-second and the two-second zoom, so a late change would
        // show too.
        engine.RunFrames(130);
        Assert.Equal(8f, Size);
        Assert.Equal(0, run.Comments);
    }
}
