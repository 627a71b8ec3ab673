namespace PinDrift.Game.Data.Cars;

/// <summary>Loads and checks the driving stats asset data/cars/CarStats.json: one entry per role.</summary>
public static class CarStatsAsset
{
    public const string FileName = "CarStats.json";

    private static readonly Lazy<CarStatsList> shared = new(Load);

    public static string DefaultPath => Path.Combine(AppContext.BaseDirectory, "data", "cars", FileName);

    /// <summary>
    /// The one table of the process, read on first use: the cars read their role's entry from it and the
    /// upgrades rewrite its solo entry, so both must hold this same instance.
    /// </summary>
    public static CarStatsList Shared => shared.Value;

    /// <summary>A fresh copy of the shipped asset; throws <see cref="DataAssetException"/> when it is unusable.</summary>
    public static CarStatsList Load() => Read(JsonAssetReader.Open(DefaultPath));

    public static CarStatsList Parse(string json) => Read(JsonAssetReader.Parse(FileName, json));

    private static CarStatsList Read(JsonAssetReader json)
    {
        const string field = "StatsDatas";
        var entries = json.List(field, ReadEntry);
        for (int i = 0; i < entries.Count; i++)
            for (int j = 0; j < i; j++)
                if (entries[j].StatsType == entries[i].StatsType)
                    throw json.Fail($"{field}[{i}].StatsType", $"repeats the role {entries[i].StatsType} of entry {j}");
        // Every role drives a car: without its entry that car would fall back to stats not meant for it.
        foreach (var role in Enum.GetValues<EStatsType>())
            if (!entries.Any(entry => entry.StatsType == role)) throw json.Fail(field, $"has no entry for the role {role}");
        return new CarStatsList(entries);
    }

    private static CarStatsData ReadEntry(JsonAssetReader entry) => new()
    {
        StatsType = EnumField.Read<EStatsType>(entry, "StatsType"),
        TurnValueCurrentRoad = Positive(entry, "TurnValueCurrentRoad"),
        StabilizationAfterRopeValue = Positive(entry, "StabilizationAfterRopeValue"),
        TurnValueRope = Positive(entry, "TurnValueRope"),
        Velocity = Positive(entry, "Velocity"),
        CameraDistance = Positive(entry, "CameraDistance"),
        ReviveChance = Percent(entry, "ReviveChance"),
        Health = AtLeastOne(entry, "Health"),
        Income = Positive(entry, "Income"),
    };

    private static float Positive(JsonAssetReader json, string name)
    {
        float value = json.Float(name);
        if (value <= 0f) throw json.Fail(name, $"must be above 0, is {value}");
        return value;
    }

    private static float Percent(JsonAssetReader json, string name)
    {
        float value = json.Float(name);
        if (value is < 0f or > 100f) throw json.Fail(name, $"must be a percentage from 0 to 100, is {value}");
        return value;
    }

    // Health is taken as whole points, so anything below one would start a car already dead.
    private static float AtLeastOne(JsonAssetReader json, string name)
    {
        float value = json.Float(name);
        if (value < 1f) throw json.Fail(name, $"must be at least 1, is {value}");
        return value;
    }
}
