/*
 * Reads the difficulty right after a score is written, without playing a frame, and checks that
 * the car keeps its exact position until the fixture starts the run.
 */
namespace PinDrift.Game.Tests.Session;

/// <summary>The score and the difficulty that follows it.</summary>
public sealed class GameManagerTests
{
    /// <summary>
    /// The middle case lies on the straight line between the two bounds: (35 - 6) / (65 - 6) = 29 /
    /// 59.
    /// </summary>
    [Theory]
    [InlineData(0, 0f)]
    [InlineData(6, 0f)]
    [InlineData(35, 29f / 59f)]
    [InlineData(65, 1f)]
    [InlineData(90, 1f)]
    public void The_difficulty_stays_nil_to_a_score_of_six_and_is_full_from_sixty_five(int score, float difficulty)
    {
        var scene = new SoloSceneFixture();
        scene.Game.Score = score;
        Assert.Equal(difficulty, scene.Game.GlobalDifficulty, 5);
    }

    [Fact]
    public void Cars_wait_for_the_start_of_play()
    {
        var scene = new SoloSceneFixture();
        var start = scene.Car.Transform.Position2;
        scene.Play(30);
        Assert.Equal(start, scene.Car.Transform.Position2);

        scene.StartRun();
        scene.Play(30);
        Assert.True(scene.Car.Transform.Position2.Y > start.Y + 1f);
    }
}
