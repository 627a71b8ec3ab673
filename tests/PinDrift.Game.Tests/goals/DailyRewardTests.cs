/*
 * Tests the daily reward calendar and the decision to offer it at launch. The claimed day, the
 * cars won and the time of the last claim live in the open profile, so a test must open one before
 * it uses a calendar, and may write these values directly to set a scene. Time comes from the save
 * fixture's clock, which the tests move by hand. DailyRewardsManager adds the launch rules on top.
 */
using PinDrift.Engine;
using PinDrift.Game.Economy.Profile;
using PinDrift.Game.Goals.Daily;
using PinDrift.Game.Tests.Economy.Save;

namespace PinDrift.Game.Tests.Goals;

public class DailyRewardTests
{
    private const ulong DAY = 86_400;

    /// <summary>
    /// Calendars made by separate calls share their progress, because they read it from the
    /// profile.
    /// </summary>
    private static DailyRewardCalendar Calendar() => new([10, 20, 30, 40, 100], DAY);

    [Fact]
    public void FiveClaimsADayApartPayDoubledGemsThenTheFirstCar()
    {
        using var save = new SaveFixture();
        save.OpenProfile();
        var calendar = Calendar();
        var paid = new List<DailyClaim?>();
        for (int i = 0; i < 5; i++)
        {
            paid.Add(calendar.Claim());
            save.Clock.Advance(TimeSpan.FromSeconds(DAY));
        }
        // Gems are paid at twice the listed amount, so 10 gives 20. The fifth step pays a car
        // instead of its 100, then the day wraps to 0 for the next round.
        Assert.Equal([new DailyClaim(20, false), new DailyClaim(40, false), new DailyClaim(60, false), new DailyClaim(80, false), new DailyClaim(0, true)], paid);
        Assert.Equal(0, calendar.ClaimedDay);
        Assert.Equal(1, calendar.ClaimedCars);
    }

    [Fact]
    public void AStepWaitsItsTimeAndASecondPressClaimsNothing()
    {
        using var save = new SaveFixture();
        save.OpenProfile();
        var calendar = Calendar();
        Assert.NotNull(calendar.Claim());
        Assert.Null(calendar.Claim());
        Assert.Equal(DailyRewardState.Waiting, calendar.StateOf(1));
        // One second short still waits; the step opens once the full DAY has passed.
        save.Clock.Advance(TimeSpan.FromSeconds(DAY - 1));
        Assert.Null(calendar.Claim());
        save.Clock.Advance(TimeSpan.FromSeconds(1));
        Assert.Equal(DailyRewardState.Ready, calendar.StateOf(1));
        Assert.Equal(DailyRewardState.Claimed, calendar.StateOf(0));
        Assert.Equal(new DailyClaim(40, false), calendar.Claim());
    }

    [Fact]
    public void AWeekOffGivesTheNextStepNotTheFirst()
    {
        using var save = new SaveFixture();
        var profile = save.OpenProfile();
        profile.DailyRewardClaimedDay = 3;
        profile.DailyRewardStamp = save.Clock.UtcNow.AddDays(-7);
        // Three claimed days make the step at index 3 the next one: 40 listed, 80 paid. A long
        // absence does not reset the count.
        Assert.Equal(new DailyClaim(80, false), Calendar().Claim());
    }

    [Fact]
    public void AStampInTheFutureWaitsOneStepNotDays()
    {
        using var save = new SaveFixture();
        var profile = save.OpenProfile();
        profile.DailyRewardClaimedDay = 2;
        profile.DailyRewardStamp = save.Clock.UtcNow.AddYears(1);
        var calendar = Calendar();
        // The elapsed time is unsigned, so a stamp ahead of the clock must count as 0 and not wrap
        // to a huge number that would open the step.
        Assert.Equal(0UL, calendar.ElapsedSeconds);
        Assert.Null(calendar.Claim());
    }

    [Theory]
    [InlineData(4, 1, 2)]  // the fifth step with one car won: the second car
    [InlineData(4, 4, 5)]  // all four won: gems, and the count stops at 5
    [InlineData(4, 5, 5)]
    [InlineData(9, 0, 1)]  // a step out of range counts as the last
    [InlineData(-3, 0, 0)] // below range: the first step
    [InlineData(4, 40, 5)] // a car count out of range counts as all won
    public void StoredCountsAreClampedBeforeUse(int storedDay, int storedCars, int carsAfter)
    {
        using var save = new SaveFixture();
        var profile = save.OpenProfile();
        profile.DailyRewardClaimedDay = storedDay;
        profile.DailyRewardClaimedCars = storedCars;
        // Two days old, so the waiting time never blocks the claim and only the stored counts
        // decide.
        profile.DailyRewardStamp = save.Clock.UtcNow.AddDays(-2);
        var claim = Calendar().Claim();
        Assert.NotNull(claim);
        Assert.Equal(carsAfter, Calendar().ClaimedCars);
        // With all cars won the fifth step falls back to gems, 100 doubled to 200.
        if (storedCars >= 4 && storedDay >= 4) Assert.Equal(200, claim.Value.Gems);
    }

    [Theory]
    [InlineData(true, true, 0, false)]   // the very first launch: no calendar
    [InlineData(true, true, 3, true)]    // ... except at its third restart
    [InlineData(false, true, 0, true)]   // a returning player at the app's start
    [InlineData(false, false, 0, false)] // later scene loads of the same launch
    public void TheCalendarIsOfferedAtTheStartOfAReturningPlayer(bool firstLaunch, bool initialLoad, int restarts, bool offered)
    {
        using var save = new SaveFixture();
        // A returning player is one whose profile was opened in an earlier launch, so it is opened
        // once here and again after Launch.
        if (!firstLaunch)
        {
            save.OpenProfile();
            save.Launch();
        }
        var profile = save.OpenProfile();
        for (int i = 0; i < restarts; i++) profile.CountRestart();
        // The flag is static and outlasts a single case, so each row must set it.
        DailyRewardsManager.IsInitialLoad = initialLoad;
        var manager = new SceneObject("Daily").AddComponent<DailyRewardsManager>().WithCalendar(Calendar());
        Assert.Equal(offered, manager.ShouldOffer());
        // Where the flag began as true it must be cleared by now, so that later scene loads of the
        // same launch do not count as the start.
        Assert.False(DailyRewardsManager.IsInitialLoad && initialLoad);
    }

    /// <summary>
    /// Guards the shipped data: its number of rewards must match the step count in the code.
    /// </summary>
    [Fact]
    public void TheShippedCalendarLoads() => Assert.Equal(DailyRewardCalendar.STEPS, DailyRewardsAsset.Load().Rewards.Count);
}
