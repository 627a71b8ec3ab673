using PinDrift.Game.Data.Cars;
using PinDrift.Game.Economy.Cars;
using PinDrift.Game.Economy.Profile;
using PinDrift.Game.Foundation;

namespace PinDrift.Game.Goals.Daily;

/// <summary>
/// Offers the daily-reward calendar when the game starts and answers how many daily-reward cars it has
/// given. The menu asks <see cref="ShouldOffer"/> as it opens: yes at the app's first load (or at the
/// third restart of the very first launch), never during the very first launch otherwise.
/// </summary>
public sealed class DailyRewardsManager : GameBehaviour, IDailyCarCount
{
    private DailyRewardCalendar? calendar;

    /// <summary>True from app start until the first offer check; the first scene clears it.</summary>
    public static bool IsInitialLoad { get; set; } = true;

    public DailyRewardCalendar Calendar => calendar ??= DailyRewardsAsset.Load();

    public int ClaimedCars => Calendar.ClaimedCars;

    public DailyRewardsManager WithCalendar(DailyRewardCalendar data)
    {
        calendar = data;
        return this;
    }

    /// <summary>The start-up check; clears the initial-load flag whenever it got past the first test.</summary>
    public bool ShouldOffer()
    {
        var profile = PlayerProfile.Current;
        bool thirdRestart = profile.InitialGameCount == 3;
        if (!IsInitialLoad && !thirdRestart) return false;
        IsInitialLoad = false;
        if (profile.IsNewUser && !thirdRestart) return false;
        return Calendar.IsDue;
    }
}
