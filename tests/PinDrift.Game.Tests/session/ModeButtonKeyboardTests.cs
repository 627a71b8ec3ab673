/*
 * Moves the focus with one key, then presses the focused button twice, so the mode goes to the
 * race and back to solo. The booted game's own frames carry each key, and the last check shows
 * that neither press leaked through as the start of a run.
 */
using PinDrift.Engine;
using PinDrift.Engine.UI;
using PinDrift.Game.Economy.Profile;
using PinDrift.Game.Session;

namespace PinDrift.Game.Tests.Session;

/// <summary>The start overlay's mode button, reached and pressed from the keyboard as a player without a mouse plays.</summary>
public sealed class ModeButtonKeyboardTests : BootedGameTests
{
    [Theory]
    [InlineData(Key.Tab, Key.Enter)]
    [InlineData(Key.Down, Key.Space)]
    [InlineData(Key.Right, Key.Enter)]
    public void The_first_step_of_the_focus_reaches_the_mode_button_and_its_key_switches_the_mode_without_starting_a_run(Key move, Key press)
    {
        var game = new BootedGame(SettingsFile);
        // Unlocks the race directly in the profile, which spares the test the three solo runs.
        PlayerProfile.Current.RaceUnlocked = true;
        game.Frames(30);
        var mode = ObjectFinder.FindFirstObjectOfType<GameModeController>()!;

        Press(game, move);
        Assert.Same(mode.SwitchButton, UiSystem.FocusedButton);

        Press(game, press);
        Assert.True(RacingManager.Instance!.IsMultiplayer);
        Press(game, press);
        Assert.False(RacingManager.Instance!.IsMultiplayer);
        game.Frames(30);
        Assert.False(game.Game.IsStarted, "a key on the focused mode button does not start a run");
    }

    /// <summary>
    /// Down for one frame and up for the next, so a second press of the same key counts as a new
    /// one.
    /// </summary>
    private static void Press(BootedGame game, Key key)
    {
        game.Platform.Input.Keys.Add(key);
        game.Frames(1);
        game.Platform.Input.Keys.Remove(key);
        game.Frames(1);
    }
}
