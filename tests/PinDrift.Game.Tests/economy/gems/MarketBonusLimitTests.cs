/*
 * Walks the market's bonus limit through one full period on SaveFixture's adjustable clock. The
 * period is timed from the first bonus paid, not from the market's opening, and the stored
 * timestamp has to carry it across a relaunch.
 */
using PinDrift.Game.Data;
using PinDrift.Game.Economy.Gems;
using PinDrift.Game.Economy.Save.Stored;
using PinDrift.Game.Tests.Economy.Save;

namespace PinDrift.Game.Tests.Economy.Gems;

public class MarketBonusLimitTests
{
    [Fact]
    public void TenBonusesADayFromTheFirstTakenAfterThePeriodRanOut()
    {
        using var save = new SaveFixture();
        var settings = GameSettings.Default;
        MarketBonusLimit.OnMarketOpened(settings);
        Assert.False(StoredSettings.MarketBonusTimestamp.IsStored);

        save.Clock.Advance(TimeSpan.FromHours(2));
        var firstBonus = SaveTime.UtcNow;
        for (int bonus = 1; bonus < MarketBonusLimit.MAX_BONUSES_PER_PERIOD; bonus++) Assert.True(MarketBonusLimit.RecordBonusPaid());
        // RecordBonusPaid tells whether another bonus is left, so the calls in the loop return
        // true and the one that reaches the limit returns false.
        Assert.False(MarketBonusLimit.RecordBonusPaid());

        save.Clock.Advance(TimeSpan.FromHours(23));
        MarketBonusLimit.OnMarketOpened(settings);
        Assert.False(MarketBonusLimit.CanShowBonus);

        save.Launch();
        save.Clock.UtcNow = firstBonus + TimeSpan.FromHours(25);
        Assert.Equal(firstBonus, StoredSettings.MarketBonusTimestamp.Value);
        MarketBonusLimit.OnMarketOpened(settings);
        Assert.True(MarketBonusLimit.CanShowBonus);
        Assert.Equal(0, MarketBonusLimit.TimesAwarded);
    }
}
