/*
 * Checks that SetCarStats copies the right table entry onto a car and leaves the car alone when
 * the table has none for its role. CarIn stores the mode, builds the scene and the car, and gives
 * the car a parsed table. A test then assigns the driver and calls SetCarStats, in that order,
 * because the role depends on both the mode and the driver.
 */
using PinDrift.Engine;
using PinDrift.Game.Cars;
using PinDrift.Game.Control.Drivers;
using PinDrift.Game.Data.Cars;
using PinDrift.Game.Road;
using PinDrift.Game.Scenes.Cars;
using PinDrift.Game.Session;
using PinDrift.Game.Tests.Foundation;

namespace PinDrift.Game.Tests.Data.Cars;

using Car = PinDrift.Game.Cars.Car;

/// <summary>A car takes its driving stats from the entry of its role: solo, the player in a race, or a computer car.</summary>
public sealed class SetCarStatsTests
{
    /// <summary>
    /// The numbers encode the entry's position: entry n holds n.1, n.2, n.3 and n.4, and a
    /// ReviveChance of n * 10 + 5. A test can work out what to expect from n alone, and a value
    /// copied from the wrong entry or into the wrong field shows up.
    /// </summary>
    private const string Stats = """
        {"StatsDatas": [
          {"StatsType": "ESolo", "TurnValueCurrentRoad": 1.1, "StabilizationAfterRopeValue": 1.2, "TurnValueRope": 1.3, "Velocity": 1.4, "CameraDistance": 8, "ReviveChance": 15, "Health": 300, "Income": 1},
          {"StatsType": "EMultiplayer", "TurnValueCurrentRoad": 2.1, "StabilizationAfterRopeValue": 2.2, "TurnValueRope": 2.3, "Velocity": 2.4, "CameraDistance": 9, "ReviveChance": 25, "Health": 100, "Income": 1},
          {"StatsType": "EBot", "TurnValueCurrentRoad": 3.1, "StabilizationAfterRopeValue": 3.2, "TurnValueRope": 3.3, "Velocity": 3.4, "CameraDistance": 9, "ReviveChance": 35, "Health": 100, "Income": 1}
        ]}
        """;

    /// <summary>
    /// Any driver that is not the player's will do for the computer's role, and no frames are run
    /// here, so Drive can stay empty.
    /// </summary>
    private sealed class ComputerDriver : BaseControlInput
    {
        public override void Drive(IDrivenCar car) { }
    }

    private static Car CarIn(bool race, string statsJson)
    {
        var engine = new EngineFixture();
        RoadLayers.Define(engine.Runtime);
        engine.Runtime.Rendering.SortingLayers.Define(PinDrift.Game.Scenes.GameScenes.SORTING_LAYERS);
        // The mode is stored before the RacingManager is added, so it is in place whenever the
        // manager first reads it.
        engine.Runtime.Settings.SetInt("MultiplayerConfigKey", race ? 1 : 0);
        var scene = engine.Runtime.Scenes.ActiveScene;
        new SceneObject("Racing Manager", scene).AddComponent<RacingManager>();
        var car = CarTemplate.Build(scene, new Car());
        car.CarStatsList = CarStatsAsset.Parse(statsJson);
        return car;
    }

    [Theory]
    [InlineData(false, true, 1)]
    [InlineData(false, false, 1)]
    [InlineData(true, true, 2)]
    [InlineData(true, false, 3)]
    public void Each_role_copies_its_own_entry(bool race, bool player, int entry)
    {
        var car = CarIn(race, Stats);
        car.Driver = player ? new PlayerControlInput() : new ComputerDriver();

        car.SetCarStats();

        // Entry 2 expects 2.1, 2.2, 2.3, 2.4 and 25. Near is needed because a sum such as 2 + 0.1f
        // need not be the same float as 2.1 parsed from the table.
        Assert.Equal((entry + 0.1f, entry + 0.2f, entry + 0.3f, entry + 0.4f, entry * 10f + 5f),
            (car.TurnValueCurrentRoad, car.StabilizationAfterRopeValue, car.TurnValueRope, car.DefaultVelocity, car.ReviveChance), new Near());
        Assert.Equal(entry == 1 ? 300 : 100, car.Health!.CurrentHp);
    }

    [Fact]
    public void A_raised_health_entry_reaches_the_cars_hearts_when_the_stats_are_loaded_again()
    {
        var car = CarIn(race: false, Stats);
        car.Driver = new PlayerControlInput();
        car.SetCarStats();
        // Listening starts after the first load, so the list holds just what the second load
        // announces.
        var shown = new List<int>();
        // The event belongs to the Health type and not to this car, so the handler is removed in
        // the finally block; otherwise it would outlive the test, even a failing one.
        Health.OnHealthCountChanged += shown.Add;
        try
        {
            // Edits the entry inside the car's own list, which works because GetFor hands back the
            // stored object.
            car.CarStatsList!.GetFor(EStatsType.ESolo)!.Health = 400;
            car.SetCarStats();
        }
        finally { Health.OnHealthCountChanged -= shown.Add; }

        Assert.Equal(400, car.Health!.CurrentHp);
        Assert.Equal([400], shown);
    }

    [Fact]
    public void A_table_without_the_cars_role_leaves_what_the_car_has()
    {
        var car = CarIn(race: true, Stats);
        // The solo and race entries stay in the table, so falling back to either would show as 1.x
        // or 2.x values instead of the 3, 3, 3, 5 and 0 the car already has.
        car.CarStatsList = new CarStatsList(car.CarStatsList!.StatsDatas.Where(s => s.StatsType != EStatsType.EBot));
        car.Driver = new ComputerDriver();

        car.SetCarStats();

        Assert.Equal((3f, 3f, 3f, 5f, 0f), (car.TurnValueCurrentRoad, car.StabilizationAfterRopeValue, car.TurnValueRope, car.DefaultVelocity, car.ReviveChance));
    }

    private sealed class Near : IEqualityComparer<(float, float, float, float, float)>
    {
        public bool Equals((float, float, float, float, float) a, (float, float, float, float, float) b) =>
            Close(a.Item1, b.Item1) && Close(a.Item2, b.Item2) && Close(a.Item3, b.Item3) && Close(a.Item4, b.Item4) && Close(a.Item5, b.Item5);

        /// <summary>
        /// Two tuples within the tolerance count as equal though their bits differ, and equal
        /// values must share a hash code, so one constant serves for all.
        /// </summary>
        public int GetHashCode((float, float, float, float, float) value) => 0;

        private static bool Close(float a, float b) => MathF.Abs(a - b) < 1e-4f;
    }
}
