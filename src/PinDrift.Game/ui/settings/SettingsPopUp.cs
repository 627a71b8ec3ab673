using System.Numerics;
using PinDrift.Engine.UI;
using PinDrift.Game.Services.Startup;
using PinDrift.Game.UI.Haptics;
using PinDrift.Game.UI.Popups;

namespace PinDrift.Game.UI.Settings;

/// <summary>
/// The pause dialog of a run: the sound toggle and the resume button. Closing it (resume, Escape)
/// resumes the run through its countdown. The haptics switch stays hidden (no vibration here) and
/// haptics are turned off when it starts. The privacy button opens the consent window again; beside
/// it, where the consent platform has answered with consents before, its button opens the platform's
/// layer.
/// </summary>
public sealed class SettingsPopUp : PopupBase
{
    public Button? SoundButton { get; set; }
    public ButtonStateUpdater? SoundButtonSU { get; set; }
    public Button? ResumeButton { get; set; }
    public Button? PrivacyButton { get; set; }
    public Button? CmpButton { get; set; }

    /// <summary>Where the privacy button stands alone, and where it moves when the platform's button shows beside it.</summary>
    public Vector2 PrivacyAlone { get; set; }
    public Vector2 PrivacyBeside { get; set; }

    /// <summary>The consent platform's layer has been asked for and has not answered yet.</summary>
    public bool IsWaitingForCmp => cmpRequest.IsWaiting;

    private readonly ConsentPlatformRequest cmpRequest = new();

    private Action? soundTap;
    private Action? resumeTap;
    private Action? privacyTap;
    private Action? cmpTap;

    protected override void Awake()
    {
        if (SoundButton is not null) SoundButton.OnClick += soundTap ??= OnSoundButtonTap;
        if (ResumeButton is not null) ResumeButton.OnClick += resumeTap ??= OnResumeButtonTap;
        if (PrivacyButton is not null) PrivacyButton.OnClick += privacyTap ??= OnPrivacyButtonTap;
        if (CmpButton is not null) CmpButton.OnClick += cmpTap ??= () => _ = OnCMPButtonTap();
    }

    protected override void Start() => HapticManager.IsDisabled = true;

    protected override void OnDestroy()
    {
        if (SoundButton is not null) SoundButton.OnClick -= soundTap;
        if (ResumeButton is not null) ResumeButton.OnClick -= resumeTap;
        if (PrivacyButton is not null) PrivacyButton.OnClick -= privacyTap;
        if (CmpButton is not null) CmpButton.OnClick -= cmpTap;
    }

    /// <summary>Draws the sound button as the stored setting stands, and shows the platform's button where it is needed.</summary>
    public void Init()
    {
        SoundSettings.Announce();
        SoundButtonSU?.ToggleButton(!SoundSettings.IsSoundDisabled);
        bool cmpNeeded = ConsentPlatformRequest.IsNeeded;
        CmpButton?.SceneObject.SetActive(cmpNeeded);
        if (PrivacyButton is not null) RectTransform.Of(PrivacyButton.SceneObject).AnchoredPosition = cmpNeeded && CmpButton is not null ? PrivacyBeside : PrivacyAlone;
    }

    public void OnSoundButtonTap()
    {
        bool disabled = SoundSettings.Toggle();
        SoundButtonSU?.ToggleButton(!disabled);
    }

    public void OnResumeButtonTap() => Close(0f);

    public void OnPrivacyButtonTap() => ServicesStartup.Instance?.ShowConsentWindow();

    /// <summary>The consent platform's layer; once answered, the advert provider hears the consent as it stands.</summary>
    public Task OnCMPButtonTap() => cmpRequest.Show();
}
