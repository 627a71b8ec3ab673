/*
 * Boots the game, brings up an end screen by a crash, a finished race or direct activation, and
 * clicks its buttons. Two outcomes are checked: a retry or next-level click must unload the
 * current scene and load one new one, and an advert click must add the right placement to the
 * scripted adverts' list. Those adverts open nothing by themselves, so a test closes each one by
 * hand before it goes on to another button.
 */
using PinDrift.Engine;
using PinDrift.Engine.UI;
using PinDrift.Game.Ads;
using PinDrift.Game.Cars;
using PinDrift.Game.Hud.EndGame;
using PinDrift.Game.Hud.Race;
using PinDrift.Game.Scenes;
using PinDrift.Game.Tests.Ads;
using PinDrift.Game.Tests.Session;

namespace PinDrift.Game.Tests.Hud;

/// <summary>
/// Every button of the end screens, clicked with the pointer at its place on screen in the booted
/// game, does what it says: the retry and next-level buttons reload the game scene, the advert
/// offers open their advert, "No thanks" turns the free gems down for the multiplier.
/// </summary>
public sealed class ScreenButtonClickTests : BootedGameTests
{
    private readonly ScriptedAdverts adverts = new();

    /// <summary>
    /// The current advert provider is static and would otherwise carry over into the next test.
    /// </summary>
    public override void Dispose()
    {
        RewardedAdverts.Current = null;
        base.Dispose();
    }

    private static EndRaceScript RaceScreen => ObjectFinder.FindFirstObjectOfType<RaceHudFeed>()!.EndRaceScreen!;

    /// <summary>
    /// The scene is taken before the click, because the game's scene is a different one after a
    /// reload. The count of one then shows that the click loaded a single new scene.
    /// </summary>
    private static void AssertReloads(BootedGame game, Button button)
    {
        var scene = game.Game.SceneObject.Scene!;
        game.Click(button);
        Assert.True(game.FramesUntil(() => !scene.IsLoaded, 120), $"'{button.SceneObject.Name}' reloads the game scene");
        Assert.Equal(1, game.GameScenesLoaded);
    }

    /// <summary>A solo run on its last heart run into a wall, with the free-gems offer due or not.</summary>
    private BootedGame CrashedSoloRun(bool withAdverts, bool freeGemsDue)
    {
        // The provider is put in place before the boot, so the game starts with adverts available.
        if (withAdverts) RewardedAdverts.Current = adverts;
        var game = new BootedGame(SettingsFile);
        // A play count this high makes the free-gems offer due.
        if (freeGemsDue) PinDrift.Game.Economy.Profile.PlayerProfile.Current.PlayCounter = 1000;
        game.Tap();
        var health = game.Car.Health!;
        // ChangeHP takes a difference, not a new value: with three hearts left this passes minus
        // two hearts' worth, which leaves exactly one, so the next wall ends the run.
        health.ChangeHP(Health.HEARTH_POINTS - health.CurrentHp);
        Assert.True(game.RunIntoWall());
        Assert.True(game.FramesUntil(() => game.EndScreen.IsShown, 120));
        // The screen counts as shown before its buttons are ready for a click, so it gets two more
        // seconds.
        game.Frames(120);
        return game;
    }

    /// <summary>
    /// A race needs no change to the hearts here: one wall is enough to bring up the failed panel.
    /// </summary>
    private BootedGame CrashedRace(bool withAdverts)
    {
        if (withAdverts) RewardedAdverts.Current = adverts;
        var game = new BootedGame(SettingsFile, mode: GameLaunchMode.Race);
        PinDrift.Game.Economy.Profile.PlayerProfile.Current.PlayCounter = 1000;
        game.Tap();
        Assert.True(game.RunIntoWall());
        Assert.True(game.FramesUntil(() => RaceScreen.RaceFailedPanel!.SceneObject.ActiveInHierarchy, 120));
        game.Frames(90);
        return game;
    }

    [Fact]
    public void The_solo_retry_button_reloads_the_game_scene()
    {
        var game = CrashedSoloRun(withAdverts: false, freeGemsDue: false);
        Assert.True(game.EndScreen.IsRetryOffered);
        AssertReloads(game, game.EndScreen.RetryButton!);
    }

    [Fact]
    public void The_solo_multiplier_offer_opens_its_advert()
    {
        var game = CrashedSoloRun(withAdverts: true, freeGemsDue: false);
        game.Click(game.EndScreen.RewardMultiplierBonusButton!.Button!);
        Assert.Equal([RewardedAdverts.SOFT_MULTIPLIER], adverts.Shown);
    }

    [Fact]
    public void The_solo_free_gems_offer_opens_its_advert_and_no_thanks_turns_it_down_for_the_multiplier()
    {
        var game = CrashedSoloRun(withAdverts: true, freeGemsDue: true);
        var screen = game.EndScreen;
        game.Click(screen.GemBonusButton!.Button!);
        Assert.Equal([RewardedAdverts.FAIL_SCREEN_100_GEMS], adverts.Shown);
        // Closed without the reward, so the gems are still on offer and can be turned down.
        adverts.Close(rewarded: false);

        game.Click(screen.NoThanksButton!);
        game.Frames(30);
        Assert.False(screen.GemBonusButton.SceneObject.ActiveInHierarchy, "the free gems turned down leave the multiplier's place");
        Assert.True(screen.RewardMultiplierBonusButton!.SceneObject.ActiveInHierarchy);
        game.Click(screen.RewardMultiplierBonusButton.Button!);
        // The list keeps growing over the test, so the first advert is still at its head.
        Assert.Equal([RewardedAdverts.FAIL_SCREEN_100_GEMS, RewardedAdverts.SOFT_MULTIPLIER], adverts.Shown);
    }

    [Fact]
    public void The_race_failed_panel_offers_free_gems_by_advert_and_retries()
    {
        var game = CrashedRace(withAdverts: true);
        var failed = RaceScreen.RaceFailedPanel!;
        game.Click(failed.GemBonusButton!.Button!);
        Assert.Equal([RewardedAdverts.FAIL_SCREEN_100_GEMS], adverts.Shown);
        adverts.Close(rewarded: false);
        AssertReloads(game, failed.RetryButton!);
    }

    [Fact]
    public void The_race_completed_panel_opens_the_players_reward_advert_and_retries()
    {
        RewardedAdverts.Current = adverts;
        var game = new BootedGame(SettingsFile, mode: GameLaunchMode.Race);
        game.Tap();
        game.Frames(60);
        // Ends the race as finished without driving it to the end.
        game.Game.EndRace(true);
        var completed = RaceScreen.RaceCompletedPanel!;
        Assert.True(game.FramesUntil(() => completed.IsListShown, 240));
        game.Frames(90);

        game.Click(completed.PlayerRankObject!.RewardedButton!);
        Assert.Equal([RewardedAdverts.REWARD_X4], adverts.Shown);
        adverts.Close(rewarded: false);
        AssertReloads(game, completed.RetryButton!);
    }

    [Fact]
    public void The_level_screen_next_level_button_reloads_and_its_free_gems_open_their_advert()
    {
        RewardedAdverts.Current = adverts;
        var game = new BootedGame(SettingsFile);
        // Single also fails the test if two root objects carry the screen, or none does.
        var screen = game.Game.SceneObject.Scene!.RootObjects.Select(root => root.GetComponent<LevelCompletedScript>()).Single(found => found is not null)!;
        // The screen and its gem button are switched on by hand, since nothing in this test
        // completes a level.
        screen.SceneObject.SetActive(true);
        screen.GemBonusButton!.SceneObject.SetActive(true);
        game.Frames(30);

        game.Click(screen.GemBonusButton.Button!);
        Assert.Equal([RewardedAdverts.FAIL_SCREEN_100_GEMS], adverts.Shown);
        adverts.Close(rewarded: false);
        AssertReloads(game, screen.NextLevelButton!);
    }
}
