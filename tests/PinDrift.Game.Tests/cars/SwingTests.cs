/*
 * Drives cars round the first turn's pin and checks the tie, the rope, the speed, the release and
 * the joints. Most tests use SwingSetup to place a car level with the pin, and then press or lift
 * the finger and play frames. The rope connection and the swing are separate states: the rope can
 * reach the pin while the car still drives straight, and a joint is made on the pin only when the
 * swing begins. The pushback test calls the motion directly, without starting a run.
 */
using System.Numerics;
using PinDrift.Engine;
using PinDrift.Game.Cars;
using PinDrift.Game.Foundation.Maths;
using PinDrift.Game.Road;
using PinDrift.Game.Tests.Session;

namespace PinDrift.Game.Tests.Cars;

// The tests of the car kinds live in a namespace called Car, which would hide the type.
using Car = PinDrift.Game.Cars.Car;

/// <summary>The swing round a pin: when it begins, how fast it runs, how it ends.</summary>
public sealed class SwingTests
{
    [Fact]
    public void Holding_before_the_pin_shows_the_rope_and_the_swing_begins_in_the_same_hold_once_the_pin_is_level()
    {
        var scene = new SoloSceneFixture();
        var car = scene.Car;
        var turn = scene.FirstTurn;
        scene.StartRun();
        Assert.True(scene.RunUntil(() => car.LastPinRoad == turn, 300));

        scene.Finger.PointerDown = true;
        scene.Play(10);
        Assert.True(car.Tie.HasActiveRopeConnection);
        Assert.False(car.Tie.IsRotationStarted);
        var pin = turn.Pin!;
        // The rope is out but the pin holds no joint yet, so the car's rotation and sideways
        // velocity must still be zero.
        Assert.Equal(0, pin.ConnectedCount());
        Assert.Equal(Vector2.Distance(car.Rope.Transform.Position2, pin.Transform.Position2), car.Rope.Height, 2);
        Assert.Equal(0f, car.Body.Rotation, 3);
        Assert.Equal(0f, car.Body.Velocity.X, 3);

        // The finger is not lifted in between: the same hold has to carry over into the swing.
        Assert.True(scene.RunUntil(() => car.Tie.IsRotationStarted, 120));
        Assert.Equal(1, pin.ConnectedCount());
        Assert.True(car.Transform.Position2.Y >= pin.Transform.Position2.Y);
    }

    [Fact]
    public void The_rope_shoots_out_in_eight_hundredths_of_a_second_and_vanishes_at_once_on_release()
    {
        var scene = new SoloSceneFixture();
        var car = SwingSetup.LevelWithPin(scene, scene.FirstTurn, RoadGeometry.TurnRadius);
        scene.StartRun();

        scene.Finger.PointerDown = true;
        scene.Frame();
        float first = car.Rope.Height;
        scene.Play(5);
        float length = Vector2.Distance(car.Rope.Transform.Position2, scene.FirstTurn.Pin!.Transform.Position2);

        // One frame is about 0.017 of the 0.08 seconds, roughly a fifth of the length, so the rope
        // must be out but under half way; after six frames, 0.1 seconds, it must reach the pin.
        Assert.InRange(first, 0.01f, length * 0.5f);
        Assert.Equal(length, car.Rope.Height, 2);
        scene.Finger.PointerDown = false;
        scene.Frame();
        Assert.Equal(0f, car.Rope.Height);
        Assert.False(car.Rope.RopeSprite.Enabled);
    }

    /// <summary>
    /// Base speed on a rope of 1.5 or less, half as fast again from 4.5 on, in between in proportion.
    /// The velocity is blended toward the swing a share per physics step while the swing turns it, so
    /// on a short rope it settles a few percent under its aim.
    /// </summary>
    [Theory]
    [InlineData(1.0f, 1.0f)]
    [InlineData(1.5f, 1.0f)]
    [InlineData(3.0f, 1.25f)]
    [InlineData(4.5f, 1.5f)]
    [InlineData(6.0f, 1.5f)]
    public void A_swing_on_a_longer_rope_runs_faster(float rope, float factor)
    {
        var scene = new SoloSceneFixture();
        scene.Game.IsGodMode = true;
        var car = SwingSetup.LevelWithPin(scene, scene.FirstTurn, rope);
        scene.StartRun();

        scene.Finger.PointerDown = true;
        // Two and a half seconds give the blended velocity time to settle before it is measured.
        scene.Play(150);

        Assert.True(car.Tie.IsRotationStarted);
        Assert.Equal(rope, Vector2.Distance(car.Transform.Position2, scene.FirstTurn.Pin!.Transform.Position2), 1);
        // Measured speed over the speed aimed at. A rope of 3.0 lies half way from 1.5 to 4.5, so
        // it gets half of the extra 0.5, a factor of 1.25; 6.0 is past the end and stays at 1.5.
        Assert.InRange(car.Body.Velocity.Length() / (car.GetSpeed() * factor), 0.92f, 1.001f);
    }

    /// <summary>45 degrees off the exit at the easiest, 40 at full difficulty (a score of 65).</summary>
    [Theory]
    [InlineData(0, 44f, true)]
    [InlineData(0, 46f, false)]
    [InlineData(0, -46f, false)]
    [InlineData(65, 39f, true)]
    [InlineData(65, 41f, false)]
    public void A_release_far_off_the_exit_direction_gets_no_pushback_and_no_straightening(int score, float offExit, bool pushedBack)
    {
        var scene = new SoloSceneFixture();
        // Set before the pushback is handled, since the score decides the difficulty and with it
        // both the angle limit and the strength of the push.
        scene.Game.Score = score;
        var turn = scene.FirstTurn;
        var car = SwingSetup.LevelWithPin(scene, turn, RoadGeometry.TurnRadius);
        Vector2 exit = turn.GetEndPoint().Up;
        var velocity = exit.Rotate(offExit) * 5f;
        // Replaces the velocity along the piece that LevelWithPin has just set, so that only the
        // angle to the exit decides the outcome.
        car.Body.Velocity = velocity;

        car.Motion.HandlePushback();

        Assert.Equal(pushedBack, car.IsDrifting);
        if (!pushedBack) Assert.Equal(velocity, car.Body.Velocity);
        else
        {
            Assert.Equal(exit, car.Motion.DriftCorrectionDirection);
            float push = (car.Body.Velocity - velocity).Length();
            // The push grows with difficulty: the formula gives 0.015 at a difficulty of 0 and
            // 0.025 at 1.
            Assert.Equal(0.1f * (0.15f + 0.1f * scene.Game.GlobalDifficulty), push, 4);
        }
    }

    [Fact]
    public void Two_cars_on_one_pin_hold_two_joints_and_letting_one_go_leaves_the_other_tied()
    {
        var scene = new SoloSceneFixture();
        scene.Game.IsGodMode = true;
        var turn = scene.FirstTurn;
        var pin = turn.Pin!;
        var (second, hand) = SwingSetup.SecondCar(scene);
        // The cars stand on the same line through the pin, 1.2 apart, so each swings on a rope of
        // its own length.
        SwingSetup.LevelWithPin(scene, turn, RoadGeometry.TurnRadius - 0.6f);
        SwingSetup.LevelWithPin(scene, turn, RoadGeometry.TurnRadius + 0.6f, second);
        scene.StartRun();

        scene.Finger.PointerDown = true;
        hand.Hold = true;
        scene.Play(10);
        var connections = pin.GetComponent<PinConnections>()!;
        Assert.Equal(2, connections.Count);
        Assert.True(connections.Holds(scene.Car.RaceIndex));
        Assert.True(connections.Holds(second.RaceIndex));
        // Each car has its own slot, found by its race index, and the two slots must not share a
        // joint.
        Assert.NotEqual(connections.connectedPins[0], connections.connectedPins[1]);

        hand.Hold = false;
        scene.Play(10);
        Assert.Equal(1, pin.ConnectedCount());
        Assert.True(connections.Holds(scene.Car.RaceIndex));
        Assert.True(connections.connectedPins[scene.Car.RaceIndex].IsConnected);
        Assert.True(scene.Car.Tie.IsRotationStarted);
        Assert.False(second.Tie.IsRotationStarted);

        // The second car has already let go, so detaching it once more must change nothing and
        // above all must not free the first car.
        pin.DetachFromJoint(second.RaceIndex);
        Assert.Equal(1, pin.ConnectedCount());
    }

    [Fact]
    public void Tying_again_while_tied_makes_no_second_joint()
    {
        var scene = new SoloSceneFixture();
        var pin = scene.FirstTurn.Pin!;
        var body = scene.Car.Body;
        pin.AttachToJoint(0, body);
        var joint = pin.GetComponent<PinConnections>()!.connectedPins[0];
        pin.AttachToJoint(0, body);

        Assert.Equal(1, pin.ConnectedCount());
        Assert.Same(joint, pin.GetComponent<PinConnections>()!.connectedPins[0]);
        // Counts the pool's active joints too, which would reveal a second joint taken out but not
        // recorded on the pin.
        Assert.Equal(1, scene.Pooler.GetList(nameof(PinJoint))!.Count(j => j.IsActive));
    }
}
