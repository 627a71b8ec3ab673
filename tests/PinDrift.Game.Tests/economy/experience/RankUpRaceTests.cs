/*
 * Plays the whole path from experience to race. It boots the game in race mode at rank 1, notes
 * the race's length and opponents, awards enough experience for several ranks, restarts, and
 * compares the new race with the first. RankEffects supplies the expected values, so the test
 * checks that the game uses them and not the formulas themselves.
 */
using PinDrift.Game.Control.AI;
using PinDrift.Game.Data;
using PinDrift.Game.Economy.Experience;
using PinDrift.Game.Economy.Profile;
using PinDrift.Game.Scenes;
using PinDrift.Game.Session;
using PinDrift.Game.Tests.Session;

namespace PinDrift.Game.Tests.Economy.Experience;

/// <summary>The rank that experience earns, felt in the next race the booted game lays out.</summary>
public sealed class RankUpRaceTests : BootedGameTests
{
    /// <summary>
    /// The cast throws if a car other than the player's has no AI driver, so a wrongly set up
    /// opponent fails the test as well.
    /// </summary>
    private static List<float> OpponentDifficulties() =>
        [.. CarFactory.Instance!.CarList.Where(car => !car.IsPlayer).Select(car => ((AIControlInput)car.Driver!).Difficulty)];

    [Fact]
    public void ExperiencePastTheThresholdsMakesTheNextRaceLongerAndDrawsHarderOpponents()
    {
        var game = new BootedGame(SettingsFile, seed: 4, mode: GameLaunchMode.Race);
        var settings = RacingManager.Instance!.GameSettings;
        Assert.True(RacingManager.Instance.IsMultiplayer);
        Assert.Equal(1, RacingManager.Instance.PlayerRank);
        int firstLength = RacingManager.Instance.LengthOfRace;
        var (firstLow, firstHigh) = RankEffects.OpponentDifficultyBounds(1, settings);
        // Counted first, because a check over all opponents would also pass on an empty list.
        Assert.Equal(7, OpponentDifficulties().Count);
        Assert.All(OpponentDifficulties(), d => Assert.InRange(d, firstLow, firstHigh));

        // 30 + 40 + 60 + 90 + 130 + 180 + 240 = 770 climbs seven ranks; 230 is left toward rank 9.
        Assert.True(RaceExperience.Award(1000));
        Assert.Equal((8, 230.0), (PlayerProfile.Current.Rank, PlayerProfile.Current.Experience));

        GameManager.RestartGame();
        // Gives the restart a few frames to lay out the new race before anything is read from it.
        game.Frames(5);

        // The manager is fetched again through Instance, so the values come from the race after
        // the restart.
        Assert.Equal(8, RacingManager.Instance!.PlayerRank);
        Assert.Equal(RankEffects.RaceLength(8, settings), RacingManager.Instance.LengthOfRace);
        Assert.True(RacingManager.Instance.LengthOfRace > firstLength);
        var (low, high) = RankEffects.OpponentDifficultyBounds(8, settings);
        Assert.True(low > firstLow && high > firstHigh);
        Assert.All(OpponentDifficulties(), d => Assert.InRange(d, low, high));
        game.Settings.Dispose();
    }
}
