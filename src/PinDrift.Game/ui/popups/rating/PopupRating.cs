using PinDrift.Engine.UI;

namespace PinDrift.Game.UI.Popups.Rating;

/// <summary>The rating prompt: OK runs <see cref="OnOkButtonPressed"/> (open the page, stop asking) and closes; "Not now" only closes.</summary>
public sealed class PopupRating : PopupBase
{
    public Button? okButton;
    public Button? noThanksButton;

    private Action? ok;
    private Action? noThanks;

    /// <summary>Set by the review manager: what agreeing does.</summary>
    public event Action? OnOkButtonPressed;

    protected override void Awake()
    {
        if (okButton is not null) okButton.OnClick += ok ??= OnOkPressed;
        if (noThanksButton is not null) noThanksButton.OnClick += noThanks ??= OnNoThanksPressed;
    }

    protected override void OnDestroy()
    {
        if (okButton is not null) okButton.OnClick -= ok;
        if (noThanksButton is not null) noThanksButton.OnClick -= noThanks;
    }

    public void OnOkPressed()
    {
        OnOkButtonPressed?.Invoke();
        Close(0f);
    }

    public void OnNoThanksPressed() => Close(0f);
}
