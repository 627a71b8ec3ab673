/*
 * Covers the gems paid for markers during a race, the reading of the remote reward text, and the
 * payout of a finished run. The first test drives a live PointsRewardManager component in a scene;
 * the other two call static functions and need no engine.
 */
using PinDrift.Engine;
using PinDrift.Game.Economy.Gems;
using PinDrift.Game.Tests.Foundation;

namespace PinDrift.Game.Tests.Economy.Gems;

public class PointsRewardManagerTests
{
    [Fact]
    public void MarkersPayTheRewardOfTheirLevelAndARestartBeginsAgainAtTheBase()
    {
        var engine = new EngineFixture();
        var rewards = new SceneObject("Rewards").AddComponent<PointsRewardManager>();
        engine.RunFrames(1);
        rewards.SetBaseValues("{\"BaseReward\": 2, \"LevelUpRewardStep\": 1}");
        rewards.ResetRace();

        for (int marker = 1; marker <= 12; marker++)
        {
            rewards.IncreaseRewardCount();
            if (marker == 5) rewards.IncreaseModifier();
        }

        // The modifier rises after marker 5 has been paid, so markers 1 to 5 pay 2 and markers 6
        // to 12 pay 3: 10 + 21 = 31.
        Assert.Equal(5 * 2 + 7 * 3, rewards.TotalEarnings);
        Assert.Same(rewards, PointsRewardManager.Instance);
        rewards.ResetRace();
        Assert.Equal((0, 2), (rewards.TotalEarnings, rewards.CurrentReward));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("[1, 2]")]
    [InlineData("{\"BaseReward\": \"many\"")]
    public void AnUnreadableRemoteTextKeepsOneAndOne(string? text) =>
        Assert.Equal(PointsRewardsData.Default, PointsRewardsData.Parse(text));

    /// <summary>
    /// Fractions round up: 31 * 1.25 = 38.75 pays 39, while zero points pay nothing at any income.
    /// </summary>
    [Theory]
    [InlineData(1f, 31, 31)]
    [InlineData(1.25f, 31, 39)]
    [InlineData(1.5f, 0, 0)]
    public void TheRunPaysTheCeilingOfIncomeTimesPoints(float income, int points, int gems) =>
        Assert.Equal(gems, PointsRewardManager.RunPayout(income, points));
}
