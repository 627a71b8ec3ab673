/*
 * Drives a camera rig behind a simple moving object and checks where the view ends up. The
 * constructor builds the object first, then the rig, then sets target and starting position;
 * following begins only once a test calls StartFollowing. Tests set the mover's velocity, run
 * frames, and read either the camera's position or the follow component's lead values. The heading
 * lead and the sideways look-ahead are tested separately.
 */
using System.Numerics;
using PinDrift.Engine;
using PinDrift.Game.Control.Cameras;
using PinDrift.Game.Tests.Foundation;

namespace PinDrift.Game.Tests.Control.Cameras;

public class Camera2DFollowTests
{
    private readonly EngineFixture engine = new();
    private readonly Mover car;
    private readonly CameraRig rig;

    public Camera2DFollowTests()
    {
        car = new SceneObject("Car").AddComponent<Mover>();
        rig = CameraRig.Build(engine.Runtime.Scenes.ActiveScene, new Vector3(0f, 0f, -10f));
        rig.Follow.Target = car.SceneObject;
        rig.Follow.SetInitialPosition(car.Transform.Position);
    }

    private Vector3 CameraPosition => rig.Camera.Transform.Position;

    [Fact]
    public void BeforeFollowingStarts_TheCameraStaysWhereItWasPlaced()
    {
        car.Velocity = new Vector2(0f, 5f);
        engine.RunFrames(60);
        Assert.Equal(new Vector3(0f, 0f, -10f), CameraPosition);
    }

    [Fact]
    public void FollowingAMovingCar_LeadsItAlongItsMotionWithoutLosingItAndSettlesOnItWhenItStops()
    {
        rig.Follow.StartFollowing();
        car.Velocity = new Vector2(0f, 5f);
        // The largest gap is tracked over the whole run, so a car briefly lost while the camera
        // gets going counts too, not just the final position.
        float largestGap = 0f;
        for (int i = 0; i < 180; i++)
        {
            engine.Host.RunFrame();
            largestGap = MathF.Max(largestGap, Vector2.Distance(Flat(CameraPosition), Flat(car.Transform.Position)));
        }
        // At a steady 5 units a second the lag is made up and the view runs ahead by the lead's travel time.
        float lead = CameraPosition.Y - car.Transform.Position.Y;
        Assert.InRange(lead, 5f * CameraRig.HEADING_LEAD_SECONDS - 0.2f, 5f * CameraRig.HEADING_LEAD_SECONDS + 0.2f);
        Assert.Equal(car.Transform.Position.X, CameraPosition.X, 3);
        Assert.True(largestGap <= CameraRig.MAX_HEADING_LEAD, $"gap {largestGap}");

        car.Velocity = Vector2.Zero;
        // Six seconds without motion let the lead fade away, after which the camera must sit on
        // the car, its depth unchanged.
        engine.RunFrames(360);
        Assert.True(Vector2.Distance(Flat(CameraPosition), Flat(car.Transform.Position)) < 0.01f);
        Assert.Equal(-10f, CameraPosition.Z, 3);
    }

    [Fact]
    public void AFastCarIsLedByTheLongestLeadAtMostAndAJumpIsNotTakenForMotion()
    {
        rig.Follow.StartFollowing();
        car.Velocity = new Vector2(0f, 40f);
        engine.RunFrames(120);
        // At 40 units a second the uncapped lead would be 40 times HEADING_LEAD_SECONDS; the cap
        // has to hold it at MAX_HEADING_LEAD.
        Assert.Equal(CameraRig.MAX_HEADING_LEAD, rig.Follow.HeadingLead.Length(), 0.05f);

        car.Velocity = Vector2.Zero;
        engine.RunFrames(240);
        // The position is moved directly while the velocity stays zero. A lead worked out from the
        // 30 unit change would be large two frames later.
        car.Transform.Position += new Vector3(0f, 30f, 0f);
        engine.RunFrames(2);
        Assert.True(rig.Follow.HeadingLead.Length() < 0.01f, $"lead {rig.Follow.HeadingLead}");
    }

    [Fact]
    public void FastSidewaysMotion_SnapsTheLookAhead_AndSlowMotionLetsItDriftBack()
    {
        // The side look-ahead at its usual strength (the game's camera leads along the heading instead).
        rig.Follow.LookAheadFactor = 3f;
        rig.Follow.StartFollowing();
        car.Velocity = new Vector2(10f, 0f); // 0.2 per physics step
        engine.RunFrames(5);
        // Exact equality is meant: above the threshold the look-ahead takes the full factor at
        // once instead of easing towards it.
        Assert.Equal(3f, rig.Follow.LookAhead.X);

        car.Velocity = new Vector2(-10f, 0f);
        engine.RunFrames(5);
        Assert.Equal(-3f, rig.Follow.LookAhead.X);

        car.Velocity = new Vector2(4f, 0f); // 0.08 per step: below the threshold
        engine.RunFrames(60);
        // Slow motion does not flip the sign to match the new direction; the value creeps from -3
        // towards zero, by 0.5 over the 60 frames.
        Assert.Equal(-2.5f, rig.Follow.LookAhead.X, 0.015f);
    }

    /// <summary>
    /// Drops the depth, since the camera sits 10 units off the car's plane and that would swamp
    /// every distance.
    /// </summary>
    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);

    private sealed class Mover : Behaviour
    {
        public Vector2 Velocity;

        /// <summary>
        /// Moves in fixed steps, so a velocity of 10 with a 0.02 s step gives the 0.2 per step the
        /// look-ahead test relies on.
        /// </summary>
        protected override void FixedUpdate() =>
            Transform.Position += new Vector3(Velocity * Time.FixedDeltaTime, 0f);
    }
}
