/*
 * Checks that the level screen starts inactive, then activates it by hand and presses space, which
 * must trigger its next-level button and replace the game scene.
 */
using PinDrift.Game.Hud.EndGame;
using PinDrift.Game.Tests.Session;

namespace PinDrift.Game.Tests.Hud.EndGame;

public sealed class LevelCompletedTests : BootedGameTests
{
    [Fact]
    public void The_level_screen_waits_hidden_and_its_next_level_button_reloads_the_game_scene()
    {
        var game = new BootedGame(SettingsFile);
        // Kept from before the press, to tell the old scene from the one loaded in its place.
        var scene = game.Game.SceneObject.Scene;
        var screen = scene!.RootObjects.Select(root => root.GetComponent<LevelCompletedScript>()).Single(found => found is not null)!;
        Assert.False(screen.SceneObject.ActiveInHierarchy);

        screen.SceneObject.SetActive(true);
        game.PressSpace();
        game.Frames(5);

        Assert.False(scene!.IsLoaded);
        Assert.Equal(1, game.GameScenesLoaded);
        Assert.NotSame(scene, game.Game.SceneObject.Scene);
        game.Settings.Dispose();
    }
}
