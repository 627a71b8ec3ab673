using PinDrift.Game.Cars;
using PinDrift.Game.Road;

namespace PinDrift.Game.Tests.Session;

/// <summary>
/// Which pin a press takes after a release: the car's pin moves on only once the car has left the
/// pin's piece, so a press soon after an early release, still on the turn, ties the same pin again,
/// and one after a full swing, on the next piece, ties the next.
/// </summary>
public sealed class PinAfterReleaseTests
{
    [Fact]
    public void A_press_soon_after_an_early_release_on_the_turn_ties_the_same_pin_again()
    {
        var scene = new SoloSceneFixture();
        var car = scene.Car;
        var turn = scene.FirstTurn;
        scene.StartRun();
        Assert.True(scene.RunUntil(() => { scene.Finger.PointerDown = car.LastPinRoad == turn; return car.Tie.IsRotationStarted; }, 3000));
        scene.Play(8);

        scene.Finger.PointerDown = false;
        scene.Play(12);
        Assert.Same(turn, car.LastEnteredRoad);
        Assert.Same(turn, car.LastPinRoad);

        scene.Finger.PointerDown = true;
        scene.Play(2);
        Assert.True(car.Tie.HasActiveRopeConnection);
        Assert.Same(turn, car.LastPinRoad);
    }

    [Fact]
    public void A_press_after_a_perfect_swing_ties_the_next_pin()
    {
        var scene = new SoloSceneFixture();
        var finger = new PerfectFinger(scene);
        var car = scene.Car;
        var turn = scene.FirstTurn;
        int turns = 0;
        car.OnTurn += (_, _) => turns++;
        scene.StartRun();
        Assert.True(scene.RunUntil(() => { finger.Decide(); return turns == 1; }, 3000));

        scene.Finger.PointerDown = false;
        scene.Play(12);
        scene.Finger.PointerDown = true;
        scene.Play(2);
        Assert.True(car.Tie.HasActiveRopeConnection);
        Assert.NotSame(turn, car.LastPinRoad);
        Assert.NotNull(car.LastPinRoad);
    }
}
