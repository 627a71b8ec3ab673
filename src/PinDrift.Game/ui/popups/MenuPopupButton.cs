using PinDrift.Engine.UI;
using PinDrift.Game.Foundation;
using PinDrift.Game.Session;

namespace PinDrift.Game.UI.Popups;

/// <summary>
/// A main-menu button that opens a fresh dialog over the menu: nothing happens while another dialog is open
/// or once the run has started.
/// </summary>
public sealed class MenuPopupButton<TPopup> : GameBehaviour where TPopup : PopupBase
{
    public Button? Button { get; set; }

    /// <summary>Makes a fresh dialog; the scene builder sets it.</summary>
    public Func<TPopup>? PopupTemplate { get; set; }

    /// <summary>Fills the dialog once it is shown (optional).</summary>
    public Action<TPopup>? Shown { get; set; }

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
        var popup = PopupTemplate();
        popups.Show(popup);
        Shown?.Invoke(popup);
    }
}
