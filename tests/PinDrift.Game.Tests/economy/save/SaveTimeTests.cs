/*
 * Checks the two ways the save keeps time: settings stamps as file-time text, and the record's
 * reset times as Unix seconds. Both take the present from the fixture's manual clock, so the
 * expected values are exact and a test can move time itself.
 */
using System.Globalization;
using PinDrift.Engine;
using PinDrift.Game.Economy.Save;
using PinDrift.Game.Economy.Save.Stored;

namespace PinDrift.Game.Tests.Economy.Save;

public class SaveTimeTests
{
    /// <summary>
    /// File time counts ticks of 100 nanoseconds from this date in UTC; the expected text is worked
    /// out from it by subtraction.
    /// </summary>
    private static readonly DateTime FileTimeEpoch = new(1601, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    [Fact]
    public void StampsAreStoredAsFileTimeTextAndReadBackAfterARestart()
    {
        using var save = new SaveFixture();
        // The extra 1234 ticks are 123.4 microseconds, which a format keeping only milliseconds
        // would lose.
        var stamp = new DateTime(2025, 3, 4, 5, 6, 7, DateTimeKind.Utc).AddTicks(1234);
        StoredSettings.DailyRewardTimestamp.Value = stamp;

        Assert.Equal((stamp - FileTimeEpoch).Ticks.ToString(CultureInfo.InvariantCulture), save.Store.GetString(StoredKeys.DAILY_REWARD_TIMESTAMP));
        save.Launch();
        var read = StoredSettings.DailyRewardTimestamp.Value;
        // DateTime equality ignores Kind, so Kind is compared separately.
        Assert.Equal((stamp, DateTimeKind.Utc), (read, read.Kind));
    }

    [Fact]
    public void AMissingStampReadsAsNowOnTheClockSeamUntilTheOwnerSetsIt()
    {
        using var save = new SaveFixture();
        Assert.Equal(save.Clock.UtcNow, StoredSettings.OffGameTimestamp.Value);
        save.Clock.Advance(TimeSpan.FromMinutes(5));
        Assert.Equal(save.Clock.UtcNow, StoredSettings.OffGameTimestamp.Value);
        Assert.False(save.Store.HasKey(StoredKeys.OFF_GAME_TIMESTAMP));
    }

    /// <summary>
    /// The cases are a text that is no number, a negative number, and one beyond the range of a
    /// long, which ends near 9.2 * 10^18.
    /// </summary>
    [Theory]
    [InlineData("yesterday")]
    [InlineData("-5")]
    [InlineData("99999999999999999999")]
    public void AStampThatIsNotAFileTimeIsKeptAsideAndReadsAsNow(string text)
    {
        using var save = new SaveFixture();
        using var log = RecordingLogSink.Install();
        save.Store.SetString(StoredKeys.MARKET_BONUS_TIMESTAMP, text);

        Assert.Equal(save.Clock.UtcNow, StoredSettings.MarketBonusTimestamp.Value);
        Assert.Equal(text, save.Store.GetString(DamagedData.AsideKey(StoredKeys.MARKET_BONUS_TIMESTAMP)));
        // The damaged text is moved, not copied: its own key is gone after the read.
        Assert.False(save.Store.HasKey(StoredKeys.MARKET_BONUS_TIMESTAMP));
        Assert.Single(log.MessagesAt(LogLevel.Warning));
    }

    [Fact]
    public void TheRecordKeepsUnixSecondsOnTheClockSeam()
    {
        using var save = new SaveFixture();
        save.Clock.UtcNow = new DateTime(2025, 6, 1, 0, 0, 30, DateTimeKind.Utc);
        var game = GameData.LoadOnce();
        game.data.nextDailyReset = SaveTime.NowUnixSeconds + 60;
        game.Save();

        // Midnight on 1 June 2025 UTC is 1748736000; the clock's 30 seconds and the added 60 make
        // 1748736090.
        Assert.Contains("\"nextDailyReset\":1748736090", save.Store.GetString(StoredKeys.SAVE_RECORD));
        Assert.Equal(new DateTime(2025, 6, 1, 0, 1, 30, DateTimeKind.Utc), SaveTime.FromUnixSeconds(game.data.nextDailyReset));
    }
}
