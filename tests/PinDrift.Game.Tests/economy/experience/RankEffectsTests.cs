/*
 * Pins how a player's rank shapes a race: its length, the range of opponent difficulty, the speed
 * factor of the player's car and the colour level of the road. The first three grow with the rank
 * up to a maximum rank taken from GameSettings, while the colour level goes round in a cycle.
 */
using PinDrift.Game.Data;
using PinDrift.Game.Economy.Experience;

namespace PinDrift.Game.Tests.Economy.Experience;

public class RankEffectsTests
{
    private static readonly GameSettings Settings = GameSettings.Default;

    /// <summary>
    /// The rows fit a length of 25 + 50 * rank / 20, with the rank capped at 20: rank 1 gives 27.5,
    /// cut to 27. The low bound is 0.5 * rank / 20 and the high bound lies 0.5 above it, so rank 35
    /// reads the same as rank 20.
    /// </summary>
    [Theory]
    [InlineData(1, 27, 0.025f, 0.525f)]
    [InlineData(10, 50, 0.25f, 0.75f)]
    [InlineData(20, 75, 0.5f, 1f)]
    [InlineData(35, 75, 0.5f, 1f)]
    public void RaceLengthAndOpponentBoundsFollowTheRank(int rank, int length, float low, float high)
    {
        Assert.Equal(length, RankEffects.RaceLength(rank, Settings));
        var bounds = RankEffects.OpponentDifficultyBounds(rank, Settings);
        Assert.Equal(low, bounds.Low, 5);
        Assert.Equal(high, bounds.High, 5);
    }

    [Fact]
    public void EveryRankUpLengthensTheRaceOrKeepsItAndRaisesTheBoundsUntilTheMaximum()
    {
        // Stops one short of the maximum, because past it the bounds no longer rise and the strict
        // comparison would fail.
        for (int rank = 1; rank < Settings.MaximumRankForMaximumDifficulty; rank++)
        {
            Assert.True(RankEffects.RaceLength(rank + 1, Settings) >= RankEffects.RaceLength(rank, Settings));
            var (low, high) = RankEffects.OpponentDifficultyBounds(rank, Settings);
            var (nextLow, nextHigh) = RankEffects.OpponentDifficultyBounds(rank + 1, Settings);
            Assert.True(nextLow > low && nextHigh > high, $"rank {rank + 1}");
        }
        // The loop accepts equal lengths, so this rules out a length that never grows at all.
        Assert.True(RankEffects.RaceLength(20, Settings) > RankEffects.RaceLength(1, Settings));
    }

    [Theory]
    [InlineData(0, 1f)]
    [InlineData(10, 1.1000000238f)]
    [InlineData(40, 1.20000005f)]
    public void ThePlayersCarSpeedsUpByAFifthAtTheTop(int rank, float factor) =>
        Assert.Equal(factor, RankEffects.PlayerDifficultyFactor(rank, Settings), 6);

    [Fact]
    public void WithoutAMaximumRankNothingGrows()
    {
        // A maximum of zero cannot serve as a divisor; the rank's share then counts as 0 and the
        // starting values 25, 0 to 0.5, and 1 remain.
        var flat = new GameSettings { MaximumRankForMaximumDifficulty = 0 };
        Assert.Equal(25, RankEffects.RaceLength(9, flat));
        Assert.Equal((0f, 0.5f), RankEffects.OpponentDifficultyBounds(9, flat));
        Assert.Equal(1f, RankEffects.PlayerDifficultyFactor(9, flat));
    }

    /// <summary>
    /// Rank 1 is level 0, so rank 6 with four levels gives (6 - 1) % 4 = 1. With no levels the
    /// answer is 0 instead of a division by zero.
    /// </summary>
    [Theory]
    [InlineData(1, 4, 0)]
    [InlineData(6, 4, 1)]
    [InlineData(3, 0, 0)]
    public void TheRaceRoadColourCyclesWithTheRank(int rank, int levels, int level) =>
        Assert.Equal(level, RankEffects.RaceRoadColorLevel(rank, levels));
}
