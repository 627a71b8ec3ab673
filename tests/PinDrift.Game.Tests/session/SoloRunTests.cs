/*
 * Plays solo runs from the start line with a simulated finger and checks how turns are judged,
 * when the car crashes and when the fever ends. The finger's state is set before each frame,
 * either by PerfectFinger.Decide or by the condition passed to RunUntil, which is evaluated ahead
 * of every frame and so doubles as the steering. OnTurn reports each judged release, and the tests
 * count or record those events. Every loop has a frame limit, so a car that gets stuck fails an
 * assertion instead of hanging.
 */
using PinDrift.Game.Cars;
using PinDrift.Game.Road;

namespace PinDrift.Game.Tests.Session;

/// <summary>Whole solo runs played headless by a scripted finger.</summary>
public sealed class SoloRunTests
{
    private const int TurnsInARow = 50;

    /// <summary>
    /// Both seeded roads run through two level transitions and meet quarter, half-circle and back
    /// turns both ways. Every release judged perfect, no wall touched, fever from the third perfect on.
    /// </summary>
    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    public void A_finger_timed_into_the_swing_window_and_out_in_the_perfect_zone_makes_fifty_perfect_turns(int seed)
    {
        var scene = new SoloSceneFixture(seed);
        var car = scene.Car;
        var judged = new List<bool>();
        var feverAfter = new List<bool>();
        var kinds = new HashSet<RoadTypes>();
        // Runs at the moment of judging, while LastPinRoad is still the turn just made, so its
        // kind can be recorded here.
        car.OnTurn += (c, perfect) =>
        {
            judged.Add(perfect);
            kinds.Add(c.LastPinRoad!.GetRoadType());
        };
        var finger = new PerfectFinger(scene);
        scene.StartRun();

        // The 9000 frames are 150 seconds at 60 frames a second. A crash ends the loop early and
        // is then reported by the first assertion below.
        for (int frame = 0; frame < 9000 && judged.Count < TurnsInARow && !car.IsDeath; frame++)
        {
            int before = judged.Count;
            finger.Decide();
            scene.Frame();
            // Sampled once the frame is over, when the race manager has dealt with the turn,
            // whatever the order of the OnTurn handlers.
            if (judged.Count > before) feverAfter.Add(scene.Racing.IsFeverMode);
        }

        Assert.False(car.IsDeath);
        Assert.Equal(TurnsInARow, judged.Count);
        Assert.All(judged, Assert.True);
        Assert.Equal([false, false, true], feverAfter.Take(3));
        Assert.All(feverAfter.Skip(2), Assert.True);
        Assert.Equal(TurnsInARow, scene.Game.Score);
        // Either direction satisfies each of these three checks.
        Assert.True(kinds.Overlaps([RoadTypes.LeftHalfTurn, RoadTypes.RightHalfTurn]));
        Assert.True(kinds.Overlaps([RoadTypes.LeftFullTurn, RoadTypes.RightFullTurn]));
        Assert.True(kinds.Overlaps([RoadTypes.LeftBackTurn, RoadTypes.RightBackTurn]));
        Assert.Equal(2, scene.Rig.LevelChanger.CurrentColorLevel);
    }

    [Fact]
    public void Holding_far_past_the_exit_swings_the_car_into_a_wall()
    {
        var scene = new SoloSceneFixture();
        var car = scene.Car;
        int releases = 0;
        car.OnTurn += (_, _) => releases++;
        var turn = scene.FirstTurn;
        scene.StartRun();
        bool swinging = false;

        bool crashed = scene.RunUntil(() =>
        {
            // The pin stays the car's last one after the turn, so the finger goes down when it is
            // chosen and is never lifted.
            scene.Finger.PointerDown = car.LastPinRoad == turn;
            // Frozen at the last living frame, because the crash drops the rope.
            if (!car.IsDeath) swinging = car.Tie.IsRotationStarted;
            return car.IsDeath;
        }, 600);

        Assert.True(crashed);
        Assert.True(swinging, "the car was swinging round the pin when it hit the wall");
        Assert.False(car.Tie.HasActiveRopeConnection, "the wreck holds no rope");
        // Hitting the wall while holding is not a release, so no turn is judged.
        Assert.Equal(0, releases);
        Assert.Equal(turn, car.LastPinRoad);
    }

    [Fact]
    public void A_car_that_is_never_held_runs_straight_into_the_wall_of_the_first_turn()
    {
        var scene = new SoloSceneFixture();
        var car = scene.Car;
        var turn = scene.FirstTurn;
        scene.StartRun();

        Assert.True(scene.RunUntil(() => car.IsDeath, 600));

        // The finger is never put down, so the car reaches the turn's own piece without a rope and
        // dies there.
        Assert.Equal(turn, car.LastEnteredRoad);
        Assert.False(car.Tie.HasActiveRopeConnection);
    }

    [Fact]
    public void A_miss_ends_the_fever_and_the_streak()
    {
        var scene = new SoloSceneFixture();
        var car = scene.Car;
        var finger = new PerfectFinger(scene);
        int turns = 0;
        car.OnTurn += (_, _) => turns++;
        scene.StartRun();
        Assert.True(scene.RunUntil(() => { finger.Decide(); return turns == 3; }, 3000));
        // Forty frames outlast the half-second fade, so the dial has settled at 1 here and at 0
        // after the miss.
        scene.Play(40);
        Assert.Equal(1f, scene.Racing.FeverDial);
        var feverLook = car.SpriteRenderer!.Sprite;

        // The next turn let go as soon as the swing has begun: far from the ideal exit.
        var lateFinger = new PerfectFinger(scene) { ReleaseShare = 100f };
        // Only the late finger decides from here on; calling both would let them overwrite each
        // other's input.
        Assert.True(scene.RunUntil(() => { lateFinger.Decide(); return turns == 4; }, 3000));
        scene.Play(40);

        Assert.False(scene.Racing.IsFeverMode);
        Assert.Equal(0f, scene.Racing.FeverDial);
        Assert.Equal(0, car.PerfectStreak);
        Assert.NotEqual(feverLook, car.SpriteRenderer.Sprite);
        Assert.Equal(car.CarDetails!.Image(), car.SpriteRenderer.Sprite);
    }
}
