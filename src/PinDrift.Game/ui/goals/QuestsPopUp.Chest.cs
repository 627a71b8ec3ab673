/*
 * Runs the daily chest of the quests dialog, its reroll and the panel that announces rewards. The
 * popup's Awake and OnDestroy bind and unbind the buttons, while OnEnable and OnDisable switch the
 * reward listeners. A click opens the chest, hands the reward to QuestRewardManager and redraws;
 * the reward handlers announce what was won through Present. RefreshChest derives the chest's look
 * from the save record and the collected count, so it must run after either changes.
 */
using PinDrift.Engine;
using PinDrift.Engine.UI;
using PinDrift.Game.Ads;
using PinDrift.Game.Data.Cars;
using PinDrift.Game.Economy.Cars;
using PinDrift.Game.Economy.Save;
using PinDrift.Game.Goals.Quests;
using PinDrift.Game.Foundation;
using PinDrift.Game.UI.Sounds;

namespace PinDrift.Game.UI.Goals;

public sealed partial class QuestsPopUp
{
    public const string REROLL_PLACEMENT = "daily_quest_reset";
    public const string VIDEO_NOT_LOADED = "Video Not Loaded!";
    private const float PRESENTATION_SECONDS = 1.8f;

    private static readonly Color LineOn = new(1f, 0.80f, 0.25f);
    private static readonly Color LineOff = new(0.30f, 0.32f, 0.45f);

    private Action? openChest, reroll;
    private Action<RewardType, int>? chestRewarded;
    private Action<CarSetup>? carWon;
    private Action<RewardType, int, string>? milestoneRewarded;
    private RewardedAdvertWatch? rerollWatch;
    private Sequence? presentation;

    public Button? ChestButton { get; set; }
    public SceneObject? ChestLock { get; set; }
    public SceneObject? ChestRays { get; set; }
    public ShakingImageAnimation? ChestShake { get; set; }
    public IReadOnlyList<Image> ChestProgressLines { get; set; } = [];
    public SceneObject? CompletedChestText { get; set; }
    public Button? ResetButton { get; set; }
    public SceneObject? RewardPanel { get; set; }
    public Text? RewardPanelText { get; set; }

    /// <summary>Whether the reward presentation is showing.</summary>
    public bool IsPresenting => RewardPanel is { ActiveSelf: true };

    private void BindChest()
    {
        if (ChestButton is not null) ChestButton.OnClick += openChest ??= OnChestClicked;
        if (ResetButton is not null) ResetButton.OnClick += reroll ??= OnResetClicked;
        // The watch calls OnRerollPaid once the advert has paid out; until it exists, clicks on
        // the reroll button do nothing.
        rerollWatch = new RewardedAdvertWatch(REROLL_PLACEMENT, OnRerollPaid);
    }

    private void UnbindChest()
    {
        if (ChestButton is not null) ChestButton.OnClick -= openChest;
        if (ResetButton is not null) ResetButton.OnClick -= reroll;
        rerollWatch?.Stop();
    }

    private void ListenToRewards(bool listen)
    {
        if (QuestRewardManager.Instance is not { } rewards) return;
        // Each delegate is created once and reused, so the removal below matches the earlier
        // subscription.
        chestRewarded ??= HandleChestRewardAnimations;
        carWon ??= ConfigureSkinPopUp;
        milestoneRewarded ??= HandleRewardAnimations;
        if (listen)
        {
            rewards.OnChestRewardGiven += chestRewarded;
            rewards.OnSkinUnlocked += carWon;
            rewards.OnMilestoneRewardGiven += milestoneRewarded;
        }
        else
        {
            rewards.OnChestRewardGiven -= chestRewarded;
            rewards.OnSkinUnlocked -= carWon;
            rewards.OnMilestoneRewardGiven -= milestoneRewarded;
        }
    }

    public void RefreshChest()
    {
        if (Quests is not { } quests) return;
        var record = GameData.Instance.data;
        int collected = quests.CollectedDailyCount;
        for (int i = 0; i < ChestProgressLines.Count; i++) ChestProgressLines[i].Color = i < collected ? LineOn : LineOff;
        bool can = DailyChestController.CanOpen(collected);
        if (ChestButton is not null) ChestButton.Interactable = can;
        if (ChestShake is not null) ChestShake.MustShake = can;
        ChestRays?.SetActive(can);
        ChestLock?.SetActive(!can);
        bool bothOpened = record.dailyChestOpened && record.dailyChestSecondOpened;
        CompletedChestText?.SetActive(bothOpened);
        // The chest shows until its first opening, hides until the reroll is used, then shows
        // again for the second opening and goes for good once both flags are set.
        ChestButton?.SceneObject.SetActive(!bothOpened && (!record.dailyChestOpened || record.dailyRerollUsed));
        ResetButton?.SceneObject.SetActive(quests.CanRerollDaily());
        UpdateAlerts();
    }

    public void OnChestClicked()
    {
        // Asked again on the click, since the button's Interactable only holds the answer from the
        // last refresh.
        if (Quests is not { } quests || !DailyChestController.CanOpen(quests.CollectedDailyCount)) return;
        var reward = DailyChestController.OpenChest(quests.Tables.Chest);
        QuestRewardManager.Instance?.GiveChestReward(reward);
        RefreshChest();
    }

    /// <summary>The reroll: after the first chest, once, paid by a rewarded advert.</summary>
    public void OnResetClicked()
    {
        if (Quests?.CanRerollDaily() != true || rerollWatch is null) return;
        bool online = EngineRuntime.Current.Services.Network.IsReachable;
        // Start runs first whether or not there is a network; the message appears only when it
        // returns false while online, so an offline click passes silently.
        if (!rerollWatch.Start() && online) PlayerMessages.Show(VIDEO_NOT_LOADED);
    }

    private void OnRerollPaid()
    {
        Quests?.RerollDaily();
        // The rows still hold the quests from before the reroll, so the daily tab is filled again,
        // which also refreshes the chest.
        ShowDaily();
    }

    private void HandleChestRewardAnimations(RewardType type, int count)
    {
        // Chest rewards are announced only on the daily tab; HandleRewardAnimations is the
        // counterpart for the weekly one.
        if (!onDailyScreen) return;
        // Other rewards reuse the quest row's wording, so 5 gems read "+5 GEMS"; the label ignores
        // the empty id.
        if (type == RewardType.Skin) Present(DailyRewardsPopup.CAR_UNLOCKED_TEXT);
        else Present("+" + QuestItemView.RewardLabel(new RewardData("", type, count)));
        if (type == RewardType.Gems) SoundManager.PlaySound(PinDrift.Game.Foundation.Sounds.AudioTypes.GemBonus);
        UpdateWeeklyRewardsUI();
    }

    private void ConfigureSkinPopUp(CarSetup car)
    {
        Present($"{DailyRewardsPopup.CAR_UNLOCKED_TEXT}\n{car.Name}");
        SoundManager.PlaySound(PinDrift.Game.Foundation.Sounds.AudioTypes.DailyCarUnlock);
    }

    /// <summary>Shows the reward for a moment; a new one replaces the one showing.</summary>
    private void Present(string text)
    {
        if (RewardPanel is null) return;
        // Without this stop the earlier run would hide the panel on its own timer: a reward
        // arriving 1 second in would vanish after 0.8 seconds instead of 1.8.
        if (presentation is not null) StopSequence(presentation);
        if (RewardPanelText is not null) RewardPanelText.Content = text;
        presentation = StartSequence(Presentation());
    }

    private IEnumerator<object?> Presentation()
    {
        // Present has already returned if there is no panel, so it is set here.
        RewardPanel!.SetActive(true);
        yield return Wait.RealSeconds(PRESENTATION_SECONDS);
        RewardPanel.SetActive(false);
        // Cleared so that the next Present does not stop a sequence that has already ended.
        presentation = null;
    }
}
