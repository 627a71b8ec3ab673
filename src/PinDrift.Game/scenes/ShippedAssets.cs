using PinDrift.Game.Ads.House;
using PinDrift.Game.Data.Cars;
using PinDrift.Game.Control.AI;
using PinDrift.Game.Data;
using PinDrift.Game.Economy.Upgrades;
using PinDrift.Game.Economy.Cars;
using PinDrift.Game.Remote;
using PinDrift.Game.Services.Consent;
using PinDrift.Game.Session;

namespace PinDrift.Game.Scenes;

/// <summary>
/// Reads every shipped data asset once before the boot (the executable calls it first), so that a broken one stops the start with its one-line
/// message (a <see cref="DataAssetException"/> naming the file and the field) instead of failing, or
/// quietly changing the game, when a race or a screen first needs it.
/// </summary>
public static class ShippedAssets
{
    public static void CheckAll()
    {
        GameSettingsAsset.Load();
        _ = CarStatsAsset.Shared;
        CarRosterAsset.Load();
        _ = DriverAssets.Shared;
        _ = NameHelper.AllNames;
        RemoteDataList.Load();
        UpgradeDataList.Load();
        UserConsentSettings.Load();
        HouseAdSettings.Load();
    }
}
