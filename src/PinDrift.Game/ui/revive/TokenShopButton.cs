using PinDrift.Engine.UI;
using PinDrift.Game.Foundation;
using PinDrift.Game.Remote;
using PinDrift.Game.Session;

namespace PinDrift.Game.UI.Revive;

/// <summary>
/// Opens the revive-token shop from the start overlay; shown only while "tokens_enabled" says tokens
/// are offered, and gone once play has started.
/// </summary>
public sealed class TokenShopButton : GameBehaviour
{
    public Button? Button { get; set; }
    public ReviveTokensPopup? Popup { get; set; }

    private Action? refresh;

    protected override void Awake()
    {
        base.Awake();
        if (Button is not null) Button.OnClick += OpenShop;
        RemoteController.RemoteLoaded += refresh = Refresh;
        Refresh();
    }

    protected override void OnDestroy()
    {
        if (Button is not null) Button.OnClick -= OpenShop;
        RemoteController.RemoteLoaded -= refresh;
        base.OnDestroy();
    }

    private void OpenShop() => Popup?.Open();

    protected override void Update()
    {
        if (GameManager.Instance is { IsStarted: true }) SceneObject.SetActive(false);
    }

    private void Refresh() =>
        SceneObject.SetActive(RemoteValues.GetBool(RemoteKeys.TOKENS_ENABLED, false) && GameManager.Instance is not { IsStarted: true });
}
