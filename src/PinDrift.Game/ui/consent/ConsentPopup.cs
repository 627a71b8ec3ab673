using PinDrift.Engine.UI;
using PinDrift.Engine;
using PinDrift.Game.Services.Consent;
using PinDrift.Game.UI.Popups;

namespace PinDrift.Game.UI.Consent;

/// <summary>
/// The consent window: accept and "continue without" each answer and close it; the terms and privacy
/// buttons open their addresses through the browser seam, which opens only http and https.
/// </summary>
public sealed class ConsentPopup : PopupBase
{
    private Action? accept, decline, terms, privacy;

    public Button? AcceptButton { get; set; }
    public Button? DeclineButton { get; set; }
    public Button? TermsButton { get; set; }
    public Button? PrivacyButton { get; set; }

    public string TermsLink { get; set; } = "";
    public string PrivacyLink { get; set; } = "";

    /// <summary>The player's answer, once.</summary>
    public event Action<ConsentAnswer>? Answered;

    protected override void Awake()
    {
        if (AcceptButton is not null) AcceptButton.OnClick += accept ??= () => Answer(ConsentAnswer.Accepted);
        if (DeclineButton is not null) DeclineButton.OnClick += decline ??= () => Answer(ConsentAnswer.Declined);
        if (TermsButton is not null) TermsButton.OnClick += terms ??= () => EngineRuntime.Current.Services.Browser.Open(TermsLink);
        if (PrivacyButton is not null) PrivacyButton.OnClick += privacy ??= () => EngineRuntime.Current.Services.Browser.Open(PrivacyLink);
    }

    protected override void OnDestroy()
    {
        if (AcceptButton is not null) AcceptButton.OnClick -= accept;
        if (DeclineButton is not null) DeclineButton.OnClick -= decline;
        if (TermsButton is not null) TermsButton.OnClick -= terms;
        if (PrivacyButton is not null) PrivacyButton.OnClick -= privacy;
    }

    private void Answer(ConsentAnswer answer)
    {
        if (IsClosed) return;
        Answered?.Invoke(answer);
        Close(0f);
    }
}
