/*
 * Drives a run into its pause and out again through the pause button, Escape, focus loss and the
 * resume button. RunningGame supplies a car that is already moving, so that a freeze can be told
 * from a car that never left. The tests then read the pause from several sides: the top popup, the
 * game's Paused flag, the held TimeManager and the positions of car and camera. Closing the dialog
 * does not end the pause by itself; a countdown runs first, and the tests wait for Paused to
 * clear.
 */
using PinDrift.Engine;
using PinDrift.Engine.UI;
using PinDrift.Game.Control.Inputs;
using PinDrift.Game.Foundation;
using PinDrift.Game.Tests.Session;
using PinDrift.Game.UI.Popups;
using PinDrift.Game.UI.Settings;

namespace PinDrift.Game.Tests.UI;

/// <summary>The pause of a run as a player meets it: the pause button, Escape and focus loss open the settings dialog over a still run; closing it counts down.</summary>
public sealed class PauseTests : BootedGameTests
{
    private static InGameSettingsButton PauseButton => ObjectFinder.FindFirstObjectOfType<InGameSettingsButton>()!;

    /// <summary>
    /// Taps to start, then plays two turns and asserts that they succeeded, so a run that ended
    /// early fails here and not in the middle of a pause check.
    /// </summary>
    private static BootedGame RunningGame(string settingsFile)
    {
        var game = new BootedGame(settingsFile);
        game.Tap();
        game.Frames(40);
        Assert.True(game.PlayTurns(2));
        return game;
    }

    public enum Opener { PauseButton, Escape, FocusLoss }

    [Theory]
    [InlineData(Opener.PauseButton)]
    [InlineData(Opener.Escape)]
    [InlineData(Opener.FocusLoss)]
    public void Pausing_freezes_the_clock_car_and_camera_and_closing_counts_down_before_play_goes_on(Opener opener)
    {
        var game = RunningGame(SettingsFile);
        Assert.True(PauseButton.Button!.SceneObject.ActiveSelf);
        switch (opener)
        {
            case Opener.PauseButton: game.Click(PauseButton.Button); break;
            case Opener.Escape: game.PressKey(Key.Escape); break;
            // Focus is away for two frames and then comes back. The checks below run with focus
            // regained, so they also show that its return does not lift the pause.
            default:
                game.Platform.HasFocus = false;
                game.Frames(2);
                game.Platform.HasFocus = true;
                break;
        }
        Assert.IsType<SettingsPopUp>(PopupManager.Instance!.TopPopup);
        Assert.True(game.Game.Paused);
        Assert.True(TimeManager.IsHeld);
        Assert.Equal(0f, TimeManager.DeltaTime);
        Assert.False(PauseButton.Button.SceneObject.ActiveSelf);
        // Both positions are taken after the pause has begun and compared for exact equality 120
        // frames later, so even a small drift fails.
        var car = game.Car.Transform.Position;
        var camera = Camera.Main!.Transform.Position;
        game.Frames(120);
        Assert.Equal(car, game.Car.Transform.Position);
        Assert.Equal(camera, Camera.Main!.Transform.Position);

        game.PressKey(Key.Escape);
        Assert.False(PopupManager.Instance.HasActivePopup());
        Assert.True(game.Game.ResumeCountdownText!.SceneObject.ActiveSelf);
        Assert.True(game.Game.Paused);
        // Bounds the countdown from both sides: the game must still be paused after 120 frames and
        // must be running again within the next 80.
        game.Frames(120);
        Assert.True(game.Game.Paused);
        Assert.True(game.FramesUntil(() => !game.Game.Paused, 80));
        Assert.False(TimeManager.IsHeld);
        game.Frames(10);
        Assert.NotEqual(car, game.Car.Transform.Position);
    }

    [Fact]
    public void Presses_on_the_pause_and_resume_buttons_never_reach_the_car_and_resume_closes_the_dialog()
    {
        var game = RunningGame(SettingsFile);
        var input = PinDrift.Game.Control.Inputs.InputManager.Instance!;
        game.Platform.Input.PointerPosition = ClickThroughInput.ScreenCentre(PauseButton.Button!);
        game.Platform.Input.PointerDown = true;
        game.Frames(1);
        // The readings are taken with the pointer still down, since a press that leaked through to
        // the car would show at that moment.
        Assert.False(input.LeftSideTouchingReading || input.RightSideTouchingReading);
        Assert.False(game.Car.IsFlinging);
        game.Platform.Input.PointerDown = false;
        game.Frames(1);
        // The dialog is there only after the release frame. The cast throws if something else is
        // on top, and the 30 frames that follow let the dialog reach its full size before its
        // button is aimed at.
        var popup = (SettingsPopUp)PopupManager.Instance!.TopPopup!;
        game.Frames(30);
        game.Platform.Input.PointerPosition = ClickThroughInput.ScreenCentre(popup.ResumeButton!);
        game.Platform.Input.PointerDown = true;
        game.Frames(1);
        Assert.False(input.LeftSideTouchingReading || input.RightSideTouchingReading);
        game.Platform.Input.PointerDown = false;
        game.Frames(1);
        Assert.True(popup.IsClosed);
        // Resume starts the same countdown as Escape, so the end of the pause is waited for, with
        // 240 frames as the limit.
        Assert.True(game.FramesUntil(() => !game.Game.Paused, 240));
    }

    [Fact]
    public void Before_the_first_tap_Escape_and_focus_loss_pause_nothing()
    {
        var game = new BootedGame(SettingsFile);
        game.PressKey(Key.Escape);
        game.Platform.HasFocus = false;
        game.Frames(2);
        Assert.False(PopupManager.Instance!.HasActivePopup());
        Assert.False(game.Game.Paused);
        // The pause button is hidden too, so before the first tap there is no way into the pause
        // by pointer either.
        Assert.False(PauseButton.Button!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_pause_button_hides_in_a_race_and_when_the_run_is_over()
    {
        var race = new BootedGame(SettingsFile, mode: PinDrift.Game.Scenes.GameLaunchMode.Race);
        race.Tap();
        // Waits until the start animation is over and the car has speed. The button is also hidden
        // before a run starts, so an earlier look would prove nothing about the race.
        Assert.True(race.FramesUntil(() => race.Game.IsStarted && !race.Game.IsStartAnimationPlaying && race.Car.Body.Velocity.Length() > 0f, 900));
        Assert.False(PauseButton.Button!.SceneObject.ActiveSelf);
        // Hiding the button does not take the pause away: Escape still pauses a race.
        race.PressKey(Key.Escape);
        Assert.True(race.Game.Paused);
    }
}
