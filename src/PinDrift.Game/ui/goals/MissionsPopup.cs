using PinDrift.Engine.UI;
using PinDrift.Game.Goals.Missions;
using PinDrift.Game.UI.Popups;

namespace PinDrift.Game.UI.Goals;

/// <summary>
/// The missions dialog: one row per mission of the ladder. Opening it completes every mission whose
/// goal is reached (a race mission reached in a race completes here); while open it is the ladder's
/// listener and redraws the rows at every change.
/// </summary>
public sealed class MissionsPopup : PopupBase
{
    private Action? close;

    public IReadOnlyList<MissionButton> Rows { get; set; } = [];
    public Button? CloseButton { get; set; }

    protected override void Awake()
    {
        base.Awake();
        if (CloseButton is not null) CloseButton.OnClick += close ??= CloseButtonPressed;
    }

    protected override void OnDestroy()
    {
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
