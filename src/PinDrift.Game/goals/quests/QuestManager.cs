using PinDrift.Engine;
using PinDrift.Game.Economy.Gems;
using PinDrift.Game.Economy.Upgrades;
using PinDrift.Game.Economy.Save;
using PinDrift.Game.Economy.Save.Records;
using PinDrift.Game.Foundation;
using PinDrift.Game.Goals.Calendar;

namespace PinDrift.Game.Goals.Quests;

/// <summary>
/// The live daily and weekly quests: drawn anew at local midnight and on Monday at local midnight,
/// advanced by play events (<see cref="EventReport"/>), collected for their rewards. The lists live in
/// the save record, which is saved after every change.
/// </summary>
public sealed partial class QuestManager : GameBehaviour
{
    public const int DAILY_QUEST_COUNT = 3;
    public const int WEEKLY_QUEST_COUNT = 7;

    private static QuestManager? instance;
    private static EngineRuntime? instanceRuntime;

    private QuestTables? tables;
    private readonly List<PlayerQuestProgress> activeDaily = [];
    private readonly List<PlayerQuestProgress> activeWeekly = [];
    private bool loaded;
    private Action<int>? gemsGained, gemsSpent;
    private Action? levelBought;

    /// <summary>The first quest manager created in the current runtime, or none.</summary>
    public static QuestManager? Instance =>
        instance is { IsDestroyed: false } && ReferenceEquals(instanceRuntime, EngineRuntime.Current) ? instance : null;

    /// <summary>Raised with a quest's id when its progress changes.</summary>
    public event Action<string>? OnQuestProgressUpdated;

    /// <summary>Raised with a milestone (3, 5 or 7) that became claimable, and whether it is claimed.</summary>
    public event Action<int, bool>? OnNewWeeklyRewardUnlock;

    /// <summary>Raised after a quest was collected.</summary>
    public event Action? OnWeeklyUIRefreshNeeded;

    public QuestTables Tables => tables ??= QuestTables.Load();

    /// <summary>Uses these tables instead of the shipped ones (before the first load).</summary>
    public QuestManager WithTables(QuestTables data)
    {
        tables = data;
        return this;
    }

    private static GameDataSaveObject Record => GameData.Instance.data;

    protected override void Awake()
    {
        base.Awake();
        if (Instance is null) (instance, instanceRuntime) = (this, EngineRuntime.Current);
        GameData.PrepareSave += CopyIntoRecord;
    }

    protected override void Start()
    {
        base.Start();
        if (!loaded) LoadQuests();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        // Class-level events: only the live manager answers, not one an earlier runtime left behind.
        GemWallet.Gained += gemsGained ??= amount => ReportIfLive(QuestType.GetGems, amount);
        GemWallet.Spent += gemsSpent ??= amount => ReportIfLive(QuestType.SpendGems, amount);
        UpgradePurchases.LevelBought += levelBought ??= () => ReportIfLive(QuestType.UpgradeYourCar, 1);
    }

    protected override void OnDisable()
    {
        GemWallet.Gained -= gemsGained;
        GemWallet.Spent -= gemsSpent;
        UpgradePurchases.LevelBought -= levelBought;
        base.OnDisable();
    }

    private void ReportIfLive(QuestType type, int value)
    {
        if (Instance == this) EventReport(type, value);
    }

    protected override void OnDestroy()
    {
        GameData.PrepareSave -= CopyIntoRecord;
        if (instance == this) instance = null;
        base.OnDestroy();
    }

    public IReadOnlyList<PlayerQuestProgress> GetActiveDailyQuests() => activeDaily;

    public IReadOnlyList<PlayerQuestProgress> GetActiveWeeklyQuests() => activeWeekly;

    public QuestData? GetQuestData(string id, bool daily) => QuestDraw.Find(daily ? Tables.Daily : Tables.Weekly, id);

    /// <summary>The reroll is open: the first chest of the day is opened and the reroll not used yet.</summary>
    public bool CanRerollDaily() => Record.dailyChestOpened && !Record.dailyRerollUsed;

    /// <summary>Daily quests collected, the count the chest asks for.</summary>
    public int CollectedDailyCount => activeDaily.Count(quest => quest.rewardCollected);

    /// <summary>
    /// Takes the saved lists, or draws them anew when their reset is due (unset, passed, or implausibly
    /// far ahead after the clock went back); a new day also clears the chest flags. Saves.
    /// </summary>
    public void LoadQuests()
    {
        loaded = true;
        long now = ResetCalendar.Now;
        var record = Record;
        if (record.PlayerDailyQuestProgresses.Count == 0 || ResetCalendar.IsDue(record.nextDailyReset, now, ResetCalendar.SECONDS_PER_DAY))
        {
            ResetDaily();
            record.dailyChestOpened = false;
            record.dailyChestSecondOpened = false;
            record.dailyRerollUsed = false;
            record.dailyChestProgress = 0;
        }
        else Take(activeDaily, record.PlayerDailyQuestProgresses, nameof(record.PlayerDailyQuestProgresses), Tables.Daily, DAILY_QUEST_COUNT, true);

        if (record.PlayerWeeklyQuestProgresses.Count == 0 || ResetCalendar.IsDue(record.nextWeeklyReset, now, 7 * ResetCalendar.SECONDS_PER_DAY))
            ResetWeekly();
        else Take(activeWeekly, record.PlayerWeeklyQuestProgresses, nameof(record.PlayerWeeklyQuestProgresses), Tables.Weekly, WEEKLY_QUEST_COUNT, false);
        SaveQuests();
    }

    public void ResetDaily()
    {
        activeDaily.Clear();
        QuestDraw.Fill(Tables.Daily, activeDaily, DAILY_QUEST_COUNT, daily: true);
        Record.nextDailyReset = ResetCalendar.NextDailyReset();
        Record.firstDailyLaunch = true;
    }

    public void ResetWeekly()
    {
        activeWeekly.Clear();
        QuestDraw.Fill(Tables.Weekly, activeWeekly, WEEKLY_QUEST_COUNT, daily: false);
        var record = Record;
        record.weeklyCompletedCount = 0;
        record.weeklyReward3 = record.weeklyReward5 = record.weeklyReward7 = false;
        record.nextWeeklyReset = ResetCalendar.NextWeeklyReset();
    }

    /// <summary>The one reroll after the first chest: three new daily quests toward the second chest.</summary>
    public void RerollDaily()
    {
        Record.dailyRerollUsed = true;
        ResetDaily();
        Record.dailyChestProgress = 0;
        SaveQuests();
    }

    public void SaveQuests() => GameData.Instance.Save();

    /// <summary>Only the live manager of the current runtime copies in; one left by an earlier runtime keeps out.</summary>
    private void CopyIntoRecord()
    {
        if (!loaded || Instance != this) return;
        CopyInto(Record.PlayerDailyQuestProgresses, activeDaily);
        CopyInto(Record.PlayerWeeklyQuestProgresses, activeWeekly);
    }

    /// <summary>Refills the record's list in place: every save copies the live lists in.</summary>
    private static void CopyInto(List<PlayerQuestProgress> saved, List<PlayerQuestProgress> live)
    {
        saved.Clear();
        saved.AddRange(live);
    }

    private static void Take(List<PlayerQuestProgress> live, List<PlayerQuestProgress> saved, string member, IReadOnlyList<QuestData> table, int count, bool daily)
    {
        QuestListRepair.Repair(member, saved, table, count, daily);
        live.Clear();
        live.AddRange(saved);
    }
}
