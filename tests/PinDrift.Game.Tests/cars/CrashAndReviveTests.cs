/*
 * Drives solo runs into the first turn's wall and follows what the crash does to health, movement
 * and the state of the game. CrashedRun prepares most cases by setting health and revive chance
 * before the start and running until the car is dead. The tests then advance by frames, because
 * the revive and pause countdowns run on game time. Pausing is tested both during a revive and
 * while driving, and the lucky roll both through a real crash and by calling it directly.
 */
using PinDrift.Game.Cars;
using PinDrift.Game.Road;
using PinDrift.Game.Tests.Session;

namespace PinDrift.Game.Tests.Cars;

using Car = PinDrift.Game.Cars.Car;

/// <summary>The player's crash in a solo run: the heart it costs, the lucky roll, the revive and its countdown, the continue.</summary>
public sealed class CrashAndReviveTests
{
    private const int FramesPerSecond = 60;

    /// <summary>A started solo run whose car has <paramref name="health"/> points and runs into the first turn's wall.</summary>
    private static SoloSceneFixture CrashedRun(int health, float reviveChance = 0f, int seed = 7)
    {
        var scene = new SoloSceneFixture(seed);
        scene.Car.Health!.SetBaseHealth(health);
        scene.Car.ReviveChance = reviveChance;
        scene.StartRun();
        // Allows ten seconds of play to reach the wall. A run that never crashes fails here and
        // not in a later check.
        Assert.True(scene.RunUntil(() => scene.Car.IsDeath, 600));
        return scene;
    }

    [Fact]
    public void A_crash_with_one_heart_ends_the_run_and_keeps_the_wreck_where_it_hit()
    {
        var scene = CrashedRun(health: 100);
        var wreck = scene.Car.Transform.Position2;

        Assert.True(scene.Game.IsFinished);
        Assert.Equal(0, scene.Car.Health!.CurrentHp);
        // Five seconds is longer than the revive takes in the other tests, so a wrongly started
        // revive would show as a living or moved car.
        scene.Play(5 * FramesPerSecond);
        Assert.True(scene.Car.IsDeath);
        Assert.Equal(wreck, scene.Car.Transform.Position2);
    }

    [Fact]
    public void The_lucky_roll_spares_the_heart_and_plays_the_revive_effect()
    {
        int revived = 0;
        void OnRevived(Car _) => revived++;
        // The event is static, so the handler must be added before the crash inside CrashedRun and
        // removed in the finally block, or it would go on counting in other tests.
        CarCrash.Revived += OnRevived;
        try
        {
            var scene = CrashedRun(health: 100, reviveChance: 100f);
            Assert.Equal(100, scene.Car.Health!.CurrentHp);
            Assert.False(scene.Game.IsFinished);
            Assert.Equal(1, revived);
            // One second, then four for the countdown, with five frames to spare: 305 frames in
            // all.
            scene.Play(FramesPerSecond + 4 * FramesPerSecond + 5);
            Assert.False(scene.Car.IsDeath);
        }
        finally
        {
            CarCrash.Revived -= OnRevived;
        }
    }

    /// <summary>
    /// At 25% the expected count is 500 of 2000 with a standard deviation of about 19, so 420 to
    /// 580 leaves some four deviations either way. Chances of 0 and 100 must be exact.
    /// </summary>
    [Theory]
    [InlineData(0f, 0, 0)]
    [InlineData(25f, 420, 580)]
    [InlineData(100f, 2000, 2000)]
    public void The_roll_spares_the_car_with_its_revive_chance_as_seeded(float chance, int least, int most)
    {
        var scene = new SoloSceneFixture(seed: 11);
        var car = scene.Car;
        car.ReviveChance = chance;
        int spared = Enumerable.Range(0, 2000).Count(_ => car.Crash.TryRevive());
        Assert.InRange(spared, least, most);

        // A second scene with the same seed must give the same count, so the roll has to draw from
        // the seeded source.
        var again = new SoloSceneFixture(seed: 11);
        again.Car.ReviveChance = chance;
        Assert.Equal(spared, Enumerable.Range(0, 2000).Count(_ => again.Car.Crash.TryRevive()));
    }

    [Fact]
    public void A_pause_during_the_revive_countdown_does_not_leave_the_car_frozen()
    {
        // Two hearts leave one after the crash, so the run goes on into a revive instead of
        // ending.
        var scene = CrashedRun(health: 200);
        scene.Play(FramesPerSecond + FramesPerSecond / 2);
        Assert.True(scene.Game.IsReviveCountdownRunning);

        scene.Game.SetPause(true);
        scene.Play(FramesPerSecond);
        // The place is noted only after a second of pause, then compared once the countdown has
        // had time to run out.
        var standing = scene.Car.Transform.Position2;
        scene.Play(4 * FramesPerSecond);
        // The revive countdown ran out under the pause; the car stays still until play resumes.
        Assert.False(scene.Game.IsReviveCountdownRunning);
        Assert.False(scene.Car.IsDeath);
        Assert.Equal(standing, scene.Car.Transform.Position2);

        scene.Game.SetPause(false);
        // Resuming has a three-second countdown of its own; the ten extra frames take play past
        // it.
        scene.Play(3 * FramesPerSecond + 10);

        Assert.False(scene.Game.Paused);
        Assert.False(scene.Car.IsDeath);
        var before = scene.Car.Transform.Position2;
        // A living car could still be frozen, so it must also change place within 20 frames.
        scene.Play(20);
        Assert.NotEqual(before, scene.Car.Transform.Position2);
    }

    [Fact]
    public void A_pause_holds_the_moving_car_still_and_the_countdown_gives_it_its_speed_back()
    {
        var scene = new SoloSceneFixture();
        scene.StartRun();
        scene.Play(30);
        var speed = scene.Car.Body.Velocity;

        scene.Game.SetPause(true);
        var held = scene.Car.Transform.Position2;
        scene.Play(2 * FramesPerSecond);
        Assert.Equal(held, scene.Car.Transform.Position2);

        scene.Game.SetPause(false);
        // Five frames before the countdown ends the car must still be held. The wait after it
        // stops on the frame the pause lifts, so the speed is read before driving can change it.
        scene.Play(3 * FramesPerSecond - 5);
        Assert.Equal(held, scene.Car.Transform.Position2);
        Assert.True(scene.RunUntil(() => !scene.Game.Paused, 20));
        Assert.Equal(speed, scene.Car.Body.Velocity);
    }

    [Fact]
    public void A_continue_restores_one_heart_and_puts_the_car_back_on_a_straight()
    {
        var scene = CrashedRun(health: 100);
        var crashedOn = scene.Car.LastEnteredRoad!;
        Assert.Equal(0, scene.Car.Health!.CurrentHp);

        scene.Game.ResumeGame(true);

        Assert.Equal(100, scene.Car.Health.CurrentHp);
        var road = scene.Car.LastEnteredRoad!;
        Assert.Equal(RoadTypes.Straight, road.GetRoadType());
        // The straight may be the crash piece or a later one, but the player is never set back
        // along the road.
        Assert.True(road.RoadCount >= crashedOn.RoadCount);
        scene.Play(3 * FramesPerSecond + 5);
        Assert.False(scene.Car.IsDeath);
    }

    [Fact]
    public void A_god_mode_crash_wrecks_nothing()
    {
        var scene = new SoloSceneFixture();
        scene.Game.IsGodMode = true;
        // Calls the crash directly, with no run started, so god mode alone has to protect the car.
        scene.Car.Crash.Kill();
        Assert.False(scene.Car.IsDeath);
        Assert.Equal(100, scene.Car.Health!.CurrentHp);
    }
}
