using PinDrift.Engine.UI;
using PinDrift.Game.Services.Startup;
using PinDrift.Game.UI.Haptics;
using PinDrift.Game.UI.Popups;

namespace PinDrift.Game.UI.Settings;

/// <summary>
/// The pause dialog of a run: the sound toggle and the resume button. Closing it (resume, Escape)
/// resumes the run through its countdown. The haptics switch stays hidden (no vibration here) and
/// haptics are turned off when it starts. The privacy button opens the consent window again.
/// </summary>
public sealed class SettingsPopUp : PopupBase
{
    public Button? SoundButton { get; set; }
    public ButtonStateUpdater? SoundButtonSU { get; set; }
    public Button? ResumeButton { get; set; }
    public Button? PrivacyButton { get; set; }

    private Action? soundTap;
    private Action? resumeTap;
    private Action? privacyTap;

    protected override void Awake()
    {
        if (SoundButton is not null) SoundButton.OnClick += soundTap ??= OnSoundButtonTap;
        if (ResumeButton is not null) ResumeButton.OnClick += resumeTap ??= OnResumeButtonTap;
        if (PrivacyButton is not null) PrivacyButton.OnClick += privacyTap ??= OnPrivacyButtonTap;
    }

    protected override void Start() => HapticManager.IsDisabled = true;

    protected override void OnDestroy()
    {
        if (SoundButton is not null) SoundButton.OnClick -= soundTap;
        if (ResumeButton is not null) ResumeButton.OnClick -= resumeTap;
        if (PrivacyButton is not null) PrivacyButton.OnClick -= privacyTap;
    }

    /// <summary>Draws the sound button as the stored setting stands.</summary>
    public void Init()
    {
        SoundSettings.Announce();
        SoundButtonSU?.ToggleButton(!SoundSettings.IsSoundDisabled);
    }

    public void OnSoundButtonTap()
    {
        bool disabled = SoundSettings.Toggle();
        SoundButtonSU?.ToggleButton(!disabled);
    }

    public void OnResumeButtonTap() => Close(0f);

    public void OnPrivacyButtonTap() => ServicesStartup.Instance?.ShowConsentWindow();
}
