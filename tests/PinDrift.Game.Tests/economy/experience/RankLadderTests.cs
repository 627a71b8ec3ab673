/*
 * Pins how experience turns into ranks. An award is added to what the player holds, each rank's
 * own requirement is taken off in turn, and the rest counts toward the next rank. The tests cover
 * this through the stored profile, through RankLadder directly, and across a relaunch.
 */
using PinDrift.Game.Economy.Experience;
using PinDrift.Game.Economy.Profile;
using PinDrift.Game.Economy.Save.Stored;
using PinDrift.Game.Tests.Economy.Save;

namespace PinDrift.Game.Tests.Economy.Experience;

public class RankLadderTests
{
    /// <summary>
    /// Ranks 1, 2 and 3 need 30, 40 and 60. An award of 100 therefore pays 30 and 40, reaches rank
    /// 3 and leaves 30, while 130 also pays the 60 and reaches rank 4 with nothing left. In the
    /// last row 10 - 50 is below zero, so the experience stops at 0 and the rank is kept.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 29, 1, 29)]
    [InlineData(1, 29, 1, 2, 0)]
    [InlineData(1, 0, 70, 3, 0)]
    [InlineData(1, 0, 100, 3, 30)]
    [InlineData(1, 0, 130, 4, 0)]
    [InlineData(7, 200, 340, 9, 0)]
    [InlineData(3, 10, -50, 3, 0)]
    public void AnAwardClimbsEachRankAtItsOwnRequirementInOneWrite(int rank, double held, double award, int reached, double left)
    {
        using var save = new SaveFixture();
        // Rank and experience are stored before the profile opens, so that it starts from them.
        save.Store.SetInt(StoredKeys.CURRENT_RANK, rank);
        save.Store.SetString(StoredKeys.EXPERIENCE, DecimalText.Format(held));
        var user = save.OpenProfile();

        user.Experience += award;

        Assert.Equal((reached, left), (user.Rank, user.Experience));
        Assert.True(user.Experience < user.RequiredExperience);
        Assert.Equal(reached, save.Store.GetInt(StoredKeys.CURRENT_RANK));
    }

    [Fact]
    public void TwoThresholdsInOneAwardClimbTwoRanksWithTheirOwnNeeds()
    {
        Assert.Equal((30, 40, 60), (RankLadder.RequiredExperience(1), RankLadder.RequiredExperience(2), RankLadder.RequiredExperience(3)));
        Assert.Equal((3, 5.0), RankLadder.Climb(1, 30 + 40 + 5));
    }

    [Theory]
    [InlineData(1, "Level 1")]
    [InlineData(12, "Level 12")]
    public void TheRankReadsAsALevel(int rank, string text) => Assert.Equal(text, RankLadder.LevelText(rank));

    /// <summary>
    /// 400 of 300 is capped at a full bar, and a need of 0 gives the 5 percent minimum instead of a
    /// division by zero.
    /// </summary>
    [Theory]
    [InlineData(0, 30, 0.05f)]
    [InlineData(150, 300, 0.5f)]
    [InlineData(400, 300, 1f)]
    [InlineData(10, 0, 0.05f)]
    public void TheFillShowsTheShareCollectedNeverBelowFivePercent(double experience, int need, float fill) =>
        Assert.Equal(fill, RankLadder.FillRatio(experience, need));

    [Fact]
    public void ExperienceAndRankSurviveARestart()
    {
        using var save = new SaveFixture();
        var user = save.OpenProfile();
        Assert.True(RaceExperience.AwardPlace([50, 20], place: 0));
        Assert.True(RaceExperience.AwardFailedRace());
        // First place pays 50 and the failed race 1; of these 51, rank 1 takes 30, which leaves 21
        // at rank 2.
        Assert.Equal((2, 21.0), (user.Rank, user.Experience));

        save.Launch();
        var again = save.OpenProfile();

        Assert.Equal((2, 21.0), (again.Rank, again.Experience));
        Assert.Equal(21f / 40f, again.FillRatio);
    }
}
