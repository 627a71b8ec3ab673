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
    public void FollowingAMovingCar_LagsBoundedlyAndSettlesOnItWhenItStops()
    {
        rig.Follow.StartFollowing();
        car.Velocity = new Vector2(0f, 5f);
        float largestLag = 0f;
        for (int i = 0; i < 180; i++)
        {
            engine.Host.RunFrame();
            largestLag = MathF.Max(largestLag, Vector2.Distance(Flat(CameraPosition), Flat(car.Transform.Position)));
        }
        Assert.InRange(Flat(CameraPosition).Y, 5f, 15f);
        Assert.True(largestLag < 5.5f, $"lag {largestLag}");

        car.Velocity = Vector2.Zero;
        engine.RunFrames(360);
        Assert.True(Vector2.Distance(Flat(CameraPosition), Flat(car.Transform.Position)) < 0.01f);
        Assert.Equal(-10f, CameraPosition.Z, 3);
    }

    [Fact]
    public void FastSidewaysMotion_SnapsTheLookAhead_AndSlowMotionLetsItDriftBack()
    {
        rig.Follow.StartFollowing();
        car.Velocity = new Vector2(10f, 0f); // 0.2 per physics step
        engine.RunFrames(5);
        Assert.Equal(3f, rig.Follow.LookAhead.X);

        car.Velocity = new Vector2(-10f, 0f);
        engine.RunFrames(5);
        Assert.Equal(-3f, rig.Follow.LookAhead.X);

        car.Velocity = new Vector2(4f, 0f); // 0.08 per step: below the threshold
        engine.RunFrames(60);
        Assert.Equal(-2.5f, rig.Follow.LookAhead.X, 0.015f);
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);

    private sealed class Mover : Behaviour
    {
        public Vector2 Velocity;

        protected override void FixedUpdate() =>
            Transform.Position += new Vector3(Velocity * Time.FixedDeltaTime, 0f);
    }
}
