/*
 * Plays the tutorial through on one car, with the time scale showing whether the world waits or
 * runs. The finger is pressed, lifted too early, pressed again and finally lifted at the exit, and
 * each step must stop or restart time. RecordedHints notes the hints in order, so one comparison
 * at the end covers the whole sequence.
 */
using PinDrift.Engine;
using PinDrift.Game.Cars;
using PinDrift.Game.Tests.Session;

namespace PinDrift.Game.Tests.Cars;

/// <summary>The first-run tutorial at the first turn.</summary>
public sealed class TutorialTests
{
    private sealed class RecordedHints : ITutorialHints
    {
        public List<string> Shown { get; } = new();
        public void ShowTapAndHold() => Shown.Add("tap and hold");
        public void ShowHold() => Shown.Add("hold");
        public void ShowRelease() => Shown.Add("release");
        public void Hide() => Shown.Add("hide");
    }

    [Fact]
    public void The_world_waits_for_the_hold_runs_while_held_and_waits_for_the_release_at_the_exit()
    {
        var scene = new SoloSceneFixture(tutorialShown: false);
        var hints = new RecordedHints();
        // Set before the run starts, so that the first hint is recorded as well.
        scene.Game.Tutorial = hints;
        var car = scene.Car;
        var time = scene.Engine.Runtime.Time;
        scene.StartRun();

        Assert.True(scene.RunUntil(() => time.TimeScale == 0f, 600));
        Assert.Equal(scene.FirstTurn, car.CurrentRoad);
        Assert.Equal(0.01f, time.FixedDeltaTime);
        // The physics time owed from the last moving frame is still stepped off.
        scene.Frame();
        var waiting = car.Transform.Position2;
        scene.Play(30);
        Assert.Equal(waiting, car.Transform.Position2);

        scene.Finger.PointerDown = true;
        scene.Play(20);
        Assert.Equal(1f, time.TimeScale);
        Assert.True(car.Tie.IsRotationStarted);

        // Letting go before the exit does not end the swing here: time stops with the rope still
        // tied until the finger is down again.
        scene.Finger.PointerDown = false;
        scene.Play(5);
        Assert.Equal(0f, time.TimeScale);
        Assert.True(car.Tie.HasActiveRopeConnection);

        scene.Finger.PointerDown = true;
        scene.Play(5);
        Assert.Equal(1f, time.TimeScale);
        // This time the finger stays down, so it is the car reaching the exit that stops the
        // world.
        Assert.True(scene.RunUntil(() => time.TimeScale == 0f, 300));
        Assert.True(car.Tie.IsRotationStarted);
        scene.Finger.PointerDown = false;
        scene.Play(45);

        Assert.Equal(1f, time.TimeScale);
        Assert.Equal(TimeState.DefaultFixedDeltaTime, time.FixedDeltaTime);
        Assert.False(car.IsTutorialInProgress);
        Assert.False(car.Tie.HasActiveRopeConnection);
        Assert.Equal(1, scene.Engine.Runtime.Settings.GetInt("TutorialShown"));
        // The three pairs match the three stops: the wait for the first hold, the early release,
        // and the wait at the exit. Each hint is hidden once the finger does what it asks.
        Assert.Equal(["tap and hold", "hide", "hold", "hide", "release", "hide"], hints.Shown);
        Assert.False(car.IsDeath);
    }
}
