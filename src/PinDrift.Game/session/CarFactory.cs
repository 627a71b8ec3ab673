using System.Numerics;
using PinDrift.Engine;
using PinDrift.Game.Economy.Cars;
using PinDrift.Game.Economy.Profile;
using PinDrift.Game.Cars;
using PinDrift.Game.Control.AI;
using PinDrift.Game.Control.Cameras;
using PinDrift.Game.Control.Drivers;
using PinDrift.Game.Data.Cars;
using PinDrift.Game.Foundation.Pools;
using PinDrift.Game.Foundation.Singletons;

namespace PinDrift.Game.Session;

/// <summary>
/// Puts cars on the road: takes a car of the right kind from the pool, gives it its own copy of a
/// driver, its kind's looks and stats, a race index and a nickname, and keeps the list of cars on the
/// road, which the race ranking is taken over. The player's car stands at the start point, followed by
/// the camera; in a race seven computer cars stand round it.
/// </summary>
public sealed partial class CarFactory : MonoSingleton<CarFactory>
{

    public Transform? CarsParent { get; set; }
    public List<CarTemplates> CarTemplates { get; set; } = new();

    /// <summary>Driver templates indexed by <see cref="DriverTypes"/>; every car gets its own copy.</summary>
    public BaseControlInput? [] Drivers { get; set; } = DriverAssets.Shared.DriverArray(new PlayerControlInput());

    public Camera2DFollow? Camera2DFollow { get; set; }
    public Transform? CarStartingPoint { get; set; }

    /// <summary>The cars that can be driven, in market order.</summary>
    public IReadOnlyList<CarSetup> Roster { get; set; } = [];

    public List<Car> CarList { get; set; } = new();
    public List<CarSetup> SelectedCarSetups { get; set; } = new();

    /// <summary>Nicknames handed out in this scene.</summary>
    public List<string> Names { get; set; } = new();

    // Pins key their joints by race index, so an index is never handed out twice while the road has
    // cars, even after a lobby swap or a car change has taken a car out of the middle of the list; only
    // an empty road (every car and its joints back in the pool) counts from 0 again.
    private int nextRaceIndex;

    public Car? PlayerCar { get; set; }

    private Action<Car, bool>? turned;
    private Action<Car>? reviveDue, outOfHearts, raceProgressed;
    private Action<Car, int>? passedMarker;

    protected override bool UsesBaseCreationStep => false;

    protected override void Awake()
    {
        base.Awake();
        turned = OnTurn;
        reviveDue = OnReviveDue;
        outOfHearts = OnOutOfHearts;
        raceProgressed = OnRaceProgressed;
        passedMarker = OnPassedMarker;
    }

    private static bool IsRace => RacingManager.Instance is { IsMultiplayer: true };

    /// <summary>A car of the setup's kind from the pool, prepared for <paramref name="driver"/>; null when the pool has none.</summary>
    public Car? GenerateCar(CarSetup setup, DriverTypes driver, float difficulty)
    {
        var template = CarTemplates.Find(t => t.Type == setup.Type) ?? (CarTemplates.Count > 0 ? CarTemplates[0] : null);
        if (template is null || ObjectPooler.Instance is not { } pooler) return null;
        if (pooler.GetPooledObject(template.Template.MainComponentType.Name, "")?.GetComponent<Car>() is not { } car) return null;
        car.Transform.SetParent(CarsParent, worldPositionStays: true);
        // The cars' let-go tyre marks stay beside them until they fade: room for a whole field's, so dropping one grows nothing.
        CarsParent?.EnsureChildCapacity(RaceField.Cars * (1 + Car.MarksPerRaceCar));

        var copy = GetDriver(driver);
        if (copy is AIControlInput computer && driver != DriverTypes.Player) computer.Difficulty = difficulty;
        car.Driver = copy;
        car.Body.Rotation = CarStartingPoint?.Rotation ?? 0f;
        car.ChangeSelectedCar(setup);
        car.SetCarStats();
        car.RaceIndex = nextRaceIndex++;
        CarList.Add(car);
        car.OnTurn += turned;
        car.Crash.ReviveDue += reviveDue;
        car.Crash.OutOfHearts += outOfHearts;
        car.RaceProgressed += raceProgressed;
        car.PassedMarker += passedMarker;

        string name = NameHelper.GetNameExcept(Names);
        Names.Add(name);
        car.DriverName = name;
        car.Label.Show();
        SelectedCarSetups.Add(setup);
        return car;
    }

    /// <summary>Replaces or creates the player's car from the stored selected car, at the start point, with the camera on it.</summary>
    public void UpdatePlayerCar()
    {
        if (SelectedSetup() is not { } setup) return;
        if (PlayerCar is { } old) RemoveCar(old);
        PlayerCar = GenerateCar(setup, DriverTypes.Player, 0f);
        if (PlayerCar is not { } car) return;
        PlaceAt(car, CarStartingPoint?.Position2 ?? Vector2.Zero);
        if (Camera2DFollow is { } follow)
        {
            follow.Target = car.SceneObject;
            var rig = follow.Transform.Position;
            follow.Transform.Position = new Vector3(car.Transform.Position2, rig.Z);
            follow.SetInitialPosition(car.Transform.Position);
        }
    }

    /// <summary>A private copy of the driver template of <paramref name="type"/>.</summary>
    public BaseControlInput? GetDriver(DriverTypes type)
    {
        int index = (int)type;
        return index < Drivers.Length ? Drivers[index]?.CreateCopy() : null;
    }

    /// <summary>Every car back to its pool; the lists start empty.</summary>
    public void ClearCars()
    {
        foreach (var car in CarList) car.Deactivate();
        CarList = new List<Car>();
        SelectedCarSetups = new List<CarSetup>();
        PlayerCar = null;
        nextRaceIndex = 0;
    }

    /// <summary>Takes a car off the road: its setup is free again and it goes back to its pool.</summary>
    private void RemoveCar(Car car)
    {
        SelectedCarSetups.RemoveAll(s => s.Image() == car.CarSprite);
        CarList.Remove(car);
        car.Deactivate();
    }

    private static void PlaceAt(Car car, Vector2 position)
    {
        car.Body.Position = position;
        car.UpdateShadow();
    }

    private CarSetup? SelectedSetup()
    {
        int id = PlayerProfile.Current.SelectedCarId;
        foreach (var setup in Roster)
            if (setup.Id == id) return setup;
        return Roster.Count > 0 ? Roster[0] : null;
    }
}
