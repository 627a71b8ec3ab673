/*
 * Plays 60 turns with the autoplay driver through DriverRun and judges the result from outside.
 * Callbacks collect what the finished run does not keep: the verdict of each turn event and
 * whether fever ever showed.
 */
using PinDrift.Game.Control.AI;

namespace PinDrift.Game.Tests.Control.AI;

/// <summary>The demo driver: the smart computer driver playing the player's own car.</summary>
public sealed class AutoplayTests
{
    [Theory]
    [InlineData(7)]
    [InlineData(11)]
    public void The_autoplay_driver_plays_the_players_car_as_the_player_scoring_perfects_and_reaching_fever(int seed)
    {
        var judged = new List<bool>();
        bool fever = false;
        var run = DriverRun.Play(seed, AIControlInput.Autoplay(), turns: 60, onFrame: scene =>
        {
            // Fever can end before the run does, so it is latched on every frame.
            fever |= scene.Racing.IsFeverMode;
        }, onStart: car => car.OnTurn += (_, perfect) => judged.Add(perfect));

        Assert.False(run.Crashed);
        Assert.True(run.Scene.Car.IsPlayer);
        Assert.Equal(60, run.TurnsCleared);
        Assert.InRange(run.Scene.Game.Score, 60, 61);
        Assert.True(judged.Count(p => p) >= judged.Count * 3 / 4, $"{judged.Count(p => p)} perfect of {judged.Count}");
        Assert.True(fever);
    }
}
