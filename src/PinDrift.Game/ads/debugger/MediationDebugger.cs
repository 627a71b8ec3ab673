using PinDrift.Game.Foundation;

namespace PinDrift.Game.Ads.Debugger;

/// <summary>
/// A development aid: once the advert provider reports that it has started, opens the front end's
/// debugger view. Placed only when the launch asks for it (<c>--mediation-debugger</c>).
/// </summary>
public sealed class MediationDebugger : GameBehaviour
{
    private IAdProvider? listened;

    /// <summary>The provider whose start opens the view; set before the component wakes.</summary>
    public IAdProvider? Provider { get; set; }

    protected override void Awake()
    {
        base.Awake();
        listened = Provider;
        if (listened is not null) listened.Initialized += OnInitialized;
    }

    protected override void OnDestroy()
    {
        if (listened is not null) listened.Initialized -= OnInitialized;
        base.OnDestroy();
    }

    private static void OnInitialized() => AdsManager.Instance?.ShowMediationDebugger();
}
