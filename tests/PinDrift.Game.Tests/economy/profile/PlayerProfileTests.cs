/*
 * Tests what the player's profile loads, limits, announces and stores. Most tests write raw values
 * under StoredKeys or set properties on an opened profile, then compare the profile with the
 * store; a call to Launch in between stands for a restart. Stored values have to be in place
 * before OpenProfile, which is when the profile takes them in. Balance and experience are kept as
 * decimal text, the rank and counters as whole numbers.
 */
using PinDrift.Engine;
using PinDrift.Game.Economy.Gems;
using PinDrift.Game.Economy.Profile;
using PinDrift.Game.Economy.Save.Stored;
using PinDrift.Game.Tests.Economy.Save;

namespace PinDrift.Game.Tests.Economy.Profile;

public class PlayerProfileTests
{
    [Theory]
    [InlineData("text", "123.5", 123.5)]
    [InlineData("text", "0", 0)]
    [InlineData("whole", "250", 250)]
    [InlineData("text", "", 50)]
    [InlineData("absent", "", 50)]
    public void TheBalanceIsReadFromTextThenFromAnOlderWholeNumberThenTheDefault(string storedAs, string stored, double expected)
    {
        using var save = new SaveFixture();
        if (storedAs == "text") save.Store.SetString(StoredKeys.CURRENCY, stored);
        // The older form sits under the same key as the text, as a whole number.
        if (storedAs == "whole") save.Store.SetInt(StoredKeys.CURRENCY, int.Parse(stored));

        var user = save.OpenProfile(defaultCurrency: 50);

        Assert.Equal(expected, user.Balance);
        // Opening rewrites the balance as text whichever source it came from, so the whole number
        // is converted and the default is stored at once.
        Assert.Equal(DecimalText.Format(expected), save.Store.GetString(StoredKeys.CURRENCY));
    }

    /// <summary>The balance's text is rewritten in place: a shorter text after a longer one must not keep the longer one's tail.</summary>
    [Theory]
    [InlineData(new[] { 5.0, 123456.75, 3.0 })]
    [InlineData(new[] { 0.1, 1e21, 12.0, 0.0 })]
    [InlineData(new[] { 99.0, 100.0, 1.0 / 3.0, 7.0 })]
    public void EveryBalanceWrittenReadsBackAfterARestartAsItsText(double[] balances)
    {
        using var save = new SaveFixture();
        var user = save.OpenProfile();
        foreach (var balance in balances)
        {
            user.Balance = balance;
            Assert.Equal(DecimalText.Format(balance), save.Store.GetString(StoredKeys.CURRENCY));
        }

        save.Launch();

        // The relaunch drops what was in memory, so this value comes from the stored text. It is
        // 3, 0 or 7, each written after a longer or larger one.
        Assert.Equal(balances[^1], save.OpenProfile().Balance);
    }

    [Fact]
    public void ABalanceTextThatIsNotANumberIsKeptAsideAndTheDefaultUsed()
    {
        using var save = new SaveFixture();
        using var log = RecordingLogSink.Install();
        save.Store.SetString(StoredKeys.CURRENCY, "lots");

        var user = save.OpenProfile(defaultCurrency: 50);

        Assert.Equal(50, user.Balance);
        // The unreadable text moves to a key of its own, so the default can take its place without
        // the player's data being lost.
        Assert.Equal("lots", save.Store.GetString(DamagedData.AsideKey(StoredKeys.CURRENCY)));
        Assert.Contains(log.MessagesAt(LogLevel.Warning), line => line.Contains("CurrencyKey"));
    }

    [Fact]
    public void TheBalanceIsNeverNegativeAndEveryChangeIsAnnounced()
    {
        using var save = new SaveFixture();
        var user = save.OpenProfile();
        var announced = new List<double>();
        user.BalanceChanged += announced.Add;

        user.Balance = 12.25;
        user.Balance = -3;
        // NaN is not below zero, so a plain comparison with 0 would let it through; it too has to
        // end as 0.
        user.Balance = double.NaN;
        user.Balance = 9;

        // Listeners get the value after limiting, and a write that leaves the balance as it was,
        // here 0 to 0, is still announced.
        Assert.Equal([12.25, 0, 0, 9], announced);
        Assert.Equal("9", save.Store.GetString(StoredKeys.CURRENCY));
    }

    [Fact]
    public void TheProfileSurvivesARestart()
    {
        using var save = new SaveFixture();
        var user = save.OpenProfile(defaultCurrency: 50, defaultHighscore: 3);
        Assert.True(user.IsNewUser);
        Assert.Equal(3, user.Best);
        Assert.Equal(4, user.SelectedCarId);
        // The default car is stored on opening. The fallback of -1 would show up here if the key
        // were missing.
        Assert.Equal(4, save.Store.GetInt(StoredKeys.LAST_SELECTED_CAR_INDEX, -1));
        user.Balance = 1234.5;
        Assert.True(user.AddNewScore(17));
        user.SelectedCarId = 2;
        user.PlayCounter = 3;
        user.TutorialShown = true;
        user.Experience = 12.5;

        save.Launch();
        var again = save.OpenProfile(defaultCurrency: 50, defaultHighscore: 3);

        Assert.Same(again, PlayerProfile.Current);
        Assert.False(again.IsNewUser);
        Assert.Equal(1234.5, again.Balance);
        Assert.Equal(17, again.Best);
        Assert.Equal(2, again.SelectedCarId);
        Assert.Equal(3, again.PlayCounter);
        Assert.True(again.TutorialShown);
        Assert.Equal(12.5, again.Experience);
        // 12.5 experience is short of the 30 that rank 1 requires, so the rank has not moved.
        Assert.Equal(1, again.Rank);
    }

    [Fact]
    public void UntilItIsOpenedTheLaunchsValuesReadFreshAndChangesToThemAreDropped()
    {
        using var save = new SaveFixture();
        save.Store.SetString(StoredKeys.CURRENCY, "70");
        save.Store.SetFloat(StoredKeys.HIGH_SCORE, 12f);
        save.Store.SetInt(StoredKeys.PLAY_COUNTER, 4);
        save.Store.SetInt(StoredKeys.CURRENT_RANK, 3);
        // Current can be used before OpenProfile; until then its setters do nothing and raise no
        // event.
        var profile = PlayerProfile.Current;
        int announced = 0;
        profile.BalanceChanged += _ => announced++;

        profile.Balance = 500;
        profile.Experience = 5;
        profile.PlayCounter = 9;
        // The wallet goes through the same profile, so its change is dropped as well.
        GemWallet.IncreaseCurrency(10);

        Assert.False(profile.IsOpen);
        Assert.Equal((0.0, 0f, 0.0, 0, false), (profile.Balance, profile.Best, profile.Experience, profile.PlayCounter, profile.AddNewScore(99)));
        Assert.Equal(0, announced);
        // What the store holds is still read and kept: the rank, and every stored key as it was.
        Assert.Equal(3, profile.Rank);
        Assert.Equal(("70", 12f, 4), (save.Store.GetString(StoredKeys.CURRENCY), save.Store.GetFloat(StoredKeys.HIGH_SCORE), save.Store.GetInt(StoredKeys.PLAY_COUNTER)));

        var opened = save.OpenProfile();
        // Opening fills the same instance, so references and subscriptions taken earlier stay
        // valid. The 70 shows that neither the 500 nor the extra 10 reached the store.
        Assert.Same(profile, opened);
        Assert.Equal((70.0, 12f, 4), (opened.Balance, opened.Best, opened.PlayCounter));
    }

    [Fact]
    public void AScoreEqualToTheBestCountsAsANewBest()
    {
        using var save = new SaveFixture();
        var user = save.OpenProfile(defaultHighscore: 10);
        Assert.False(user.AddNewScore(9));
        // A tie is accepted, so the comparison with the best must include equality.
        Assert.True(user.AddNewScore(10));
        Assert.True(user.AddNewScore(11f));
        Assert.Equal(11f, save.Store.GetFloat(StoredKeys.HIGH_SCORE));
    }

    /// <summary>
    /// Each rank passed takes its own requirement off the total. From rank 1, 100 - 30 - 40 leaves
    /// 30 at rank 3; from rank 8, 650 - 300 - 300 leaves 50 at rank 10. Meeting the requirement
    /// exactly, 29 + 1 = 30, ranks up with 0 left, and a loss below zero stops at 0 without
    /// lowering the rank.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 100, 3, 30)]
    [InlineData(1, 29, 1, 2, 0)]
    [InlineData(8, 0, 650, 10, 50)]
    [InlineData(3, 10, -50, 3, 0)]
    public void ExperienceRanksUpByTheRequirementOfEachRankItPasses(int rank, double experience, double award, int expectedRank, double expectedLeft)
    {
        using var save = new SaveFixture();
        save.Store.SetInt(StoredKeys.CURRENT_RANK, rank);
        save.Store.SetString(StoredKeys.EXPERIENCE, DecimalText.Format(experience));
        var user = save.OpenProfile();

        // The setter receives the whole sum and does the ranking up, possibly several ranks in one
        // assignment.
        user.Experience += award;

        Assert.Equal((expectedRank, expectedLeft), (user.Rank, user.Experience));
        Assert.Equal(expectedRank, save.Store.GetInt(StoredKeys.CURRENT_RANK));
        Assert.Equal(DecimalText.Format(expectedLeft), save.Store.GetString(StoredKeys.EXPERIENCE));
    }

    /// <summary>
    /// The requirement reaches 300 at rank 8 and stays there, as rank 40 shows.
    /// </summary>
    [Theory]
    [InlineData(1, 30)]
    [InlineData(2, 40)]
    [InlineData(5, 130)]
    [InlineData(7, 240)]
    [InlineData(8, 300)]
    [InlineData(40, 300)]
    public void RequiredExperienceGrowsWithTheRankUpTo300(int rank, int required)
    {
        using var save = new SaveFixture();
        save.Store.SetInt(StoredKeys.CURRENT_RANK, rank);
        Assert.Equal(required, save.OpenProfile().RequiredExperience);
    }

    /// <summary>
    /// Rank 2 with nothing collected would give 0 / 40 = 0 and is lifted to 0.05; rank 10 gives 150
    /// / 300 = 0.5.
    /// </summary>
    [Theory]
    [InlineData(2, 0, 0.05f)]
    [InlineData(10, 150, 0.5f)]
    public void TheRankBarShowsTheShareCollectedButNeverBelowFivePercent(int rank, double experience, float fill)
    {
        using var save = new SaveFixture();
        save.Store.SetInt(StoredKeys.CURRENT_RANK, rank);
        save.Store.SetString(StoredKeys.EXPERIENCE, DecimalText.Format(experience));
        Assert.Equal(fill, save.OpenProfile().FillRatio);
    }
}
