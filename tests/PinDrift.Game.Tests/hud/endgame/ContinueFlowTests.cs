/*
 * Plays a solo run into a crash on the last heart and follows the continue offer to one of its
 * ends: revived by a token, revived by an advert, refused, or not made at all. The tests share a
 * path: Start prepares the run, CrashIntoOffer waits for the offer, a click answers it, and
 * WatchAdvert and BackOnTheRoad see a revival through. The offer runs on its own clock, Elapsed,
 * so the waits are tied to that or to a frame limit.
 */
using PinDrift.Engine;
using PinDrift.Game.Ads;
using PinDrift.Game.Ads.House;
using PinDrift.Game.Cars;
using PinDrift.Game.Economy.Save;
using PinDrift.Game.Hud.EndGame;
using PinDrift.Game.Remote;
using PinDrift.Game.Tests.Session;

namespace PinDrift.Game.Tests.Hud.EndGame;

/// <summary>The continue offer of a solo run through the booted game with house adverts, pressed with clicks.</summary>
public sealed class ContinueFlowTests : BootedGameTests
{
    private static ContinuePanel Panel(BootedGame game) => (ContinuePanel)game.Game.ContinuePanel!;

    private static BootedGame Start(string settings, int tokens)
    {
        var game = new BootedGame(settings, seed: 3, ads: HouseAdMode.Fill);
        GameData.ReviveTokens = tokens;
        game.Tap();
        game.Frames(40);
        // Whether a crash earns an offer depends on the score, so it is set by hand instead of
        // being driven for.
        game.Game.Score = 12;
        return game;
    }

    /// <summary>Crashes on the last heart; true when an offer came up and its ring has scaled in.</summary>
    private static bool CrashIntoOffer(BootedGame game)
    {
        var health = game.Car.Health!;
        health.ChangeHP(Health.HEARTH_POINTS - health.CurrentHp);
        Assert.True(game.RunIntoWall());
        var panel = Panel(game);
        // Waiting a little past the ring's scale-in keeps clicks off a panel that is still
        // opening. When no offer comes, the 90 frames run out and the result is false, which the
        // third crash relies on.
        return game.FramesUntil(() => panel.IsCountingDown && panel.Elapsed > ContinuePanel.RingScaleSeconds + 0.1f, 90);
    }

    /// <summary>
    /// Revival is complete only when the car is alive, the run is unfinished and the panel has
    /// gone, all in the same frame.
    /// </summary>
    private static void BackOnTheRoad(BootedGame game) =>
        Assert.True(game.FramesUntil(() => !game.Car.IsDeath && !game.Game.IsFinished && !Panel(game).SceneObject.ActiveSelf, 60 * 5));

    /// <summary>
    /// The close button is pressed only after the card counts as watched, since an advert closed
    /// early earns no revival.
    /// </summary>
    private static void WatchAdvert(BootedGame game)
    {
        var card = ObjectFinder.FindFirstObjectOfType<HouseAdProvider>()!.Card!;
        Assert.True(game.FramesUntil(() => card.IsOpen, 10));
        Assert.True(game.FramesUntil(() => card.IsWatched, 60 * 6));
        game.Click(card.CloseButton!);
    }

    [Fact]
    public void A_token_pays_the_first_offer_an_advert_the_second_and_the_third_crash_ends_the_run()
    {
        var game = Start(SettingsFile, tokens: 3);
        Assert.True(CrashIntoOffer(game));
        var panel = Panel(game);
        // Two presses in one offer act once.
        game.Click(panel.ContinueButton!);
        game.Click(panel.ContinueButton!);
        // Three tokens less one: the second press must not take another.
        Assert.Equal(2, GameData.ReviveTokens);
        BackOnTheRoad(game);

        // The score is raised before the next crash, so that the run has moved on since the last
        // offer.
        game.Game.Score = 15;
        Assert.True(CrashIntoOffer(game));
        Assert.False(panel.ShowsTokenFace);
        game.Click(panel.ContinueButton!);
        Assert.True(panel.IsAdInProgress);
        WatchAdvert(game);
        BackOnTheRoad(game);
        // Still two, because the advert paid for this revival.
        Assert.Equal(2, GameData.ReviveTokens);

        game.Game.Score = 20;
        Assert.False(CrashIntoOffer(game));
        Assert.True(game.FramesUntil(() => game.EndScreen.IsShown, 60));
    }

    [Fact]
    public void During_an_advert_the_ring_holds_and_no_beat_is_counted_and_an_early_close_lets_the_countdown_go_on_and_be_refused()
    {
        var game = Start(SettingsFile, tokens: 0);
        // Switched after the boot, so the provider now closes its advert before it has been
        // watched.
        ObjectFinder.FindFirstObjectOfType<HouseAdProvider>()!.Mode = HouseAdMode.CloseEarly;
        Assert.True(CrashIntoOffer(game));
        var panel = Panel(game);
        game.Frames(60);
        game.Click(panel.ContinueButton!);
        // The ring and the beats are noted as the advert opens. They must be unchanged 90 frames
        // later, and move on again once it has closed.
        float ring = panel.CountdownRing!.FillAmount;
        int beats = panel.Beats;
        game.Frames(90);
        Assert.True(panel.IsAdInProgress);
        Assert.Equal(ring, panel.CountdownRing.FillAmount);
        Assert.Equal(beats, panel.Beats);

        Assert.True(game.FramesUntil(() => !panel.IsAdInProgress, 120));
        game.Frames(30);
        Assert.True(panel.CountdownRing.FillAmount < ring);
        Assert.True(panel.Beats > beats);
        // Closed unwatched: the player may still refuse.
        game.Click(panel.NoThanksButton!);
        Assert.True(game.FramesUntil(() => game.EndScreen.IsShown, 60));
        Assert.True(game.Car.IsDeath);
    }

    [Fact]
    public void No_thanks_takes_no_press_before_its_reveal_and_ends_the_offer_after_it()
    {
        var game = Start(SettingsFile, tokens: 0);
        Assert.True(CrashIntoOffer(game));
        var panel = Panel(game);
        // The button finishes its reveal at this time and starts it RevealSeconds earlier. The
        // first click comes a tenth of a second before the start and must do nothing; the second
        // comes a tenth after the finish and must count.
        float opensAt = game.Game.GameSettings.NoThanksRevealTime;
        while (panel.Elapsed < opensAt - ContinuePanel.RevealSeconds - 0.1f) game.Frames(1);
        game.Click(panel.NoThanksButton!);
        game.Frames(1);
        Assert.True(panel.IsCountingDown);
        while (panel.Elapsed < opensAt + 0.1f) game.Frames(1);
        game.Click(panel.NoThanksButton!);
        game.Frames(1);
        Assert.False(panel.IsCountingDown);
        // More than a second of the countdown was left, so the press ended the offer and not the
        // clock.
        Assert.True(panel.Elapsed < game.Game.GameSettings.ContinueTime - 1f);
        Assert.True(game.FramesUntil(() => game.EndScreen.IsShown, 60));
    }

    [Fact]
    public void With_tokens_switched_off_the_button_shows_and_starts_an_advert_and_never_spends_a_token()
    {
        var game = Start(SettingsFile, tokens: 4);
        // Delivered before the crash, so the offer finds tokens switched off although four are
        // held.
        RemoteController.Instance!.LoadRemoteConfigData(new Dictionary<string, string> { [RemoteKeys.TOKENS_ENABLED] = "False" });
        Assert.True(CrashIntoOffer(game));
        var panel = Panel(game);
        Assert.False(panel.ShowsTokenFace);
        Assert.False(panel.ReviveTokenCount!.SceneObject.ActiveSelf);
        game.Click(panel.ContinueButton!);
        WatchAdvert(game);
        BackOnTheRoad(game);
        Assert.Equal(4, GameData.ReviveTokens);
        Assert.Equal([RewardedAdverts.SECOND_CHANCE], ObjectFinder.FindFirstObjectOfType<HouseAdProvider>()!.Shown);
    }
}
