using System.Numerics;
using GarnixGames.CameraScripts;
using GarnixGames.Cars;
using GarnixGames.Control;
using PinDrift.Engine;

namespace GarnixGames.Session;

/// <summary>
/// Puts cars on the road: takes a car of the right kind from the pool, gives it its own copy of a
/// driver, its kind's looks and stats and a race index, and keeps the list of cars on the road, which
/// the race ranking is taken over. The player's car stands at the start point, followed by the camera.
/// </summary>
public sealed class CarFactory : MonoSingleton<CarFactory>
{
    private const string SelectedCarKey = "LastSelectedCarIndex";
    private const int DefaultSelectedCarId = 4;

    public Transform? carsParent;
    public List<CarTemplates> carTemplates = new();

    /// <summary>Driver templates indexed by <see cref="DriverTypes"/>; every car gets its own copy.</summary>
    public BaseControlInput?[] drivers = [new PlayerControlInput()];

    public Camera2DFollow? camera2DFollow;
    public Transform? carStartingPoint;

    /// <summary>The cars that can be driven, in market order.</summary>
    public IReadOnlyList<CarSetup> roster = [];

    public List<Car> carList = new();
    public List<CarSetup> selectedCarSetups = new();

    public Car? PlayerCar { get; set; }

    protected override bool UsesBaseCreationStep => false;

    /// <summary>A car of the setup's kind from the pool, prepared for <paramref name="driver"/>; null when the pool has none.</summary>
    public Car? GenerateCar(CarSetup setup, DriverTypes driver, float difficulty)
    {
        var template = carTemplates.Find(t => t.Type == setup.Type) ?? (carTemplates.Count > 0 ? carTemplates[0] : null);
        if (template is null || ObjectPooler.Instance is not { } pooler) return null;
        if (pooler.GetPooledObject(template.Template.MainComponentType.Name, "")?.GetComponent<Car>() is not { } car) return null;
        car.Transform.SetParent(carsParent, worldPositionStays: true);

        car.Driver = GetDriver(driver);
        car.Body.Rotation = carStartingPoint?.Rotation ?? 0f;
        car.ChangeSelectedCar(setup);
        car.SetCarStats();
        car.RaceIndex = carList.Count;
        carList.Add(car);
        car.OnTurn += OnTurn;
        car.SetNameAndPointer();
        selectedCarSetups.Add(setup);
        return car;
    }

    /// <summary>Replaces or creates the player's car from the stored selected car, at the start point, with the camera on it.</summary>
    public void UpdatePlayerCar()
    {
        if (SelectedSetup() is not { } setup) return;
        if (PlayerCar is { } old)
        {
            selectedCarSetups.RemoveAll(s => s.Image == old.CarSprite);
            carList.Remove(old);
            old.Deactivate();
        }
        PlayerCar = GenerateCar(setup, DriverTypes.Player, 0f);
        if (PlayerCar is not { } car) return;
        car.LoadHealthFromStats();
        car.Body.Position = carStartingPoint?.Position2 ?? Vector2.Zero;
        car.UpdateShadow();
        if (camera2DFollow is { } follow)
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
        return index < drivers.Length ? drivers[index]?.CreateCopy() : null;
    }

    /// <summary>A finished swing goes to the race manager as a perfect or a miss.</summary>
    public void OnTurn(Car car, bool isPerfect)
    {
        if (RacingManager.Instance is not { } racing) return;
        if (isPerfect) racing.PerfectSuccess(car);
        else racing.PerfectFail(car);
    }

    /// <summary>At the start of a race the labels over the cars fade; a solo run shows none.</summary>
    public void OnGameStart()
    {
        if (RacingManager.Instance is not { IsMultiplayer: true }) return;
        foreach (var car in carList) car.FadeOutNameAndPointer();
    }

    /// <summary>The race order: furthest piece first, then further into it, then who got there first; ties keep list order.</summary>
    public List<Car> GetCurrentRanking()
    {
        var ranking = new List<Car>(carList);
        // A stable insertion sort: the list is short and nearly sorted between updates.
        for (int i = 1; i < ranking.Count; i++)
        {
            var car = ranking[i];
            int j = i - 1;
            while (j >= 0 && IsAhead(car.RacingStats, ranking[j].RacingStats))
            {
                ranking[j + 1] = ranking[j];
                j--;
            }
            ranking[j + 1] = car;
        }
        return ranking;
    }

    /// <summary>Every car's place in the race order becomes its rank.</summary>
    public void UpdateRacingStats()
    {
        if (GameManager.Instance is not { IsStarted: true }) return;
        var ranking = GetCurrentRanking();
        for (int i = 0; i < ranking.Count; i++) ranking[i].CurrentRank = i;
    }

    /// <summary>Every car back to its pool; the lists start empty.</summary>
    public void ClearCars()
    {
        foreach (var car in carList) car.Deactivate();
        carList = new List<Car>();
        selectedCarSetups = new List<CarSetup>();
        PlayerCar = null;
    }

    private CarSetup? SelectedSetup()
    {
        int id = SceneObject.Runtime.Settings.GetInt(SelectedCarKey, DefaultSelectedCarId);
        foreach (var setup in roster)
            if (setup.Id == id) return setup;
        return roster.Count > 0 ? roster[0] : null;
    }

    private static bool IsAhead(RacingStatDetails a, RacingStatDetails b)
    {
        if (a.RoadIndex != b.RoadIndex) return a.RoadIndex > b.RoadIndex;
        if (a.RoadTriggerCount != b.RoadTriggerCount) return a.RoadTriggerCount > b.RoadTriggerCount;
        return a.EnterTime < b.EnterTime;
    }
}
