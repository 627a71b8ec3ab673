/*
 * Runs the weekly milestones of the quests dialog: one button per milestone, with its label, shake
 * and progress lines. BindMilestones gives each button a claim action for its own target, and
 * ClaimMilestone passes that target to QuestRewardManager and redraws. UpdateWeeklyRewardsUI works
 * out each button's state from the saved weekly count and the claimed marks. Buttons, labels,
 * shakes and milestones are matched by index, so their order must agree.
 */
using PinDrift.Engine;
using PinDrift.Engine.UI;
using PinDrift.Game.Economy.Rewards;
using PinDrift.Game.Economy.Save;
using PinDrift.Game.Goals.Quests;
using PinDrift.Game.UI.Sounds;

namespace PinDrift.Game.UI.Goals;

public sealed partial class QuestsPopUp
{
    /// <summary>
    /// Entry i is the action added to button i; a freshly made lambda would not match on removal,
    /// so the originals are kept.
    /// </summary>
    private readonly List<Action> claimMilestone = [];

    /// <summary>The buttons of milestones 3, 5 and 7, in that order, and their labels.</summary>
    public IReadOnlyList<Button> WeeklyRewardButtons { get; set; } = [];
    public IReadOnlyList<Text> WeeklyRewardLabels { get; set; } = [];
    public IReadOnlyList<ShakingImageAnimation> WeeklyRewardShakes { get; set; } = [];
    public IReadOnlyList<Image> WeeklyProgressLines { get; set; } = [];
    public SceneObject? CompletedWeeklyText { get; set; }
    public SceneObject? ProgressAndRewardsRoot { get; set; }

    private void BindMilestones()
    {
        for (int i = 0; i < WeeklyRewardButtons.Count && i < QuestTables.Milestones.Length; i++)
        {
            // Declared inside the loop so that each action captures its own target rather than a
            // shared one.
            int target = QuestTables.Milestones[i];
            Action claim = () => ClaimMilestone(target);
            claimMilestone.Add(claim);
            WeeklyRewardButtons[i].OnClick += claim;
        }
    }

    private void UnbindMilestones()
    {
        // Relies on WeeklyRewardButtons being the same list that BindMilestones walked.
        for (int i = 0; i < claimMilestone.Count; i++) WeeklyRewardButtons[i].OnClick -= claimMilestone[i];
    }

    public void ClaimMilestone(int target)
    {
        if (Quests is not { } quests) return;
        QuestRewardManager.Instance?.ClaimWeeklyReward(target, quests.Tables);
        UpdateWeeklyRewardsUI();
    }

    public void UpdateWeeklyRewardsUI()
    {
        if (Quests is not { } quests) return;
        int collected = GameData.Instance.data.weeklyCompletedCount;
        for (int i = 0; i < WeeklyProgressLines.Count; i++) WeeklyProgressLines[i].Color = i < collected ? LineOn : LineOff;
        // Any unclaimed milestone turns this false; with no buttons it stays true and the
        // completed text shows.
        bool allClaimed = true;
        for (int i = 0; i < WeeklyRewardButtons.Count && i < QuestTables.Milestones.Length; i++)
        {
            int target = QuestTables.Milestones[i];
            bool claimed = QuestRewardManager.IsMilestoneClaimed(target);
            // With 5 quests counted and milestone 3 claimed, 3 is off, 5 can be claimed and 7 is
            // still locked.
            bool claimable = collected >= target && !claimed;
            allClaimed &= claimed;
            WeeklyRewardButtons[i].Interactable = claimable;
            if (i < WeeklyRewardShakes.Count) WeeklyRewardShakes[i].MustShake = claimable;
            if (i < WeeklyRewardLabels.Count) WeeklyRewardLabels[i].Content = claimed ? "CLAIMED" : MilestoneLabel(quests, target);
        }
        CompletedWeeklyText?.SetActive(allClaimed);
        ProgressAndRewardsRoot?.SetActive(!allClaimed);
        UpdateAlerts();
    }

    /// <summary>
    /// Gives text such as "3: 1 TOKEN", or just the number when the tables hold no reward for that
    /// target.
    /// </summary>
    private static string MilestoneLabel(QuestManager quests, int target) =>
        quests.Tables.WeeklyRewards.FirstOrDefault(m => m.RequiredCompletedQuests == target) is { } milestone
            ? $"{target}: {QuestItemView.RewardLabel(milestone.Reward)}"
            : target.ToString();

    private void HandleRewardAnimations(RewardType type, int count, string rewardId)
    {
        if (onDailyScreen) return;
        int index = QuestRewardManager.Instance?.LastClaimedWeeklyIndex ?? -1;
        // Gems fly from the button last claimed, or from the dialog itself when the index is −1 or
        // beyond the buttons.
        var from = index >= 0 && index < WeeklyRewardButtons.Count ? WeeklyRewardButtons[index].Transform.Position : Transform.Position;
        if (type == RewardType.Gems)
        {
            GemPayout.Pay(from, count, isDistorted: true);
            SoundManager.PlaySound(PinDrift.Game.Foundation.Sounds.AudioTypes.GemBonus);
        }
        UpdateWeeklyRewardsUI();
    }
}
