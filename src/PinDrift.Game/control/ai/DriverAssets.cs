using PinDrift.Game.Control.Drivers;
using PinDrift.Game.Data;

namespace PinDrift.Game.Control.AI;

/// <summary>
/// Loads and checks the computer driver assets data/drivers/IdiotAI.json, NormalAI.json and
/// SmartAI.json, one file per kind named after it.
/// </summary>
public static class DriverAssets
{
    private static readonly Lazy<DriverSet> shared = new(Load);

    public static string Folder => Path.Combine(AppContext.BaseDirectory, "data", "drivers");

    /// <summary>The shipped drivers, read on first use.</summary>
    public static DriverSet Shared => shared.Value;

    public static string FileName(DriverTypes type) => $"{type}.json";

    /// <summary>A fresh copy of the shipped drivers; throws <see cref="DataAssetException"/> when one is unusable.</summary>
    public static DriverSet Load() => new(Open(DriverTypes.IdiotAI), Open(DriverTypes.NormalAI), Open(DriverTypes.SmartAI));

    public static AIControlInput Parse(DriverTypes type, string json) => Read(JsonAssetReader.Parse(FileName(type), json));

    private static AIControlInput Open(DriverTypes type) => Read(JsonAssetReader.Open(Path.Combine(Folder, FileName(type))));

    private static AIControlInput Read(JsonAssetReader json)
    {
        var driver = new AIControlInput
        {
            IsSmart = json.Bool("IsSmart"),
            WaitTime = NotNegative(json, "WaitTime"),
            PressTime = NotNegative(json, "PressTime"),
            minWaitFling = NotNegative(json, "minWaitFling"),
            maxWaitFling = NotNegative(json, "maxWaitFling"),
            flingCooldown = NotNegative(json, "flingCooldown"),
        };
        if (!driver.IsSmart && driver.PressTime <= 0f) throw json.Fail("PressTime", "must be above 0 for a driver in rhythm mode, or it never holds");
        return driver;
    }

    private static float NotNegative(JsonAssetReader json, string name)
    {
        float value = json.Float(name);
        if (value < 0f) throw json.Fail(name, $"must not be negative, is {value}");
        return value;
    }
}
