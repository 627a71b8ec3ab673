using PinDrift.Engine;
using PinDrift.Engine.UI;
using PinDrift.Game.Foundation.Easing;
using PinDrift.Game.Goals.Missions;
using PinDrift.Game.UI.Popups;

namespace PinDrift.Game.UI.Goals;

/// <summary>
/// The missions dialog: one row per mission of the ladder. Opening it completes every mission whose
/// goal is reached (a race mission reached in a race completes here); while open it is the ladder's
/// listener and redraws the rows at every change. The list opens scrolled to the active mission with
/// the rows around it popping in one after another, and glides on to the next mission after a skip.
/// </summary>
public sealed class MissionsPopup : PopupBase
{
    /// <summary>Real seconds before the first row pops in: the dialog's own scale-in comes first.</summary>
    public const float POP_IN_DELAY = 0.25f;
    public const float POP_IN_STEP = 0.1f;
    public const float SCROLL_SECONDS = 0.5f;
    private const string ScrollTween = "MissionsScroll";

    private Action? close;

    public IReadOnlyList<MissionButton> Rows { get; set; } = [];
    public Button? CloseButton { get; set; }

    /// <summary>The vertical list the rows lie in.</summary>
    public ScrollView? Scroll { get; set; }

    /// <summary>The height of one row in the list, for the list's length.</summary>
    public float RowPitch { get; set; }

    protected override void Awake()
    {
        base.Awake();
        if (CloseButton is not null) CloseButton.OnClick += close ??= CloseButtonPressed;
    }

    protected override void OnDestroy()
    {
        Tween.Kill(this, ScrollTween);
        if (CloseButton is not null) CloseButton.OnClick -= close;
        if (MissionsManager.Instance is { } missions && missions.OnMissionsUpdate == UpdateButtons) missions.OnMissionsUpdate = null;
        base.OnDestroy();
    }

    public override void OnPreInit()
    {
        if (MissionsManager.Instance is not { } missions) return;
        missions.CompleteReachedMissions();
        missions.OnMissionsUpdate = UpdateButtons;
        missions.UpdateMissions();
        if (Scroll?.Content is { } content) content.SizeDelta = new System.Numerics.Vector2(content.SizeDelta.X, Math.Min(Rows.Count, missions.Missions.Count) * RowPitch);
        StartSequence(OpenList(POP_IN_DELAY));
    }

    // A frame later the list has its layout, so the scroll position means what it should.
    private IEnumerator<object?> OpenList(float delay)
    {
        yield return null;
        if (MissionsManager.Instance is not { } missions) yield break;
        int count = Math.Min(Rows.Count, missions.Missions.Count);
        if (Scroll is not null) Scroll.VerticalNormalizedPosition = MissionsListPlan.ScrollTarget(count, missions.ActiveMission);
        int first = MissionsListPlan.FirstPoppedRow(count, missions.ActiveMission);
        for (int i = 0; i < MissionsListPlan.POP_IN_ROWS && first + i < count; i++) Rows[first + i].PopIn(delay + POP_IN_STEP * i);
    }

    /// <summary>Glides the list to the active mission, easing out.</summary>
    public void ScrollToNewMission()
    {
        if (Scroll is not { } scroll || MissionsManager.Instance is not { } missions) return;
        float from = scroll.VerticalNormalizedPosition;
        float to = MissionsListPlan.ScrollTarget(Math.Min(Rows.Count, missions.Missions.Count), missions.ActiveMission);
        Tween.Kill(this, ScrollTween);
        Tween.Value(this, ScrollTween, 0f, 1f, SCROLL_SECONDS, t => scroll.VerticalNormalizedPosition = Ease.EaseOutSine(from, to, t))
            .SetEase(EaseKind.Linear).SetRealTime();
    }

    public void UpdateButtons()
    {
        if (MissionsManager.Instance is not { } missions) return;
        for (int i = 0; i < Rows.Count; i++)
        {
            bool has = i < missions.Missions.Count;
            Rows[i].SceneObject.SetActive(has);
            if (has) Rows[i].Initialize(i + 1, missions.IsActive(i));
        }
    }

    public void CloseButtonPressed()
    {
        if (MissionsManager.Instance is { } missions) missions.OnMissionsUpdate = null;
        Close(0f);
    }
}
