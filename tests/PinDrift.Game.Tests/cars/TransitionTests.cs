/*
 * Checks the speed and heading of a car led through a level transition. The first test lets a
 * PerfectFinger steer until a transition begins, and then samples the speed in its fast first part
 * and after its end. The second starts a transition directly on a straight laid at several
 * rotations.
 */
using System.Numerics;
using PinDrift.Game.Cars;
using PinDrift.Game.Foundation.Maths;
using PinDrift.Game.Road;
using PinDrift.Game.Tests.Session;

namespace PinDrift.Game.Tests.Cars;

/// <summary>The guided run through a level transition.</summary>
public sealed class TransitionTests
{
    [Fact]
    public void A_transition_runs_at_four_times_base_speed_to_its_middle_then_at_base_speed_whatever_the_difficulty()
    {
        var scene = new SoloSceneFixture();
        var car = scene.Car;
        var finger = new PerfectFinger(scene);
        scene.StartRun();
        Assert.True(scene.RunUntil(() => { finger.Decide(); return car.Transition.IsRunning; }, 4000));
        Assert.Equal(4f, car.Transition.AdditionalVelocity);
        // Only with a multiplier above 1 can the speed limits below show that difficulty plays no
        // part in the transition.
        Assert.True(car.DifficultyMultiplier > 1f);

        float fastest = 0f;
        // The speed is recorded before the stop condition is tested, so every frame of the fast
        // part counts toward the peak.
        Assert.True(scene.RunUntil(() => { fastest = MathF.Max(fastest, car.Body.Velocity.Length()); return car.Transition.AdditionalVelocity == 1f; }, 600));
        Assert.InRange(fastest, 4f * car.GetSpeed() * 0.97f, 4f * car.GetSpeed() * 1.005f);
        Assert.True(scene.RunUntil(() => !car.Transition.IsRunning, 600));

        Assert.InRange(car.Body.Velocity.Length(), car.GetSpeed() * 0.98f, car.GetSpeed() * 1.02f);
        Assert.False(car.IsDeath);
    }

    /// <summary>A transition laid along x keeps the car's speed: it is not the velocity's y part that carries over.</summary>
    [Theory]
    [InlineData(-90f)]
    [InlineData(90f)]
    [InlineData(180f)]
    public void Starting_a_transition_keeps_the_cars_speed_along_the_piece_whichever_way_it_runs(float rotation)
    {
        var scene = new SoloSceneFixture();
        var car = scene.Car;
        var straight = scene.Pooler.GetPooledObject<RoadStraight>("")!;
        straight.SetRotation(rotation);
        // Ten degrees off the piece tells a turned velocity from a projected one: turning keeps
        // the speed at 6, while projecting would leave 6 × cos 10°, about 5.91.
        var velocity = straight.Transform.Up.Rotate(10f) * 6f;
        car.Body.Velocity = velocity;

        car.Transition.Start(straight);

        Assert.Equal(6f, car.Body.Velocity.Length(), 3);
        Assert.Equal(1f, Vector2.Dot(Vector2.Normalize(car.Body.Velocity), straight.Transform.Up), 3);
        // Wrapped, so that a body at -180 counts as aligned with a piece at 180.
        Assert.Equal(0f, PinDrift.Game.Cars.CarMath.WrapAngle(car.Body.Rotation - rotation), 3);
    }
}
