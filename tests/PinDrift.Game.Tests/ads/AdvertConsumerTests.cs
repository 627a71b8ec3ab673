/*
 * Plays a booted solo run for every pair of offer and advert outcome and compares the player's
 * balance before and after. Each case sets up its offer, crashes the car, waits in OfferedButton
 * for the button, clicks it and lets WatchOrLeave deal with the advert. The balance is then read
 * twice, some frames apart, so a payment that comes late or twice is caught as well.
 */
using PinDrift.Engine;
using PinDrift.Engine.UI;
using PinDrift.Game.Ads;
using PinDrift.Game.Ads.House;
using PinDrift.Game.Cars;
using PinDrift.Game.Economy.Profile;
using PinDrift.Game.Hud.EndGame;
using PinDrift.Game.Tests.Session;

namespace PinDrift.Game.Tests.Ads;

/// <summary>
/// Every advert offer of a solo run's end against every behaviour of the house provider, the reward and
/// close in both orders, played through the booted game with clicks: a watched advert pays once, any
/// other outcome pays nothing, and the balance says so.
/// </summary>
public sealed class AdvertConsumerTests : BootedGameTests
{
    public enum Offer { Multiplier, FreeGems, Continue }

    /// <summary>
    /// WatchedCloseFirst is a full watch whose close is reported ahead of the reward; it must pay
    /// just as Watched does.
    /// </summary>
    public enum Outcome { Watched, WatchedCloseFirst, NoFill, FailDisplay, ClosedEarly }

    public static TheoryData<Offer, Outcome> Cases()
    {
        var cases = new TheoryData<Offer, Outcome>();
        foreach (var offer in Enum.GetValues<Offer>())
            foreach (var outcome in Enum.GetValues<Outcome>()) cases.Add(offer, outcome);
        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_watched_advert_pays_its_offer_once_and_no_other_outcome_pays(Offer offer, Outcome outcome)
    {
        var game = new BootedGame(SettingsFile, seed: 3, ads: outcome switch
        {
            Outcome.NoFill => HouseAdMode.NoFill,
            Outcome.FailDisplay => HouseAdMode.FailDisplay,
            Outcome.ClosedEarly => HouseAdMode.CloseEarly,
            _ => HouseAdMode.Fill,
        });
        var provider = ObjectFinder.FindFirstObjectOfType<HouseAdProvider>()!;
        // Both watched outcomes run in Fill mode, and this flag is all that separates them.
        provider.HiddenBeforeReward = outcome == Outcome.WatchedCloseFirst;
        if (offer == Offer.FreeGems) PlayerProfile.Current.PlayCounter = 50;
        game.Tap();
        game.Frames(40);
        if (offer == Offer.Continue) game.Game.Score = 12;
        var health = game.Car.Health!;
        // Passing the difference brings health to HEARTH_POINTS whatever the run has done to it so
        // far.
        health.ChangeHP(Health.HEARTH_POINTS - health.CurrentHp);
        Assert.True(game.RunIntoWall());

        var button = OfferedButton(game, offer);
        bool watched = outcome is Outcome.Watched or Outcome.WatchedCloseFirst;
        // A missing button is right only when no advert could be loaded, and then only for the two
        // bonus offers; the continue panel has to come up regardless.
        if (button is null)
        {
            Assert.Equal(Outcome.NoFill, outcome);
            Assert.NotEqual(Offer.Continue, offer);
            return;
        }
        // Read once the offer is up and before the click, so the difference holds only what the
        // advert pays.
        double before = PlayerProfile.Current.Balance;
        int payout = game.EndScreen.Result!.Payout;
        game.Click(button);
        WatchOrLeave(game, provider.Card!);
        game.Frames(20);

        // With a payout of 100 a watched multiplier must add 300. Continue adds nothing, because
        // its reward is the run going on.
        double expected = before + (watched ? offer switch
        {
            Offer.Multiplier => 3 * payout,
            Offer.FreeGems => GemBonusButtonAmount,
            _ => 0,
        } : 0);
        Assert.Equal(expected, PlayerProfile.Current.Balance);
        if (offer == Offer.Continue)
        {
            // A watched continue brings the car back into an unfinished run; any other outcome
            // must lead to the end screen within eight seconds.
            Assert.True(game.FramesUntil(() => watched ? !game.Car.IsDeath && !game.Game.IsFinished : game.EndScreen.IsShown, 60 * 8));
            Assert.Equal(watched, !game.EndScreen.IsShown);
        }
        game.Frames(90);
        Assert.Equal(expected, PlayerProfile.Current.Balance);
        // An advert closed early still counts as shown, although it pays nothing.
        Assert.Equal(outcome is Outcome.NoFill or Outcome.FailDisplay ? 0 : 1, provider.Shown.Count);
    }

    private const int GemBonusButtonAmount = PinDrift.Game.Hud.Bonus.GemBonusButton.DEFAULT_BONUS;

    /// <summary>The offer's button once it takes a click, or none when the offer never came up.</summary>
    private static Button? OfferedButton(BootedGame game, Offer offer)
    {
        var screen = game.EndScreen;
        if (offer == Offer.Continue)
        {
            var panel = (ContinuePanel)game.Game.ContinuePanel!;
            // Counting down is not enough: the ring's scaling time must have passed too.
            Assert.True(game.FramesUntil(() => panel.IsCountingDown && panel.Elapsed > ContinuePanel.RingScaleSeconds + 0.1f, 120));
            return panel.ContinueButton;
        }
        // Either offer ends the wait, so the wanted button may still be inactive and is looked at
        // only after 30 more frames.
        Assert.True(game.FramesUntil(() => screen.IsRetryOffered || screen.GemBonusButton!.SceneObject.ActiveInHierarchy, 60 * 8));
        game.Frames(30);
        var button = offer == Offer.Multiplier ? screen.RewardMultiplierBonusButton!.Button! : screen.GemBonusButton!.Button!;
        return button.SceneObject.ActiveInHierarchy ? button : null;
    }

    /// <summary>Closes the house advert once it may be closed; one that closes itself or never opens is left alone.</summary>
    private static void WatchOrLeave(BootedGame game, HouseAdCard card)
    {
        // A card that has not opened after two frames is taken as one that never will.
        game.Frames(2);
        if (!card.IsOpen) return;
        // An advert that closes itself also ends this wait, hence the second look at IsOpen before
        // the click.
        Assert.True(game.FramesUntil(() => card.IsWatched || !card.IsOpen, 60 * 6));
        if (card.IsOpen) game.Click(card.CloseButton!);
    }
}
