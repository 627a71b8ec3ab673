using PinDrift.Game.Data;
using PinDrift.Game.Economy.Profile;
using PinDrift.Game.Economy.Save.Stored;

namespace PinDrift.Game.Economy.Gems;

/// <summary>
/// At most ten market gem bonuses in a period of <see cref="GameSettings.MarketRewardButtonResetSeconds"/>
/// (a day by default). The period starts at the first bonus taken after the previous one ran out;
/// its stamp ("Timestamp", a file time) and count ("TimesAwarded") are stored at once.
/// </summary>
public static class MarketBonusLimit
{
    public const int MAX_BONUSES_PER_PERIOD = 10;

    public static int TimesAwarded => PlayerProfile.Current.MarketBonusesPaid;

    /// <summary>The bonus button shows while the count is below the limit.</summary>
    public static bool CanShowBonus => TimesAwarded < MAX_BONUSES_PER_PERIOD;

    /// <summary>The market opens: when the period has run out, a new one starts now with no bonus taken. An absent stamp counts as now.</summary>
    public static void OnMarketOpened(GameSettings settings)
    {
        var profile = PlayerProfile.Current;
        var elapsed = SaveTime.UtcNow - profile.MarketBonusPeriodStart;
        if (elapsed.TotalSeconds < settings.MarketRewardButtonResetSeconds) return;
        profile.MarketBonusPeriodStart = SaveTime.UtcNow;
        profile.MarketBonusesPaid = 0;
    }

    /// <summary>A market bonus was paid. Returns whether the button may still show.</summary>
    public static bool RecordBonusPaid()
    {
        int count = TimesAwarded;
        var profile = PlayerProfile.Current;
        if (count == 0) profile.MarketBonusPeriodStart = SaveTime.UtcNow;
        profile.MarketBonusesPaid = count + 1;
        return CanShowBonus;
    }
}
