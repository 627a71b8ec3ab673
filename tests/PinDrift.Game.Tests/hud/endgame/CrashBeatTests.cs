/*
 * Crashes a solo run on its last heart and steps through the beat that follows frame by frame.
 * Sparks and shake must be there one frame after the hit, the end screen must stay fully
 * transparent through the beat while the camera view widens, and only then may it fade in.
 */
using PinDrift.Engine;
using PinDrift.Game.Cars;
using PinDrift.Game.Foundation;
using PinDrift.Game.Hud.EndGame;
using PinDrift.Game.Session;
using PinDrift.Game.Tests.Session;

namespace PinDrift.Game.Tests.Hud.EndGame;

/// <summary>The last crash of a solo run lands: sparks fly off the wall, the camera shakes and pulls back, and the end screen waits a beat.</summary>
public sealed class CrashBeatTests : BootedGameTests
{
    [Fact]
    public void The_end_screen_comes_up_after_the_crash_has_been_seen()
    {
        var game = new BootedGame(SettingsFile);
        game.Tap();
        game.Frames(40);
        var health = game.Car.Health!;
        health.ChangeHP(Health.HEARTH_POINTS - health.CurrentHp);
        var sparks = ObjectFinder.FindFirstObjectOfType<CarVFX>()!.CrashVFX!;
        var shake = ObjectFinder.FindFirstObjectOfType<Shake>()!;
        float size = Camera.Main!.OrthographicSize;

        Assert.True(game.RunIntoWall());
        game.Frames(1);
        Assert.True(sparks.ParticleCount > 0, "sparks fly where the car hit the wall");
        Assert.True(shake.ShakeDuration > 0f, "the camera shakes");
        var screen = game.EndScreen;
        // Seconds become frames at 60 a second, less two as a margin: one was already stepped
        // after the crash. A beat of one second would give 58.
        int beat = (int)(EndGameScript.CrashBeatSeconds * 60f) - 2;
        for (int frame = 0; frame < beat; frame++)
        {
            Assert.Equal(0f, screen.Group!.Alpha);
            game.Frames(1);
        }
        Assert.True(Camera.Main.OrthographicSize > size, "the view pulls back over the beat");
        Assert.True(game.FramesUntil(() => screen.Group!.Alpha >= 1f, 30), "then the screen fades in");
    }
}
