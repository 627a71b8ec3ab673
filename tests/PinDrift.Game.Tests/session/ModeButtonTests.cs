/*
 * Follows one player from the locked mode button to a race lobby in a single booted game. Two solo
 * runs are written into the save data, the third is really played and crashed, and leaving its end
 * screen opens the race. The order matters: each step relies on the state the previous one left.
 */
using PinDrift.Engine;
using PinDrift.Game.Cars;
using PinDrift.Game.Economy.Profile;
using PinDrift.Game.Economy.Save;
using PinDrift.Game.Session;

namespace PinDrift.Game.Tests.Session;

/// <summary>The start overlay's mode button, clicked with the pointer: locked until the third solo run has been played, then a switch to the race.</summary>
public sealed class ModeButtonTests : BootedGameTests
{
    /// <summary>
    /// Looked up anew at each use, so no reference is kept across the return from the end screen.
    /// </summary>
    private static GameModeController ModeButton => ObjectFinder.FindFirstObjectOfType<GameModeController>()!;

    [Fact]
    public void The_race_mode_is_locked_after_two_solo_runs_and_opens_after_the_third()
    {
        var game = new BootedGame(SettingsFile);
        GameData.Instance.data.TotalSoloSessions = 2;
        game.Frames(1);
        ModeButton.UpdateLook(false);
        Assert.True(ModeButton.LockedContainer!.ActiveSelf);
        Assert.Equal("Play 3 games", ModeButton.TapToSwitchText!.Content);

        game.Click(ModeButton.SwitchButton!);
        Assert.False(RacingManager.Instance!.IsMultiplayer);
        Assert.False(PlayerProfile.Current.RaceUnlocked);
        Assert.False(game.Game.IsStarted, "a click on the mode button does not start a run");

        // A tap away from the button starts the third run, and the session is already counted
        // while that run is still going.
        game.Tap();
        game.Frames(40);
        Assert.Equal(3, GameData.Instance.data.TotalSoloSessions);
        var health = game.Car.Health!;
        // Passes the difference to the target, which leaves HEARTH_POINTS whatever the car had, so
        // the next wall ends the run.
        health.ChangeHP(Health.HEARTH_POINTS - health.CurrentHp);
        Assert.True(game.RunIntoWall());
        Assert.True(game.FramesUntil(() => game.EndScreen.IsRetryOffered));
        game.PressSpace();
        game.Frames(90);

        Assert.True(PlayerProfile.Current.RaceUnlocked);
        Assert.True(ModeButton.HasPlayedUnlock);
        Assert.False(ModeButton.LockedContainer!.ActiveSelf);
        Assert.True(ModeButton.NotificationMark!.ActiveSelf);
        Assert.Equal("Level 1", ModeButton.RankText!.Content);

        game.Click(ModeButton.SwitchButton!);
        Assert.False(game.Game.IsStarted, "a click on the mode button does not start a run");
        Assert.True(RacingManager.Instance!.IsMultiplayer);
        Assert.True(ModeButton.MultiplayerContainer!.ActiveSelf);
        Assert.False(ModeButton.NotificationMark.ActiveSelf);
        // The field of eight fills over several frames, hence the wait.
        Assert.True(game.FramesUntil(() => CarFactory.Instance!.CarList.Count == 8, 300));
    }
}
