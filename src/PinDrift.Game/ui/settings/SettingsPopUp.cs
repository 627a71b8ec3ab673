using PinDrift.Engine.UI;
using PinDrift.Game.UI.Haptics;
using PinDrift.Game.UI.Popups;

namespace PinDrift.Game.UI.Settings;

/// <summary>
/// The pause dialog of a run: the sound toggle and the resume button. Closing it (resume, Escape)
/// resumes the run through its countdown. The haptics switch stays hidden (no vibration here) and
/// haptics are turned off when it starts; the privacy buttons wait for the consent window.
/// </summary>
public sealed class SettingsPopUp : PopupBase
{
    public Button? _soundButton;
    public ButtonStateUpdater? _soundButtonSU;
    public Button? _resumeButton;

    private Action? soundTap;
    private Action? resumeTap;

    protected override void Awake()
    {
        if (_soundButton is not null) _soundButton.OnClick += soundTap ??= OnSoundButtonTap;
        if (_resumeButton is not null) _resumeButton.OnClick += resumeTap ??= OnResumeButtonTap;
    }

    protected override void Start() => HapticManager.IsDisabled = true;

    protected override void OnDestroy()
    {
        if (_soundButton is not null) _soundButton.OnClick -= soundTap;
        if (_resumeButton is not null) _resumeButton.OnClick -= resumeTap;
    }

    /// <summary>Draws the sound button as the stored setting stands.</summary>
    public void Init()
    {
        SoundSettings.Announce();
        _soundButtonSU?.ToggleButton(!SoundSettings.IsSoundDisabled);
    }

    public void OnSoundButtonTap()
    {
        bool disabled = SoundSettings.Toggle();
        _soundButtonSU?.ToggleButton(!disabled);
    }

    public void OnResumeButtonTap() => Close(0f);
}
