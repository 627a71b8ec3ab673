using PinDrift.Game.Data.Cars;
using PinDrift.Game.Data;

namespace PinDrift.Game.Economy.Cars;

/// <summary>
/// Loads and checks the roster asset data/cars/CarRoster.json: every car of the game in market order.
/// Ids and keys are unique, and the daily-reward cars count 1, 2, 3 ... in the order listed, since the
/// calendar gives them in that order.
/// </summary>
public static class CarRosterAsset
{
    public const string FileName = "CarRoster.json";

    private const string CARS = "Cars";

    public static string DefaultPath => Path.Combine(AppContext.BaseDirectory, "data", "cars", FileName);

    /// <summary>
    /// A fresh roster from the shipped asset, each car with its unlock state still to be read; throws
    /// <see cref="DataAssetException"/> when the asset is unusable.
    /// </summary>
    public static IReadOnlyList<CarSetup> Load() => Read(JsonAssetReader.Open(DefaultPath));

    public static IReadOnlyList<CarSetup> Parse(string json) => Read(JsonAssetReader.Parse(FileName, json));

    private static IReadOnlyList<CarSetup> Read(JsonAssetReader json)
    {
        var cars = json.List(CARS, ReadCar);
        if (cars.Count == 0) throw json.Fail(CARS, "needs at least one car");
        var ids = new Dictionary<int, int>();
        var keys = new Dictionary<string, int>(StringComparer.Ordinal);
        int dailyCount = 0;
        for (int i = 0; i < cars.Count; i++)
        {
            var car = cars[i];
            if (!ids.TryAdd(car.Id, i)) throw json.Fail($"{CARS}[{i}].Id", $"repeats the id {car.Id} of car {ids[car.Id]}");
            if (!keys.TryAdd(car.Key, i)) throw json.Fail($"{CARS}[{i}].Key", $"repeats the key \"{car.Key}\" of car {keys[car.Key]}");
            if (car.UnlockType != CarUnlockType.DailyReward) continue;
            dailyCount++;
            if (car.ValueToUnlock != dailyCount)
                throw json.Fail($"{CARS}[{i}].ValueToUnlock", $"must be {dailyCount}: daily-reward cars count 1, 2, 3 ... in roster order, is {car.ValueToUnlock}");
        }
        if (!cars.Any(car => car.UnlockType is CarUnlockType.Default or CarUnlockType.Available))
            throw json.Fail(CARS, "needs a car owned from the start (unlock type Default)");
        return cars;
    }

    private static CarSetup ReadCar(JsonAssetReader car)
    {
        var unlockType = EnumField.Read<CarUnlockType>(car, "UnlockType");
        int valueToUnlock = car.Int("ValueToUnlock");
        bool counts = unlockType is CarUnlockType.VideoWatch or CarUnlockType.WithGarnixes or CarUnlockType.DailyReward;
        if (counts ? valueToUnlock < 1 : valueToUnlock < 0)
            throw car.Fail("ValueToUnlock", $"must be {(counts ? "at least 1" : "0 or more")} for a {unlockType} car, is {valueToUnlock}");
        return new CarSetup(
            car.Int("Id"),
            NonEmpty(car, "Name"),
            NonEmpty(car, "Key"),
            EnumField.Read<CarTypes>(car, "Type"),
            unlockType,
            valueToUnlock,
            new CarPalette(car.Color("Body"), car.Color("Accent"), car.Color("Fever")));
    }

    private static string NonEmpty(JsonAssetReader json, string name)
    {
        string text = json.String(name);
        if (string.IsNullOrWhiteSpace(text)) throw json.Fail(name, "must not be empty");
        return text;
    }
}
