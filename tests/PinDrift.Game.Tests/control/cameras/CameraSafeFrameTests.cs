/*
 * Boots the whole game with a seed, mode and computer driver, then steps it frame by frame and
 * keeps the smallest margin between the player's car and the edge of the safe frame. Frames in
 * which the car is not being driven are skipped before measuring. Only the worst frame is kept,
 * with its camera size and transition state, so a failure says where to look.
 */
using PinDrift.Engine;
using PinDrift.Game.Scenes;
using PinDrift.Game.Session;
using PinDrift.Game.Tests.Session;
using Xunit.Abstractions;

namespace PinDrift.Game.Tests.Control.Cameras;

/// <summary>
/// Seeded runs played by the computer drivers through the booted game: on every frame the player's
/// car drives, level changes (four times the speed) and fever included, it sits in the safe frame.
/// </summary>
public sealed class CameraSafeFrameTests(ITestOutputHelper output) : BootedGameTests
{
    /// <summary>
    /// 75 seconds of play at 60 frames a second, 4500 frames in all.
    /// </summary>
    private const int FRAMES = 60 * 75;

    [Theory]
    [InlineData(GameLaunchMode.Solo, AutoplayDriver.Smart, 3)]
    [InlineData(GameLaunchMode.Solo, AutoplayDriver.Smart, 11)]
    [InlineData(GameLaunchMode.Solo, AutoplayDriver.Normal, 5)]
    [InlineData(GameLaunchMode.Race, AutoplayDriver.Smart, 7)]
    [InlineData(GameLaunchMode.Race, AutoplayDriver.Normal, 2)]
    public void The_players_car_stays_in_the_safe_frame_on_every_frame_it_drives(GameLaunchMode mode, AutoplayDriver driver, int seed)
    {
        var game = new BootedGame(SettingsFile, seed, mode, driver);
        var camera = Camera.Main!;
        float worst = float.MaxValue;
        int measured = 0, transitionFrames = 0, feverFrames = 0;
        string worstAt = "";
        for (int frame = 0; frame < FRAMES; frame++)
        {
            game.Frames(1);
            // The pattern fails on a null manager or car as well as on a run that is not started,
            // paused or over, so session and car are set past this line.
            if (GameManager.Instance is not { IsStarted: true, Paused: false, IsGameOver: false } session || CarFactory.Instance?.PlayerCar is not { } car) continue;
            // A dead car, a disabled camera or a running revive countdown means nobody is driving.
            if (car.IsDeath || !camera.IsActiveAndEnabled || session.IsReviveCountdownRunning) continue;
            // In a race the car can be finished while the session still runs, and it is no longer
            // measured from then on.
            if (car.IsRaceOver || RacingManager.Instance?.HasFinished(car) == true) continue;
            measured++;
            if (car.Transition.IsRunning) transitionFrames++;
            if (RacingManager.Instance?.IsFeverMode == true) feverFrames++;
            // Positive inside the frame and negative outside, in world units; the last argument
            // tells whether the race frame applies.
            float margin = SafeFrame.Margin(camera, car.Transform, mode == GameLaunchMode.Race);
            if (margin < worst)
            {
                worst = margin;
                worstAt = $"frame {frame}, size {camera.OrthographicSize:0.00}, transition {car.Transition.IsRunning}";
            }
        }
        output.WriteLine($"{mode} {driver} seed {seed}: {measured} frames measured ({transitionFrames} in level changes, {feverFrames} in fever), worst margin {worst:0.00} units at {worstAt}");
        // At least 20 seconds must have been measured. With no measured frame the worst margin
        // would still be float.MaxValue and the next check would pass on nothing.
        Assert.True(measured > 60 * 20, $"only {measured} frames were driven");
        Assert.True(worst > 0f, $"the car left the safe frame by {-worst:0.00} units at {worstAt}");
    }
}
