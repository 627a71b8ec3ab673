using PinDrift.Game.Control.Drivers;
using PinDrift.Game.Foundation.Haptics;
using PinDrift.Game.Session;
using PinDrift.Game.UI.Haptics;

namespace PinDrift.Game.Tests.Session;

/// <summary>The pulses a seeded run asks for reach the haptic manager, in the order the run makes them.</summary>
public sealed class HapticRunTests
{
    private const int Perfects = 5;

    public HapticRunTests() => HapticManager.ResetCounts();

    [Fact]
    public void Perfect_swings_pulse_stronger_with_the_streak_a_success_as_the_fever_starts_and_the_run_ends_in_a_failure()
    {
        Assert.Equal(
            [HapticTypes.LightImpact, HapticTypes.MediumImpact, HapticTypes.Success, HapticTypes.HeavyImpact, HapticTypes.HeavyImpact, HapticTypes.Failure],
            PlayPerfects());
    }

    [Fact]
    public void The_disabled_switch_silences_the_run()
    {
        HapticManager.IsDisabled = true;
        Assert.Empty(PlayPerfects());
        Assert.Equal(0, HapticManager.PlayedCount(HapticTypes.HeavyImpact));
    }

    [Fact]
    public void A_completed_race_ends_on_a_success()
    {
        var race = new RaceSceneFixture(seed: 7);
        race.Start();
        Assert.True(race.RunUntil(() => race.Game.IsFinished, 9000));

        Assert.True(RunTally.RaceCompleted);
        Assert.Equal(HapticTypes.Success, HapticManager.RecentPulses()[^1]);
        Assert.Equal(0, HapticManager.PlayedCount(HapticTypes.Failure));
    }

    [Fact]
    public void A_crashed_race_ends_on_one_failure()
    {
        var race = new RaceSceneFixture(seed: 5, player: new PlayerControlInput());
        race.Start();
        Assert.True(race.RunUntil(() => race.Game.IsFinished, 1200));
        race.RunUntil(() => false, 120);

        Assert.False(RunTally.RaceCompleted);
        Assert.Equal(HapticTypes.Failure, HapticManager.RecentPulses()[^1]);
        Assert.Equal(1, HapticManager.PlayedCount(HapticTypes.Failure));
    }

    /// <summary>
    /// A seeded solo run with one heart whose first turns are all perfect (no gem lies on their road),
    /// then no finger, so the car runs into a wall and the run ends; and the pulses it gave.
    /// </summary>
    private static HapticTypes[] PlayPerfects()
    {
        var scene = new SoloSceneFixture();
        scene.Car.Health!.SetBaseHealth(100);
        var finger = new PerfectFinger(scene);
        int perfects = 0;
        scene.Car.OnTurn += (_, perfect) => perfects += perfect ? 1 : 0;
        scene.StartRun();
        Assert.True(scene.RunUntil(() => { finger.Decide(); return perfects == Perfects; }, 9000));
        scene.Finger.PointerDown = false;
        Assert.True(scene.RunUntil(() => scene.Game.IsFinished, 3000));
        return HapticManager.RecentPulses();
    }
}
