using PinDrift.Engine.UI;
using PinDrift.Game.Foundation;
using PinDrift.Game.Session;
using PinDrift.Game.UI.Popups;

namespace PinDrift.Game.UI.Revive;

/// <summary>The main menu's token button: a click opens a fresh token shop over the menu, unless a dialog is open already.</summary>
public sealed class ReviveTokensButton : GameBehaviour
{
    public Button? Button { get; set; }

    /// <summary>Makes a fresh token shop; the scene builder sets it.</summary>
    public Func<ReviveTokensPopup>? PopupTemplate { get; set; }

    private Action? click;

    protected override void Awake()
    {
        if (Button is not null) Button.OnClick += click ??= Open;
    }

    protected override void OnDestroy()
    {
        if (Button is not null) Button.OnClick -= click;
    }

    public void Open()
    {
        if (PopupTemplate is null || PopupManager.Instance is not { } popups || popups.HasActivePopup()) return;
        if (GameManager.Instance is { IsStarted: true }) return;
        popups.Show(PopupTemplate());
    }
}
