using PinDrift.Engine.UI;

namespace PinDrift.Game.UI.Popups.Rating;

/// <summary>The rating prompt: OK runs <see cref="OnOkButtonPressed"/> (open the page, stop asking) and closes; "Not now" only closes.</summary>
public sealed class PopupRating : PopupBase
{
    public Button? OkButton { get; set; }
    public Button? NoThanksButton { get; set; }

    private Action? ok;
    private Action? noThanks;

    /// <summary>Set by the review manager: what agreeing does.</summary>
    public event Action? OnOkButtonPressed;

    protected override void Awake()
    {
        if (OkButton is not null) OkButton.OnClick += ok ??= OnOkPressed;
        if (NoThanksButton is not null) NoThanksButton.OnClick += noThanks ??= OnNoThanksPressed;
    }

    protected override void OnDestroy()
    {
        if (OkButton is not null) OkButton.OnClick -= ok;
        if (NoThanksButton is not null) NoThanksButton.OnClick -= noThanks;
    }

    public void OnOkPressed()
    {
        OnOkButtonPressed?.Invoke();
        Close(0f);
    }

    public void OnNoThanksPressed() => Close(0f);
}
