using PinDrift.Engine;
using PinDrift.Engine.UI;
using PinDrift.Game.Foundation;
using PinDrift.Game.Goals.Daily;
using PinDrift.Game.Goals.Quests;
using PinDrift.Game.UI.Menu;
using PinDrift.Game.UI.Popups;

namespace PinDrift.Game.UI.Goals;

/// <summary>
/// The main menu's way into the goals: its quests and daily buttons open their dialogs, and as the menu
/// opens at the start of the game the daily calendar is offered when it is due. Each button carries a
/// badge while its dialog holds something to collect or claim.
/// </summary>
public sealed class GoalMenuLinks : GameBehaviour
{
    private Action? openQuests, openDaily;
    private DailyRewardsManager? dailyManager;

    public Button? QuestsButton { get; set; }
    public Button? DailyButton { get; set; }
    public MenuButtonItem? QuestsItem { get; set; }
    public MenuButtonItem? DailyItem { get; set; }
    public Func<QuestsPopUp>? MakeQuests { get; set; }
    public Func<DailyRewardCalendar, DailyRewardsPopup>? MakeDailyRewards { get; set; }

    protected override void Awake()
    {
        base.Awake();
        if (QuestsButton is not null) QuestsButton.OnClick += openQuests ??= OpenQuests;
        if (DailyButton is not null) DailyButton.OnClick += openDaily ??= OpenDailyRewards;
    }

    protected override void Start()
    {
        base.Start();
        if (ObjectFinder.FindFirstObjectOfType<DailyRewardsManager>() is { } daily && daily.ShouldOffer()) OpenDailyRewards();
    }

    // Polled: quest progress, collections, claims and the calendar's waiting time all change what is due.
    protected override void Update()
    {
        base.Update();
        SetBadge(QuestsItem, QuestManager.Instance is { } quests && (QuestAlerts.Daily(quests) || QuestAlerts.Weekly(quests)));
        var daily = dailyManager is { IsDestroyed: false } ? dailyManager : dailyManager = ObjectFinder.FindFirstObjectOfType<DailyRewardsManager>();
        SetBadge(DailyItem, daily is not null && daily.Calendar.StateOf(daily.Calendar.ClaimedDay) == DailyRewardState.Ready);
    }

    private static void SetBadge(MenuButtonItem? item, bool show)
    {
        if (item is null || show == item.HasBadge) return;
        if (show) item.ShowNotification();
        else item.HideNotification();
    }

    protected override void OnDestroy()
    {
        if (QuestsButton is not null) QuestsButton.OnClick -= openQuests;
        if (DailyButton is not null) DailyButton.OnClick -= openDaily;
        base.OnDestroy();
    }

    public void OpenQuests()
    {
        if (MakeQuests is not null && PopupManager.Instance is { } popups) popups.Show(MakeQuests());
    }

    public void OpenDailyRewards()
    {
        if (MakeDailyRewards is null || PopupManager.Instance is not { } popups) return;
        if (ObjectFinder.FindFirstObjectOfType<DailyRewardsManager>() is not { } daily) return;
        popups.Show(MakeDailyRewards(daily.Calendar));
    }
}
