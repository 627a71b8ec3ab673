/*
 * Drives a whole booted game with a stored best of 3 and watches the new-best clip from outside.
 * The best has to be in the settings file before the game boots, since the line is laid on turn 4
 * from it. The loop then sets the pointer, runs one frame and reads the animator and the line,
 * noting the frames where the clip starts and the line goes off.
 */
using PinDrift.Engine;
using PinDrift.Game.Cars;
using PinDrift.Game.Economy.Save.Stored;
using PinDrift.Game.Road;
using PinDrift.Game.Tests.Session;

namespace PinDrift.Game.Tests.Road;

/// <summary>The high-score line in a booted solo run played by a perfect finger.</summary>
public sealed class HighScoreLineRunTests : BootedGameTests
{
    private const int StoredBest = 3;




    [Fact]
    public void CrossingTheTurnAboveTheBestPlaysTheNewBestOnceForItsLengthThenTheLineGoesOff()
    {
        using (var store = SettingsStore.Open(SettingsFile)) store.SetFloat(StoredKeys.HIGH_SCORE, StoredBest);
        var game = new BootedGame(SettingsFile);
        var line = ObjectFinder.FindFirstObjectOfType<RoadCreator>()!.HighScoreLine!;
        var host = Assert.IsAssignableFrom<RoadTurn>(line.Host);
        Assert.Equal(StoredBest + 1, host.RoadIndexText.Index);
        var animator = line.HighscoreAnimator;

        game.Tap();
        game.Frames(40);
        var car = game.Car;
        var timing = new PerfectTiming();
        int startedAt = -1, offAt = -1, starts = 0, scoreAtStart = -1;
        bool wasPlaying = false;
        for (int frame = 0; frame < 3000 && offAt < 0; frame++)
        {
            Assert.False(car.IsDeath);
            game.Platform.Input.PointerDown = timing.ShouldHold(car);
            game.Host.RunFrame();
            // Only the change from not playing to playing counts as a start, so a clip that runs
            // over many frames adds one.
            if (animator.IsPlaying && !wasPlaying)
            {
                starts++;
                startedAt = frame;
                scoreAtStart = game.Game.Score;
            }
            wasPlaying = animator.IsPlaying;
            if (startedAt >= 0 && !line.SceneObject.ActiveSelf) offAt = frame;
            if (startedAt < 0) Assert.True(line.SceneObject.ActiveSelf, "the line went off before the car reached it");
        }

        Assert.Equal(1, starts);
        Assert.Equal(StoredBest + 1, scoreAtStart);
        // Frames become seconds at 60 a second, so the tolerance of 0.05 allows three frames
        // either way. If the line never went off, offAt is still -1 and the range check fails.
        float seconds = (offAt - startedAt) / 60f;
        Assert.InRange(seconds, NewBestClip.LENGTH - 0.05f, NewBestClip.LENGTH + 0.05f);
        Assert.False(animator.IsPlaying);
        Assert.Same(host, line.Host);
    }
}
