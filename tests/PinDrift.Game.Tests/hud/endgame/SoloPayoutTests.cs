/*
 * Follows the money of a solo run: what the markers earn on the road, how the end screen
 * multiplies and counts it up, and when it reaches the profile's balance.
 * PlayAndCrashCountingEarnings works out the earnings independently while it plays, so the game's
 * own total has something to be checked against. The payout is made by the retry press or by the
 * multiplier advert, not by the count-up, so the tests read the balance before and after each.
 */
using PinDrift.Game.Ads;
using PinDrift.Game.Cars;
using PinDrift.Game.Data.Cars;
using PinDrift.Game.Economy.Gems;
using PinDrift.Game.Economy.Profile;
using PinDrift.Game.Foundation;
using PinDrift.Game.Hud.EndGame;
using PinDrift.Game.Road;
using PinDrift.Game.Session;
using PinDrift.Game.Tests.Ads;
using PinDrift.Game.Tests.Session;

namespace PinDrift.Game.Tests.Hud.EndGame;

/// <summary>The solo end screen through the booted game: the run's earnings, the income count-up, and what each button pays.</summary>
public sealed class SoloPayoutTests : BootedGameTests
{
    public override void Dispose()
    {
        RewardedAdverts.Current = null;
        base.Dispose();
    }

    /// <summary>
    /// Plays <paramref name="turns"/> perfect turns, then lets the car run into a wall on its last heart,
    /// counting what the earnings should be on its own: each marker crossed pays 1, and 1 more for every
    /// level change the car has driven into before it.
    /// </summary>
    private static int PlayAndCrashCountingEarnings(BootedGame game, int turns)
    {
        // Crossing markers adds the reward in force at that moment: three at 1 and then two at 2
        // make 3 + 4 = 7.
        int expected = 0, reward = 1;
        // The last entered road stays the same for many frames, so a level change is remembered to
        // raise the reward only once.
        var beginsSeen = new HashSet<RoadObject>();
        void Crossed(int _) => expected += reward;
        GameManager.OnScoreChanged += Crossed;
        var car = game.Car;
        int made = 0;
        void Count(Car _, bool __) => made++;
        car.OnTurn += Count;
        try
        {
            var timing = new PerfectTiming();
            for (int frame = 0; frame < 10000 && !car.IsDeath; frame++)
            {
                // The hearts stay untouched until the wanted turns are made, then drop to one so
                // that the next wall ends the run.
                if (made == turns && car.Health!.CurrentHp > Health.HEARTH_POINTS) car.Health.ChangeHP(Health.HEARTH_POINTS - car.Health.CurrentHp);
                // After the last turn the pointer is no longer held, so the car stops steering and
                // meets a wall.
                game.Platform.Input.PointerDown = made < turns && timing.ShouldHold(car);
                game.Frames(1);
                // Looked at after the frame has run, so markers crossed within that frame are
                // still counted at the old reward.
                if (car.LastEnteredRoad is { IsLevelChangerBegin: true } begin && beginsSeen.Add(begin)) reward++;
            }
        }
        finally
        {
            // The score event is static: a handler left on it would go on counting in later tests,
            // even after a failure here.
            GameManager.OnScoreChanged -= Crossed;
            car.OnTurn -= Count;
            game.Platform.Input.PointerDown = false;
        }
        Assert.True(made >= turns);
        Assert.True(car.IsDeath);
        // A score this high earns a continue offer first, which runs out untaken.
        Assert.True(game.FramesUntil(() => game.EndScreen.IsShown, 60 * 7));
        return expected;
    }

    /// <summary>
    /// For runs with too little score to earn a continue offer: a wait of one second leaves no room
    /// for one to run out.
    /// </summary>
    private static void CrashOut(BootedGame game)
    {
        var health = game.Car.Health!;
        health.ChangeHP(Health.HEARTH_POINTS - health.CurrentHp);
        Assert.True(game.RunIntoWall());
        Assert.True(game.FramesUntil(() => game.EndScreen.IsShown, 60));
    }

    private static void SetSoloIncome(BootedGame game, float income) =>
        game.Game.CarStatsList!.GetFor(EStatsType.ESolo)!.Income = income;

    [Fact]
    public void A_run_pays_the_markers_it_passed_times_the_income_counted_up_on_screen_and_the_gems_survive_a_restart()
    {
        var game = new BootedGame(SettingsFile, seed: 3);
        game.Tap();
        game.Frames(40);
        SetSoloIncome(game, 1.5f);
        int expected = PlayAndCrashCountingEarnings(game, 16);
        // Gems taken on the road are in already; the end screen pays on top of them.
        double before = PlayerProfile.Current.Balance;
        // At one point per marker the earnings would only equal the score, so this shows that the
        // run really reached a level change.
        Assert.True(expected > game.Game.Score, "a level change raised the reward per marker");
        var screen = game.EndScreen;
        Assert.Equal(expected, PointsRewardManager.Instance!.TotalEarnings);
        Assert.Equal("+" + expected, screen.RewardText!.Content);
        Assert.Equal("x1.5", screen.IncomeMultiplierText!.Content);
        // The income is applied to the whole sum and rounded up: 21 earned at x1.5 is 31.5 and
        // pays 32.
        int payout = (int)MathF.Ceiling(1.5f * expected);
        Assert.Equal(payout, screen.Result!.Payout);

        var shown = new List<int>();
        Assert.True(game.FramesUntil(() =>
        {
            // Only changes are recorded, so the list holds the distinct steps of the count-up from
            // the bare earnings to the payout.
            if (shown.Count == 0 || shown[^1] != screen.ShownReward) shown.Add(screen.ShownReward);
            return screen.IsRetryOffered;
        }));
        Assert.Equal(expected, shown[0]);
        Assert.Equal(payout, shown[^1]);
        Assert.True(shown.Count > 3, "the earnings count up in steps");
        Assert.Equal("+" + payout, screen.RewardText.Content);
        // The count-up is display only; nothing has been paid yet.
        Assert.Equal(before, PlayerProfile.Current.Balance);

        game.PressSpace();
        Assert.Equal(before + payout, PlayerProfile.Current.Balance);
        Assert.Equal(payout, screen.Result!.GemsPaid);
        // The frames after the press must not pay a second time.
        game.Frames(90);
        Assert.Equal(before + payout, PlayerProfile.Current.Balance);
        // The first game lets go of its settings before the second opens the same file, so the
        // balance can only come from what was saved.
        game.Settings.Dispose();

        var again = new BootedGame(SettingsFile, seed: 3);
        Assert.Equal(before + payout, PlayerProfile.Current.Balance);
        again.Settings.Dispose();
    }

    [Fact]
    public void With_no_income_over_one_the_earnings_stand_and_no_advert_offer_shows_without_adverts()
    {
        var game = new BootedGame(SettingsFile);
        game.Tap();
        CrashOut(game);
        var screen = game.EndScreen;

        // Retry is offered once the count-up is over, and without extra income there is no gap to
        // count.
        Assert.True(game.FramesUntil(() => screen.IsRetryOffered, 120));
        Assert.True(screen.IsRewardRecalculated);
        Assert.Equal("+" + PointsRewardManager.Instance!.TotalEarnings, screen.RewardText!.Content);
        Assert.Equal(PointsRewardManager.Instance.TotalEarnings, screen.Result!.Payout);
        Assert.False(screen.RewardMultiplierBonusButton!.SceneObject.ActiveSelf);
        Assert.False(screen.GemBonusButton!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_multiplier_advert_pays_three_times_the_run_in_place_of_the_retry_payout()
    {
        var adverts = new ScriptedAdverts();
        RewardedAdverts.Current = adverts;
        var game = new BootedGame(SettingsFile, seed: 3);
        game.Tap();
        game.Frames(40);
        int earnings = PlayAndCrashCountingEarnings(game, 14);
        double before = PlayerProfile.Current.Balance;
        var screen = game.EndScreen;
        Assert.True(game.FramesUntil(() => screen.IsRetryOffered));
        var multiplier = screen.RewardMultiplierBonusButton!;
        Assert.True(multiplier.SceneObject.ActiveSelf);
        Assert.Equal("x3", multiplier.RewardText!.Content);

        // Closed without the reward: nothing is paid and the offer stands.
        multiplier.OnTap();
        adverts.Close(rewarded: false);
        Assert.Equal(before, PlayerProfile.Current.Balance);
        // The button must have let go of the advert's events, or the next advert's reward could be
        // paid twice.
        Assert.False(multiplier.IsEventsAdded);

        multiplier.OnTap();
        adverts.Close(rewarded: true);
        // Three times the bare earnings replace the normal payout and are not added to it.
        Assert.Equal(before + 3 * earnings, PlayerProfile.Current.Balance);
        Assert.False(screen.IsRetryOffered);
        // Retry has been withdrawn, and the balance must hold still while the rest of the screen
        // plays out.
        game.Frames(80);
        Assert.Equal(before + 3 * earnings, PlayerProfile.Current.Balance);
        Assert.Equal(["soft_multiplier", "soft_multiplier"], adverts.Shown);
    }

    [Fact]
    public void Without_a_network_an_advert_tap_says_so_and_shows_nothing()
    {
        var adverts = new ScriptedAdverts();
        RewardedAdverts.Current = adverts;
        var game = new BootedGame(SettingsFile);
        // Only the network service is swapped; the others are carried over. The adverts stay
        // available, so the refusal comes from the missing connection.
        game.Runtime.Services = game.Runtime.Services with { Network = new Offline() };
        var messages = new List<string>();
        PlayerMessages.Shown += messages.Add;
        try { game.EndScreen.RewardMultiplierBonusButton!.OnTap(); }
        finally { PlayerMessages.Shown -= messages.Add; }

        Assert.Equal(["No Internet Connection!"], messages);
        Assert.Empty(adverts.Shown);
    }

    /// <summary>
    /// A gap of 5 gives 5 / 40 = 0.125, which rounds up to 1, so small gaps still close. A gap of
    /// 200 gives exactly 5, and no gap gives 0.
    /// </summary>
    [Theory]
    [InlineData(10, 15, 1)]
    [InlineData(10, 10, 0)]
    [InlineData(100, 300, 5)]
    [InlineData(0, 1, 1)]
    public void The_count_up_steps_a_fortieth_of_the_gap_rounded_away_from_zero(int from, int to, int step) =>
        Assert.Equal(step, EndGameScript.CountStep(from, to));

    private sealed class Offline : PinDrift.Engine.INetworkReachability
    {
        public bool IsReachable => false;
    }
}
