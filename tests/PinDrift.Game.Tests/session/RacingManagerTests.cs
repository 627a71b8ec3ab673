/*
 * Checks how the race manager picks the lit pin, moves the road along with the car and turns the
 * fever dial, each test on its own seeded solo scene. Some tests drive the scene frame by frame
 * after StartRun. Others set LastEnteredRoad or call the manager and factory directly, so their
 * outcome doesn't depend on steering. ActiveRoads is read as a live list: its indices shift when a
 * piece retires, so a piece needed later is held by reference.
 */
using PinDrift.Engine;
using PinDrift.Game.Cars;
using PinDrift.Game.Data;
using PinDrift.Game.Road;
using PinDrift.Game.Session;

namespace PinDrift.Game.Tests.Session;

using Car = PinDrift.Game.Cars.Car;

/// <summary>The race manager's side of a solo run: each car's next pin, the road growing, the fever dial.</summary>
public sealed class RacingManagerTests
{
    [Fact]
    public void At_the_start_the_players_car_has_no_pin_until_it_nears_the_first_turn_whose_pin_then_lights()
    {
        var scene = new SoloSceneFixture();
        var car = scene.Car;
        var roads = scene.Road.ActiveRoads;
        scene.StartRun();
        Assert.Equal(roads[2], car.LastEnteredRoad);
        Assert.Null(car.LastPinRoad);

        // RunUntil stops on the frame that enters roads[3], so the pin must already be chosen by
        // then. Its colour takes frames to change, hence the ten played before it is compared with
        // white.
        Assert.True(scene.RunUntil(() => car.LastEnteredRoad == roads[3], 300));
        Assert.Equal(scene.FirstTurn, car.LastPinRoad);
        scene.Play(10);
        Assert.Equal(Color.White, scene.FirstTurn.Pin!.SpriteRenderer!.Color);
    }

    [Fact]
    public void A_pin_still_ahead_or_under_the_car_stays_and_a_passed_one_dims_as_the_next_lights()
    {
        var scene = new SoloSceneFixture();
        var car = scene.Car;
        var roads = scene.Road.ActiveRoads;
        var racing = scene.Racing;
        int first = roads.IndexOf(scene.FirstTurn);
        // FindIndex returns -1 when no later turn is laid, and roads[second - 1] would then throw,
        // so the seeded road has to hold two turns from the start.
        int second = roads.FindIndex(first + 1, road => road.Pin is not null);
        car.LastEnteredRoad = roads[first - 1];
        racing.UpdateActivePin(car);
        Assert.Equal(roads[first], car.LastPinRoad);

        car.LastEnteredRoad = roads[first];
        racing.UpdateActivePin(car);
        Assert.Equal(roads[first], car.LastPinRoad);

        // The piece just before the second turn. There must be at least one piece between the two
        // turns, or this would repeat the position tested above, where the first pin stays.
        car.LastEnteredRoad = roads[second - 1];
        racing.UpdateActivePin(car);
        scene.Play(10);
        Assert.Equal(roads[second], car.LastPinRoad);
        Assert.NotEqual(Color.White, roads[first].Pin!.SpriteRenderer!.Color);
        Assert.Equal(Color.White, car.LastPinRoad!.Pin!.SpriteRenderer!.Color);
    }

    [Fact]
    public void Entering_pieces_grows_the_road_ahead_and_retires_it_behind()
    {
        var scene = new SoloSceneFixture();
        var roads = scene.Road.ActiveRoads;
        int count = roads.Count;
        var oldest = roads[0];
        var car = scene.Car;

        scene.Racing.OnCarEnteredToRoad(roads[^5], car);

        // One piece added and one retired leave Count unchanged, so the new roads[0] and the
        // running spawn total are what prove that both happened.
        Assert.Equal(count, roads.Count);
        Assert.NotSame(oldest, roads[0]);
        Assert.Equal(count + 1, scene.Road.SpawnedRoadCount);
    }

    [Fact]
    public void The_fever_dial_fades_the_road_to_its_glow_and_lengthens_the_players_trail_in_half_a_second()
    {
        var scene = new SoloSceneFixture();
        var car = scene.Car;
        var settings = scene.Game.GameSettings;
        scene.StartRun();
        scene.Racing.FeverStart(car);
        // At 60 frames a second the half-second fade takes 30 frames: 15 land in the middle of it
        // and 35 in total land past its end, where the dial must be exactly 1.
        scene.Play(15);
        Assert.InRange(scene.Racing.FeverDial, 0.05f, 0.99f);
        scene.Play(20);

        Assert.True(scene.Racing.IsFeverMode);
        Assert.Equal(1f, scene.Racing.FeverDial);
        Assert.Equal(settings.CarTrailMax, car.CarTrail.Time);
        Assert.Equal(scene.Rig.LevelChanger.GetCurrentLevelColor(), car.Trails.CurrentTrailColor);
        Assert.Equal(car.CarDetails!.PerfectImage(), car.SpriteRenderer!.Sprite);
        var road = scene.Road.ActiveRoads[3];
        Assert.All(road.PerfectRoads, sprite => Assert.Equal(1f, sprite.Color.A));
        Assert.All(road.NormalRoads, sprite => Assert.False(sprite.Enabled));
    }

    /// <summary>
    /// The streaks run 1, 2; then 1, 2, 3 with fever on the third; then 1, 2, 3, 0, where the miss
    /// also ends the fever; then 1, 0, 1, 2, which is three perfects but not in a row.
    /// </summary>
    [Theory]
    [InlineData(new[] { true, true }, 2, false)]
    [InlineData(new[] { true, true, true }, 3, true)]
    [InlineData(new[] { true, true, true, false }, 0, false)]
    [InlineData(new[] { true, false, true, true }, 2, false)]
    public void The_third_perfect_in_a_row_starts_the_fever_and_a_miss_resets_the_streak(bool[] swings, int streak, bool fever)
    {
        var scene = new SoloSceneFixture();
        var car = scene.Car;
        foreach (bool perfect in swings) scene.Parts.Factory.OnTurn(car, perfect);

        Assert.Equal(streak, car.PerfectStreak);
        Assert.Equal(fever, scene.Racing.IsFeverMode);
        // Holds in every row, the one ending in a miss included: a miss clears the streak but not
        // this flag.
        Assert.True(scene.Racing.AnyPerfectSuccess);
    }
}
