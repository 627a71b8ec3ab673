/*
 * Checks when daily and weekly quests are drawn and when they are renewed. Each test builds a
 * QuestFixture at the fixed Tuesday, launches again at another time where needed, and then
 * compares the active quest lists and the reset times held in the shared GameData record.
 * MarkProgress must run before the launch under test, because renewal is recognised only by the
 * marks it wipes. Expected times are UTC instants of Berlin midnight.
 */
using PinDrift.Game.Economy.Save;
using PinDrift.Game.Goals.Calendar;

namespace PinDrift.Game.Tests.Goals;

public class QuestResetTests
{
    // Tuesday 10 March 2026, 11:00 in Berlin.
    private static readonly DateTime Tuesday = new(2026, 3, 10, 10, 0, 0, DateTimeKind.Utc);

    [Fact]
    public void TheFirstLaunchDrawsThreeDailyAndSevenWeeklyQuestsOfDifferentKinds()
    {
        using var quests = new QuestFixture(Tuesday);
        var daily = quests.Quests.GetActiveDailyQuests();
        var weekly = quests.Quests.GetActiveWeeklyQuests();
        Assert.Equal(3, daily.Count);
        Assert.Equal(7, weekly.Count);
        // The second argument picks the daily (true) or weekly (false) quest data. As many
        // distinct types as quests means that no type was drawn twice.
        Assert.Equal(3, daily.Select(q => quests.Quests.GetQuestData(q.questId, true)!.Type).Distinct().Count());
        Assert.Equal(7, weekly.Select(q => quests.Quests.GetQuestData(q.questId, false)!.Type).Distinct().Count());
        var record = GameData.Instance.data;
        // Berlin is at UTC+1 here, so 23:00 UTC on the 10th is Wednesday's midnight, and 23:00 UTC
        // on Sunday the 15th is Monday's.
        Assert.Equal(new DateTimeOffset(2026, 3, 10, 23, 0, 0, TimeSpan.Zero).ToUnixTimeSeconds(), record.nextDailyReset);
        Assert.Equal(new DateTimeOffset(2026, 3, 15, 23, 0, 0, TimeSpan.Zero).ToUnixTimeSeconds(), record.nextWeeklyReset);
        Assert.True(record.firstDailyLaunch);
    }

    /// <summary>A second launch some time after the first: which lists are drawn anew, and the next resets then.</summary>
    [Theory]
    [InlineData("2026-03-10T20:00:00Z", false, false, "2026-03-10T23:00:00Z", "2026-03-15T23:00:00Z")] // same evening
    [InlineData("2026-03-11T08:00:00Z", true, false, "2026-03-11T23:00:00Z", "2026-03-15T23:00:00Z")]  // a day off
    [InlineData("2026-03-18T08:00:00Z", true, true, "2026-03-18T23:00:00Z", "2026-03-22T23:00:00Z")]   // a week off
    [InlineData("2026-03-15T23:30:00Z", true, true, "2026-03-16T23:00:00Z", "2026-03-22T23:00:00Z")]   // Monday 00:30
    [InlineData("2027-03-10T10:00:00Z", true, true, "2027-03-10T23:00:00Z", "2027-03-14T23:00:00Z")]   // a year on
    [InlineData("2026-03-29T10:00:00Z", true, true, "2026-03-29T22:00:00Z", "2026-03-29T22:00:00Z")]   // into summer time
    public void ALaterLaunchRenewsWhatIsDue(string later, bool dailyRenewed, bool weeklyRenewed, string nextDaily, string nextWeekly)
    {
        using var quests = new QuestFixture(Tuesday);
        MarkProgress(quests);

        quests.Launch(DateTimeOffset.Parse(later).UtcDateTime);

        var record = GameData.Instance.data;
        // MarkProgress left each quest at 1, so all zeros mean a new draw and an untouched list
        // gives false. The chest flag must be cleared in the same cases.
        Assert.Equal(dailyRenewed, quests.Quests.GetActiveDailyQuests().All(q => q.progress == 0));
        Assert.Equal(dailyRenewed, !record.dailyChestOpened);
        Assert.Equal(weeklyRenewed, quests.Quests.GetActiveWeeklyQuests().All(q => q.progress == 0));
        Assert.Equal(weeklyRenewed, record.weeklyCompletedCount == 0 && !record.weeklyReward3);
        Assert.Equal(DateTimeOffset.Parse(nextDaily).ToUnixTimeSeconds(), record.nextDailyReset);
        Assert.Equal(DateTimeOffset.Parse(nextWeekly).ToUnixTimeSeconds(), record.nextWeeklyReset);
    }

    [Fact]
    public void AClockSetAYearForwardAndBackNeverLocksTheResets()
    {
        using var quests = new QuestFixture(Tuesday);
        quests.Launch(Tuesday.AddYears(1));
        MarkProgress(quests);

        // By now the stored resets lie in March 2027, about a year ahead of this clock. Waiting
        // for them would freeze the quests, so a reset that far ahead has to count as due.
        quests.Launch(Tuesday.AddHours(1));

        var record = GameData.Instance.data;
        Assert.All(quests.Quests.GetActiveDailyQuests(), q => Assert.Equal(0, q.progress));
        Assert.Equal(ResetCalendar.NextDailyReset(), record.nextDailyReset);
        Assert.Equal(new DateTimeOffset(2026, 3, 15, 23, 0, 0, TimeSpan.Zero).ToUnixTimeSeconds(), record.nextWeeklyReset);
    }

    /// <summary>
    /// Sets values that a renewal has to undo, on the quests and on the record, and saves them so
    /// the stored data carries them into the next launch.
    /// </summary>
    private static void MarkProgress(QuestFixture quests)
    {
        foreach (var quest in quests.Quests.GetActiveDailyQuests()) quest.progress = 1;
        foreach (var quest in quests.Quests.GetActiveWeeklyQuests()) quest.progress = 1;
        var record = GameData.Instance.data;
        record.dailyChestOpened = true;
        record.weeklyCompletedCount = 3;
        record.weeklyReward3 = true;
        GameData.Instance.Save();
    }
}
