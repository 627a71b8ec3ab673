/*
 * Draws one row from the state that MissionsManager holds and passes the row's presses back to it.
 * The buttons must be assigned before Awake, which hooks up just those it finds. Initialize then
 * gives the row its number and look, and PopIn animates its scale separately. Nothing here polls,
 * so progress, price and affordability stay as they were at the last Initialize.
 */
using System.Numerics;
using PinDrift.Engine;
using PinDrift.Engine.UI;
using PinDrift.Game.Economy.Gems;
using PinDrift.Game.Foundation;
using PinDrift.Game.Foundation.Easing;
using PinDrift.Game.Goals.Missions;
using PinDrift.Game.UI.Sounds;

namespace PinDrift.Game.UI.Goals;

/// <summary>
/// One row of the missions dialog. A skipped mission says so; a completed one shows its claim button
/// until claimed (then its tick); the active one shows its progress and the skip button (usable while
/// the balance covers the price); later missions stay hidden as "???".
/// </summary>
public sealed class MissionButton : GameBehaviour
{
    public const string CLAIM_TEXT = "CLAIM";
    public const string UNLOCK_RACES_TEXT = "Unlock Multiplayer";

    private static readonly Color InactiveColor = new(0.22f, 0.23f, 0.34f);
    private static readonly Color ActiveColor = new(0.25f, 0.35f, 0.65f);
    private static readonly Color CompletedColor = new(0.25f, 0.55f, 0.35f);
    private static readonly Color SkippedColor = new(0.40f, 0.30f, 0.30f);

    private const string PopTween = "MissionRowPop";
    private const float POP_SECONDS = 0.25f;

    /// <summary>
    /// Kept so that OnDestroy takes off the same delegates that Awake put on.
    /// </summary>
    private Action? skip, claim;

    public Image? Background { get; set; }
    public Text? Explanation { get; set; }
    public Text? ProgressText { get; set; }
    public Text? RewardText { get; set; }
    public Text? SkippedText { get; set; }
    public Text? ClaimedTick { get; set; }
    public Button? SkipButton { get; set; }
    public Button? ClaimButton { get; set; }

    /// <summary>The dialog the row belongs to.</summary>
    public MissionsPopup? Popup { get; set; }

    /// <summary>1-based place on the ladder.</summary>
    public int MissionNumber { get; private set; }

    protected override void Awake()
    {
        base.Awake();
        if (SkipButton is not null) SkipButton.OnClick += skip ??= OnSkip;
        if (ClaimButton is not null) ClaimButton.OnClick += claim ??= OnClaim;
    }

    /// <summary>
    /// The pop tween is killed first, because its callback writes to this row's Transform.
    /// </summary>
    protected override void OnDestroy()
    {
        Tween.Kill(Transform, PopTween);
        if (SkipButton is not null) SkipButton.OnClick -= skip;
        if (ClaimButton is not null) ClaimButton.OnClick -= claim;
        base.OnDestroy();
    }

    /// <summary>
    /// The number is stored before the checks, so a row without a manager or with a number off the
    /// ladder keeps its previous look. With 10 missions, 1 to 10 are drawn, while 0 and 11 return
    /// early.
    /// </summary>
    public void Initialize(int number, bool isActive)
    {
        MissionNumber = number;
        if (MissionsManager.Instance is not { } missions || number < 1 || number > missions.Missions.Count) return;
        var mission = missions.Missions[number - 1];
        Set(Explanation, $"{number}. {mission.Description}");
        // Progress is capped at the target: 12 towards 10 reads "10 / 10".
        Set(ProgressText, $"{Math.Min(mission.CurrentValue, mission.Target)} / {mission.Target}");
        Set(RewardText, $"+{mission.Reward}");
        // Back to a common base, since the branches below switch on only what their state needs;
        // without it a redrawn row would keep parts of its former state.
        Show(SkippedText, false);
        Show(ClaimedTick, false);
        SkipButton?.SceneObject.SetActive(false);
        ClaimButton?.SceneObject.SetActive(false);
        Show(RewardText, true);
        // The order decides: a skipped mission shows as skipped even if it is also completed, and
        // isActive counts only when it is neither.
        if (mission.IsSkipped)
        {
            Paint(SkippedColor);
            Show(SkippedText, true);
        }
        else if (mission.IsCompleted)
        {
            Paint(CompletedColor);
            Show(ClaimedTick, mission.IsClaimed);
            ClaimButton?.SceneObject.SetActive(!mission.IsClaimed);
            if (ClaimButton?.GetComponentInChildren<Text>() is { } label) label.Content = missions.NextClaimUnlocksRaces ? UNLOCK_RACES_TEXT : CLAIM_TEXT;
        }
        else if (isActive)
        {
            Paint(ActiveColor);
            if (SkipButton is { } button)
            {
                button.SceneObject.SetActive(true);
                button.Interactable = GemWallet.CanAfford(missions.CurrentSkipPrice);
                if (button.GetComponentInChildren<Text>() is { } label) label.Content = $"SKIP -{missions.CurrentSkipPrice}";
            }
        }
        else
        {
            Paint(InactiveColor);
            // Replaces the description and progress already written above, so a later mission
            // gives nothing away.
            Set(Explanation, $"{number}. ???");
            Set(ProgressText, "");
            Show(RewardText, false);
        }
    }

    /// <summary>Grows the row from nothing to its size after <paramref name="delay"/> real seconds, overshooting a little.</summary>
    public void PopIn(float delay)
    {
        // An earlier pop would otherwise go on writing the same scale. The zero scale is set at
        // once, which keeps the row unseen during the delay.
        Tween.Kill(Transform, PopTween);
        Transform.LocalScale = Vector3.Zero;
        // The tween runs linearly because EaseOutBack already shapes t; a second easing would
        // distort the overshoot.
        Tween.Value(Transform, PopTween, 0f, 1f, POP_SECONDS, t => Transform.LocalScale = new Vector3(Ease.EaseOutBack(0f, 1f, t)))
            .SetEase(EaseKind.Linear).SetDelay(delay).SetRealTime();
    }

    /// <summary>
    /// The manager handles the skip first, so the dialog scrolls with the skip already made.
    /// </summary>
    private void OnSkip()
    {
        MissionsManager.Instance?.MissionSkipped(MissionNumber);
        Popup?.ScrollToNewMission();
    }

    private void OnClaim()
    {
        SoundManager.PlaySound(PinDrift.Game.Foundation.Sounds.AudioTypes.HappySuccess);
        // The claim passes on the reward label's position, or the row's own when it has no label.
        MissionsManager.Instance?.MissionClaimed(MissionNumber, (RewardText?.Transform ?? Transform).Position);
    }

    private void Paint(Color color)
    {
        if (Background is not null) Background.Color = color;
    }

    private static void Set(Text? text, string content)
    {
        if (text is not null) text.Content = content;
    }

    private static void Show(Text? text, bool show) => text?.SceneObject.SetActive(show);
}
