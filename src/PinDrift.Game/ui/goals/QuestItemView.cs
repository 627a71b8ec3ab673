/*
 * Shows one quest on a row and lets the player collect its reward. The popup calls Init with a
 * quest, and UpdateView then redraws the row from that stored record. Progress events redraw it
 * when their quest id matches. Collecting goes through QuestManager, after which the row redraws
 * and raises OnRewardCollected, while QuestRewardManager's event drives the gem payout. Click
 * handling lasts from Awake to OnDestroy, the manager events only from OnEnable to OnDisable.
 */
using PinDrift.Engine.UI;
using PinDrift.Game.Economy.Rewards;
using PinDrift.Game.Economy.Save.Records;
using PinDrift.Game.Foundation;
using PinDrift.Game.Goals.Quests;
using PinDrift.Game.UI.Sounds;

namespace PinDrift.Game.UI.Goals;

/// <summary>
/// One quest row: title, progress, reward, and the collect button while the quest is completed and not
/// collected (the done mark once collected). A collected gem reward flies from the row's reward label.
/// </summary>
public sealed class QuestItemView : GameBehaviour
{
    /// <summary>
    /// The delegates are kept in fields so that unsubscribing passes the same instance that was
    /// added.
    /// </summary>
    private Action? collect;
    private Action<string>? progressed;
    private Action<RewardType, int, string>? rewarded;

    public Text? Title { get; set; }
    public Text? Progress { get; set; }
    public Text? RewardText { get; set; }
    public Button? CollectButton { get; set; }
    public Text? CompletedMark { get; set; }

    public PlayerQuestProgress? Data { get; private set; }

    /// <summary>Raised after this row's quest was collected.</summary>
    public event Action? OnRewardCollected;

    protected override void Awake()
    {
        base.Awake();
        if (CollectButton is not null) CollectButton.OnClick += collect ??= OnCollect;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (QuestManager.Instance is { } quests) quests.OnQuestProgressUpdated += progressed ??= OnProgress;
        if (QuestRewardManager.Instance is { } rewards) rewards.OnRewardGiven += rewarded ??= OnRewardGiven;
    }

    protected override void OnDisable()
    {
        if (QuestManager.Instance is { } quests) quests.OnQuestProgressUpdated -= progressed;
        if (QuestRewardManager.Instance is { } rewards) rewards.OnRewardGiven -= rewarded;
        base.OnDisable();
    }

    protected override void OnDestroy()
    {
        if (CollectButton is not null) CollectButton.OnClick -= collect;
        base.OnDestroy();
    }

    public void Init(PlayerQuestProgress quest)
    {
        Data = quest;
        UpdateView();
    }

    public void UpdateView()
    {
        // A row with no quest, or a quest with no config, keeps whatever it showed before.
        if (Data is not { Config: QuestData config } quest) return;
        if (Title is not null) Title.Content = quest.questId;
        // Progress is capped for display, so 12 towards a target of 10 reads 10/10.
        if (Progress is not null) Progress.Content = $"{Math.Min(quest.progress, config.TargetValue)}/{config.TargetValue}";
        if (RewardText is not null) RewardText.Content = RewardLabel(config.Reward);
        bool collectable = quest.completed && !quest.rewardCollected;
        CollectButton?.SceneObject.SetActive(collectable);
        CompletedMark?.SceneObject.SetActive(quest.rewardCollected);
        // The three flags exclude each other: a row shows its count, its button or its done mark,
        // never two at once.
        Progress?.SceneObject.SetActive(!collectable && !quest.rewardCollected);
    }

    public static string RewardLabel(RewardData reward) => reward.Type switch
    {
        RewardType.Gems => $"{reward.Count} GEMS",
        RewardType.Tokens => $"{reward.Count} TOKEN{(reward.Count == 1 ? "" : "S")}",
        _ => "A CAR",
    };

    public void OnCollect()
    {
        if (Data is null || QuestManager.Instance is not { } quests) return;
        quests.CollectReward(Data);
        UpdateView();
        // Raised last because the popup answers for daily rows with RefreshChest, which reads the
        // collected count.
        OnRewardCollected?.Invoke();
    }

    private void OnProgress(string questId)
    {
        if (Data?.questId == questId) UpdateView();
    }

    private void OnRewardGiven(RewardType type, int count, string questId)
    {
        // Every listening row hears each reward, so the id picks out the row that pays out.
        if (Data?.questId != questId || type != RewardType.Gems) return;
        GemPayout.Pay((RewardText?.Transform ?? Transform).Position, count, isDistorted: true);
        SoundManager.PlaySound(PinDrift.Game.Foundation.Sounds.AudioTypes.GemBonus);
    }
}
