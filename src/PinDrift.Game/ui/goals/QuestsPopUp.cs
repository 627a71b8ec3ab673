using PinDrift.Engine;
using PinDrift.Engine.UI;
using PinDrift.Game.Economy.Save;
using PinDrift.Game.Goals.Calendar;
using PinDrift.Game.Goals.Quests;
using PinDrift.Game.UI.Popups;

namespace PinDrift.Game.UI.Goals;

/// <summary>
/// The quests dialog: the daily and weekly tabs with their quest rows, the daily chest and its reroll,
/// the weekly milestones, the countdown to the shown list's reset and the tabs' badges. It listens to the
/// quest and reward managers only while it is open; left open across local midnight it redraws the day.
/// </summary>
public sealed partial class QuestsPopUp : PopupBase
{
    private static readonly Color ActiveTab = new(1f, 0.80f, 0.25f);
    private static readonly Color InactiveTab = new(0.35f, 0.37f, 0.5f);

    private Action? showDaily, showWeekly, close, refreshAll, refreshChest, openMissions;
    private bool onDailyScreen = true;

    public Button? DailyButton { get; set; }
    public Button? WeeklyButton { get; set; }
    public Button? CloseButton { get; set; }
    public QuestTabNotification? DailyAlert { get; set; }
    public QuestTabNotification? WeeklyAlert { get; set; }
    public SceneObject? DailyContainer { get; set; }
    public SceneObject? WeeklyContainer { get; set; }
    public IReadOnlyList<QuestItemView> DailyList { get; set; } = [];
    public IReadOnlyList<QuestItemView> WeeklyList { get; set; } = [];
    public Text? TimerText { get; set; }

    /// <summary>Opens the missions dialog above this one.</summary>
    public Button? MissionsButton { get; set; }

    /// <summary>Makes a fresh missions dialog; the scene builder sets it.</summary>
    public Func<MissionsPopup>? MakeMissions { get; set; }

    public bool OnDailyScreen => onDailyScreen;

    private static QuestManager? Quests => QuestManager.Instance;

    protected override void Awake()
    {
        base.Awake();
        if (DailyButton is not null) DailyButton.OnClick += showDaily ??= ShowDaily;
        if (WeeklyButton is not null) WeeklyButton.OnClick += showWeekly ??= ShowWeekly;
        if (CloseButton is not null) CloseButton.OnClick += close ??= () => Close(0f);
        if (MissionsButton is not null) MissionsButton.OnClick += openMissions ??= OpenMissions;
        refreshChest ??= RefreshChest;
        foreach (var row in DailyList) row.OnRewardCollected += refreshChest;
        BindChest();
        BindMilestones();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (Quests is { } quests) quests.OnWeeklyUIRefreshNeeded += refreshAll ??= RefreshAllUI;
        ListenToRewards(true);
    }

    protected override void OnDisable()
    {
        if (Quests is { } quests) quests.OnWeeklyUIRefreshNeeded -= refreshAll;
        ListenToRewards(false);
        base.OnDisable();
    }

    protected override void OnDestroy()
    {
        if (DailyButton is not null) DailyButton.OnClick -= showDaily;
        if (WeeklyButton is not null) WeeklyButton.OnClick -= showWeekly;
        if (CloseButton is not null) CloseButton.OnClick -= close;
        if (MissionsButton is not null) MissionsButton.OnClick -= openMissions;
        foreach (var row in DailyList) row.OnRewardCollected -= refreshChest;
        UnbindChest();
        UnbindMilestones();
        base.OnDestroy();
    }

    /// <summary>Before showing: the menu badge's first-launch flag is cleared and the daily tab shown.</summary>
    public override void OnPreInit()
    {
        GameData.FirstDailyLaunch = false;
        ShowDaily();
    }

    public void ShowDaily()
    {
        onDailyScreen = true;
        Fill(DailyList, Quests?.GetActiveDailyQuests());
        SetTabs();
        RefreshChest();
    }

    public void ShowWeekly()
    {
        onDailyScreen = false;
        Fill(WeeklyList, Quests?.GetActiveWeeklyQuests());
        SetTabs();
        UpdateWeeklyRewardsUI();
    }

    public void OpenMissions()
    {
        if (MakeMissions is not null && PopupManager.Instance is { } popups) popups.Show(MakeMissions());
    }

    public void RefreshAllUI()
    {
        foreach (var row in DailyList) row.UpdateView();
        foreach (var row in WeeklyList) row.UpdateView();
        RefreshChest();
        UpdateWeeklyRewardsUI();
    }

    protected override void Update()
    {
        if (TimerText is null || Quests is not { } quests) return;
        var record = GameData.Instance.data;
        long now = ResetCalendar.Now;
        long left = (onDailyScreen ? record.nextDailyReset : record.nextWeeklyReset) - now;
        TimerText.Content = QuestCountdown.Format(left);
        // Progress made while open (a reward's tokens, a collected daily quest) can light a badge.
        UpdateAlerts();
        if (record.nextDailyReset - now > 0) return;
        quests.LoadQuests();
        if (onDailyScreen) ShowDaily();
        else ShowWeekly();
    }

    /// <summary>The weekly badge: a collectable weekly quest or a milestone due; the daily one: a collectable daily quest or an openable chest.</summary>
    public void UpdateAlerts()
    {
        if (Quests is not { } quests) return;
        bool weeklyQuest = quests.GetActiveWeeklyQuests().Any(q => q.completed && !q.rewardCollected);
        int done = quests.GetActiveWeeklyQuests().Count(q => q.completed);
        bool milestone = QuestTables.Milestones.Any(m => done >= m && !QuestRewardManager.IsMilestoneClaimed(m));
        WeeklyAlert?.Set(weeklyQuest || milestone);
        bool dailyQuest = quests.GetActiveDailyQuests().Any(q => q.completed && !q.rewardCollected);
        DailyAlert?.Set(dailyQuest || DailyChestController.CanOpen(quests.CollectedDailyCount));
    }

    private void SetTabs()
    {
        DailyContainer?.SetActive(onDailyScreen);
        WeeklyContainer?.SetActive(!onDailyScreen);
        if (DailyButton?.TargetGraphic is Image daily) daily.Color = onDailyScreen ? ActiveTab : InactiveTab;
        if (WeeklyButton?.TargetGraphic is Image weekly) weekly.Color = onDailyScreen ? InactiveTab : ActiveTab;
        UpdateAlerts();
    }

    private static void Fill(IReadOnlyList<QuestItemView> rows, IReadOnlyList<Economy.Save.Records.PlayerQuestProgress>? quests)
    {
        for (int i = 0; i < rows.Count; i++)
        {
            bool has = quests is not null && i < quests.Count;
            rows[i].SceneObject.SetActive(has);
            if (has) rows[i].Init(quests![i]);
        }
    }
}
