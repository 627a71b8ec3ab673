using PinDrift.Game.Data;

namespace PinDrift.Game.Ads.House;

/// <summary>What a house advert reports as its paid impression: the network's name and the revenue booked for one showing.</summary>
public sealed record HouseAdSettings(string NetworkName, double RevenueUsd)
{
    public const string FILE_NAME = "HouseAdverts.json";

    public static string DefaultPath => Path.Combine(AppContext.BaseDirectory, "data", "ads", FILE_NAME);

    public static HouseAdSettings Load(string? path = null)
    {
        var asset = JsonAssetReader.Open(path ?? DefaultPath);
        string network = asset.String("networkName");
        if (network.Trim().Length == 0) throw asset.Fail("networkName", "must not be empty");
        float revenue = asset.Float("revenueUsd");
        if (revenue < 0) throw asset.Fail("revenueUsd", "must not be negative");
        return new HouseAdSettings(network, revenue);
    }
}
