using PinDrift.Engine;
using PinDrift.Engine.UI;
using PinDrift.Game.Foundation;

namespace PinDrift.Game.UI.Buttons;

/// <summary>
/// A button that opens <see cref="Link"/> in the player's browser when clicked. The browser seam opens
/// only absolute http and https addresses; any other is refused there and logged.
/// </summary>
public sealed class LinkButton : GameBehaviour
{
    private Action? clicked;

    public Button? Button { get; set; }

    /// <summary>The address opened; empty opens nothing.</summary>
    public string Link { get; set; } = "";

    /// <summary>Whether the last click handed its address to the browser.</summary>
    public bool LastOpened { get; private set; }

    protected override void Awake()
    {
        base.Awake();
        if (Button is not null) Button.OnClick += clicked ??= Open;
    }

    protected override void OnDestroy()
    {
        if (Button is not null && clicked is not null) Button.OnClick -= clicked;
        base.OnDestroy();
    }

    private void Open() => LastOpened = Link.Length > 0 && EngineRuntime.Current.Services.Browser.Open(Link);
}
