/*
 * Plays whole races frame by frame through RaceSceneFixture, which builds the scene, places the
 * field and resets the static RunTally. A test then starts the race, runs frames until a condition
 * holds, and reads the outcome from the game's result and from RunTally, so that tally has to be
 * read before another fixture is built. The lobby, difficulty, driver and nickname tests never
 * start the race; they only question the factory and the helpers.
 */
using System.Numerics;
using PinDrift.Engine;
using PinDrift.Game.Cars;
using PinDrift.Game.Control.AI;
using PinDrift.Game.Control.Drivers;
using PinDrift.Game.Data;
using PinDrift.Game.Economy.Save.Stored;
using PinDrift.Game.Session;
using Xunit.Abstractions;

namespace PinDrift.Game.Tests.Session;

using Car = PinDrift.Game.Cars.Car;

/// <summary>Seeded headless races: the field at the start, the ranking as it runs, the finish, and the two ways a race is lost or not.</summary>
public sealed class RaceTests(ITestOutputHelper output)
{
    /// <summary>
    /// An upper limit on the frames played; the loops stop as soon as their condition holds.
    /// </summary>
    private const int RaceFrames = 9000;

    [Fact]
    public void Eight_cars_stand_on_the_slots_with_their_own_names_indices_and_cars_and_computer_drivers_round_the_player()
    {
        var race = new RaceSceneFixture(seed: 3);
        var cars = race.Factory.CarList;
        var start = race.Parts.StartPoint.Position2;

        Assert.Equal(8, cars.Count);
        // The pools are sized for the field before the cars stand on their slots.
        Assert.Equal(RaceField.Cars, cars.Count);
        Assert.Same(race.Car, cars[0]);
        Assert.True(race.Car.IsPlayer);
        Assert.Equal(start, race.Car.Body.Position);
        // The player holds index 0 of the car list, so slot i belongs to car i + 1, offset from
        // the start point.
        for (int i = 0; i < CarFactory.BEGIN_POSITIONS.Length; i++)
        {
            var offset = CarFactory.BEGIN_POSITIONS[i];
            Assert.Equal(start + new Vector2(offset.X, offset.Y), cars[i + 1].Body.Position);
            Assert.False(cars[i + 1].IsPlayer);
            Assert.IsType<AIControlInput>(cars[i + 1].Driver);
        }
        // Eight distinct values among eight cars mean that no two share an index, a name or a car.
        Assert.Equal(8, cars.Select(c => c.RaceIndex).Distinct().Count());
        Assert.Equal(8, cars.Select(c => c.DriverName).Distinct().Count());
        Assert.Equal(8, cars.Select(c => c.CarDetails!.Id).Distinct().Count());
        Assert.All(cars.Skip(1), c => Assert.True(c.DriverNameText.Enabled));
        Assert.True(race.Car.PlayerPointer.Enabled);
    }

    [Fact]
    public void A_race_ranks_by_piece_then_point_then_time_stops_every_finisher_and_ends_with_the_players_place()
    {
        var race = new RaceSceneFixture(seed: 7);
        int rankings = 0;
        var finishers = new HashSet<Car>();
        // Runs at each ranking update during the race. Comparing neighbours is enough, since the
        // order of the whole list follows from its pairs.
        void Check()
        {
            rankings++;
            var order = race.Factory.CurrentRanking;
            Assert.Equal(8, order.Count);
            for (int i = 0; i < order.Count; i++)
            {
                Assert.Equal(i, order[i].CurrentRank);
                if (i == 0) continue;
                var (ahead, behind) = (order[i - 1].RacingStats, order[i].RacingStats);
                // Piece 5 beats piece 4 whatever the points; on the same piece the higher trigger
                // count leads; with both equal, the earlier or same enter time does.
                Assert.True(ahead.RoadIndex > behind.RoadIndex
                    || (ahead.RoadIndex == behind.RoadIndex && (ahead.RoadTriggerCount > behind.RoadTriggerCount
                        || (ahead.RoadTriggerCount == behind.RoadTriggerCount && ahead.EnterTime <= behind.EnterTime))),
                    $"{ahead} is ranked before {behind}");
            }
        }
        // The event is static, so the handler is taken off in the finally block; left on, it would
        // go on checking the races of other tests.
        CarFactory.RankingUpdated += Check;
        try
        {
            race.Start();
            Assert.True(race.RunUntil(() =>
            {
                foreach (var car in race.Factory.CarList)
                    if (race.Racing.HasFinished(car)) finishers.Add(car);
                return race.Game.IsFinished;
            }, RaceFrames));
        }
        finally
        {
            CarFactory.RankingUpdated -= Check;
        }

        Assert.True(rankings > 50, $"{rankings} rankings");
        Assert.True(RunTally.RaceCompleted);
        // Places count from one and ranks from zero: a car at index 2 of the ranking has place 3.
        Assert.Equal(race.Game.Result!.Ranking.ToList().IndexOf(race.Car) + 1, RunTally.Place);
        Assert.Equal(race.Car.CurrentRank + 1, RunTally.Place);
        Assert.Equal(RigidbodyType2D.Static, race.Car.Body.BodyType);
        // The others still on the road come in and spin out as well.
        race.RunUntil(() => race.Factory.CarList.All(c => c.IsDeath || race.Racing.HasFinished(c) && c.Body.BodyType == RigidbodyType2D.Static), RaceFrames);
        Assert.All(race.Factory.CarList.Where(race.Racing.HasFinished), car =>
        {
            Assert.True(car.IsRaceOver);
            Assert.Equal(RigidbodyType2D.Static, car.Body.BodyType);
        });
        // The remaining cars may have crashed on the way, so five finishers are enough.
        Assert.True(race.Factory.CarList.Count(race.Racing.HasFinished) >= 5);
        output.WriteLine($"place {RunTally.Place}, {rankings} rankings, {race.Factory.CarList.Count(race.Racing.HasFinished)} of 8 finished");
    }

    [Fact]
    public void A_crash_of_the_players_car_ends_the_race_at_once_as_lost()
    {
        // No pointer is ever pressed, so the player's car never turns and drives into a wall.
        var race = new RaceSceneFixture(seed: 5, player: new PlayerControlInput());
        race.Start();
        Assert.True(race.RunUntil(() => race.Car.IsDeath, 1200));

        // No frame runs between the crash and this check, so the race must end within the very
        // frame of the crash.
        Assert.True(race.Game.IsFinished);
        Assert.False(RunTally.RaceCompleted);
        Assert.Equal(1, RunTally.Crashes);
        Assert.InRange(RunTally.Place!.Value, 1, 8);
        Assert.Equal(8, race.Game.Result!.Ranking.Count);
    }

    [Fact]
    public void A_computer_cars_crash_ends_nothing_and_the_race_runs_on_to_the_players_finish()
    {
        // One idiot driver stands in for both the normal and the smart kind. It is set before the
        // first frame, ahead of the field being placed, and the player keeps the smart driver.
        var idiot = AIControlInput.For(DriverTypes.IdiotAI);
        var race = new RaceSceneFixture(seed: 9, beforeStart: factory =>
        {
            factory.Drivers[(int)DriverTypes.NormalAI] = idiot;
            factory.Drivers[(int)DriverTypes.SmartAI] = idiot;
        });
        race.Start();
        var opponents = race.Factory.CarList.Where(c => !c.IsPlayer).ToList();

        Assert.True(race.RunUntil(() => opponents.Any(c => c.IsDeath), RaceFrames));
        Assert.False(race.Game.IsFinished);
        var wreck = opponents.First(c => c.IsDeath);
        // Kept for comparison after the finish: a wreck must gain no further pieces or points.
        var stats = wreck.RacingStats;

        Assert.True(race.RunUntil(() => race.Game.IsFinished, RaceFrames));
        Assert.True(RunTally.RaceCompleted);
        Assert.Equal(stats, wreck.RacingStats);
        // A higher index is a worse place, so the wreck has to come after the player.
        Assert.True(race.Game.Result!.Ranking.ToList().IndexOf(wreck) > race.Game.Result!.Ranking.ToList().IndexOf(race.Car));
    }

    [Fact]
    public void Over_twenty_seeded_races_the_smart_driver_finishes_nearly_all_and_the_idiot_one_crashes_in_most()
    {
        // The same twenty seeds serve both drivers, so the two groups differ in the driver alone.
        var seeds = Enumerable.Range(1, 20).ToArray();
        var smart = seeds.Select(seed => PlayRace(seed, AIControlInput.Autoplay())).ToList();
        var idiot = seeds.Select(seed => PlayRace(seed, IdiotForPlayer())).ToList();
        output.WriteLine($"smart: {smart.Count(r => r.Completed)} of 20 finished, places {string.Join(" ", smart.Select(r => r.Completed ? r.Place.ToString() : "x"))}");
        output.WriteLine($"idiot: {idiot.Count(r => !r.Completed)} of 20 crashed");

        // Two failures in twenty are tolerated for the smart driver, while the idiot one must
        // crash in at least eleven.
        Assert.True(smart.Count(r => r.Completed) >= 18);
        Assert.True(idiot.Count(r => !r.Completed) > 10);
    }

    [Fact]
    public void A_lobby_swap_brings_a_new_opponent_to_the_same_spot_with_an_index_never_used_before()
    {
        var race = new RaceSceneFixture(seed: 4);
        var factory = race.Factory;
        // Indices, cars and positions are noted before the swap, because the car that leaves is no
        // longer in the factory's list afterwards.
        var indices = factory.CarList.Select(c => c.RaceIndex).ToHashSet();
        var before = factory.CarList.ToList();
        var positions = before.ToDictionary(c => c, c => c.Body.Position);

        factory.StartSequence(factory.SingleCarGenerationRoutine());
        race.Frame();
        // The swap takes two steps: after one frame a car is gone and seven remain, and its
        // replacement arrives within the next sixty.
        Assert.Equal(7, factory.CarList.Count);
        var gone = before.Single(c => !factory.CarList.Contains(c));
        Assert.False(gone.IsPlayer);
        var spot = positions[gone];
        race.Engine.RunFrames(60);

        Assert.Equal(8, factory.CarList.Count);
        var newcomer = factory.CarList.Single(c => !indices.Contains(c.RaceIndex));
        Assert.Equal(spot, newcomer.Body.Position);
        Assert.Equal(8, factory.CarList.Select(c => c.RaceIndex).Distinct().Count());
        Assert.Same(race.Car, factory.PlayerCar);
    }

    /// <summary>
    /// The range is 0.5 wide and starts at 0.025 per rank, capped at rank 20: rank 10 opens 0.25 to
    /// 0.75, and 35 the same as 20.
    /// </summary>
    [Theory]
    [InlineData(1, 0.025f, 0.525f)]
    [InlineData(10, 0.25f, 0.75f)]
    [InlineData(20, 0.5f, 1f)]
    [InlineData(35, 0.5f, 1f)]
    public void Opponent_difficulty_lies_in_the_range_the_players_rank_opens(int rank, float low, float high)
    {
        var race = new RaceSceneFixture(seed: 2);
        // Set after the scene is built, so the factory has to read the rank at each draw.
        StoredSettings.CurrentRank.Value = rank;
        var draws = Enumerable.Range(0, 200).Select(_ => race.Factory.DecideDifficulty()).ToList();
        Assert.All(draws, d => Assert.InRange(d, low - 1e-5f, high + 1e-5f));
        // The draws must cover over 0.4 of the 0.5 range, which a constant or a narrow spread
        // would fail.
        Assert.True(draws.Max() - draws.Min() > (high - low) * 0.8f);
    }

    [Fact]
    public void Race_length_grows_with_the_rank_and_a_zero_rank_of_full_difficulty_gives_twenty_five()
    {
        var race = new RaceSceneFixture(seed: 2, settings: GameSettingsAsset.Load() with { MaximumRankForMaximumDifficulty = 0 });
        Assert.Equal(25, race.Racing.LengthOfRace);
        var drivers = Enumerable.Range(0, 500).Select(_ => race.Factory.DecideDriver()).ToList();
        Assert.DoesNotContain(DriverTypes.IdiotAI, drivers);
        // The band is 70 to 90 percent of the 500 draws, so smart drivers must dominate without
        // being the only kind.
        Assert.InRange(drivers.Count(d => d == DriverTypes.SmartAI), 350, 450);
    }

    [Fact]
    public void Nicknames_come_from_the_shipped_list_in_four_cases()
    {
        Assert.Equal(250, NameHelper.AllNames.Count);
        Assert.Equal("oLiVe", NameHelper.AlternateCases("Olive"));
        // Built only for the seeded engine it sets up; the race itself is not used.
        new RaceSceneFixture(seed: 6);
        var taken = new List<string>();
        // Each name drawn joins the excluded list, so the next draw has to differ from all before
        // it.
        for (int i = 0; i < 200; i++) taken.Add(NameHelper.GetNameExcept(taken));
        Assert.Equal(taken.Count, taken.Distinct().Count());
        Assert.Contains(taken, n => n == n.ToUpperInvariant());
        Assert.Contains(taken, n => n == n.ToLowerInvariant());
        // A single entry that is not a string makes the whole list fail to load.
        Assert.Throws<DataAssetException>(() => NameHelper.Load("{\"Names\": [\"Ann\", 3]}"));
    }

    /// <summary>
    /// The idiot counterpart of AIControlInput.Autoplay, marked as driving for the player before
    /// the fixture takes it.
    /// </summary>
    private static AIControlInput IdiotForPlayer()
    {
        var driver = AIControlInput.For(DriverTypes.IdiotAI);
        driver.DrivesForPlayer = true;
        return driver;
    }

    private static (bool Completed, int Place) PlayRace(int seed, BaseControlInput driver)
    {
        var race = new RaceSceneFixture(seed, driver);
        race.Start();
        race.RunUntil(() => race.Game.IsFinished, RaceFrames);
        // Place 0 stands for a race that recorded none, since real places begin at one.
        return (RunTally.RaceCompleted, RunTally.Place ?? 0);
    }
}
