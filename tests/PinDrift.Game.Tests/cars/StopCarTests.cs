/*
 * Stops a car that has driven for a second, with its rank set by hand, and follows it through the
 * wait, the spin-out and the final rest. The wait is counted in frames, and a rank of 3 has none.
 */
using System.Numerics;
using PinDrift.Engine;
using PinDrift.Game.Cars;
using PinDrift.Game.Tests.Session;

namespace PinDrift.Game.Tests.Cars;

/// <summary>The spin-out after crossing a race's finish.</summary>
public sealed class StopCarTests
{
    [Theory]
    [InlineData(0, 17)]
    [InlineData(1, 10)]
    [InlineData(3, 0)]
    public void A_finished_car_waits_less_the_further_back_it_placed_then_spins_out_and_comes_to_rest(int rank, int waitFrames)
    {
        var scene = new SoloSceneFixture();
        var car = scene.Car;
        scene.StartRun();
        scene.Play(60);
        car.CurrentRank = rank;

        car.Finish.Stop();
        if (waitFrames > 0)
        {
            // For rank 0 this plays 16 of the 17 frames, so the race is not yet over; the two
            // frames after it step past the end of the wait.
            scene.Play(waitFrames - 1);
            Assert.False(car.IsRaceOver);
        }
        scene.Play(2);
        Assert.True(car.IsRaceOver);
        Assert.NotNull(car.Trails.Left);

        scene.Play(100);
        Assert.Equal(RigidbodyType2D.Static, car.Body.BodyType);
        Assert.Equal(Vector2.Zero, car.Body.Velocity);
        Assert.Null(car.Trails.Left);
    }
}
