using System.Globalization;
using PinDrift.Game.Data.Cars;
using PinDrift.Game.Economy.Cars;
using PinDrift.Game.Economy.Save.Records;
using PinDrift.Game.Services.Analytics;

namespace PinDrift.Game.Goals;

/// <summary>Tells analytics that a goal gave a car: "chest_reward" for quest, chest and milestone cars, "daily_reward" for the calendar's.</summary>
public static class CarUnlockReport
{
    public const string CHEST_REWARD = "chest_reward";
    public const string DAILY_REWARD = "daily_reward";

    public static void Send(CarSetup car, string kind) =>
        AnalyticsManager.Instance?.TrackUnlockSkin(new SkinUnlockTrackingData(car.Id.ToString(CultureInfo.InvariantCulture), kind, car.Type.ToString()));
}
