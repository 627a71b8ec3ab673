using System.Numerics;
using PinDrift.Engine;
using PinDrift.Engine.UI;
using PinDrift.Game.Economy.Profile;
using PinDrift.Game.Foundation;
using PinDrift.Game.Services.Startup;
using PinDrift.Game.Session;
using PinDrift.Game.UI.Haptics;
using PinDrift.Game.UI.Upgrades;

namespace PinDrift.Game.UI.Settings;

/// <summary>
/// The start screen's gear: a click unfolds a strip beside it with the sound toggle, the privacy button
/// and, where the consent platform has answered before, its settings button; a second click folds it
/// away. The gear turns while the strip moves and takes no click meanwhile. The haptics switch stays
/// hidden (no vibration here); haptics are turned off when the panel starts. It goes away with the
/// start screen when the run starts.
/// </summary>
public sealed class SettingsPanel : GameBehaviour
{
    public const float ButtonSize = 104f;
    // The strip's widths are laid out for 41-unit buttons; this screen's buttons are larger.
    private const float LAYOUT_SCALE = ButtonSize / 41f;
    /// <summary>The open strip with the sound and privacy buttons.</summary>
    public const float NarrowWidth = 170f * LAYOUT_SCALE;
    /// <summary>The open strip with the consent platform's button as well.</summary>
    public const float WideWidth = 230f * LAYOUT_SCALE;
    public const float GearTurnSeconds = 0.3f;
    private const string StripTween = "SettingsStrip";
    private const string GearTween = "SettingsGear";

    /// <summary>The strip behind the toggles; its width opens and closes.</summary>
    public RectTransform? Background { get; set; }

    public Button? SoundButton { get; set; }
    public ButtonStateUpdater? SoundState { get; set; }
    public Button? ConsentButton { get; set; }
    public ButtonStateUpdater? ConsentState { get; set; }
    public Button? CmpButton { get; set; }
    public ButtonStateUpdater? CmpState { get; set; }
    public Button? SettingsButton { get; set; }

    private bool isOpen;
    private Action? gearTap;
    private Action? soundTap;
    private Action? consentTap;
    private Action? cmpTap;

    public bool IsOpen => isOpen;

    /// <summary>The consent platform's settings layer has been asked for and has not answered yet.</summary>
    public bool IsWaitingForCmp => cmpRequest.IsWaiting;

    private readonly ConsentPlatformRequest cmpRequest = new();

    protected override void Awake()
    {
        if (SettingsButton is not null) SettingsButton.OnClick += gearTap ??= OnSettingsButtonTap;
        if (SoundButton is not null) SoundButton.OnClick += soundTap ??= OnMusicButtonTap;
        if (ConsentButton is not null) ConsentButton.OnClick += consentTap ??= OnConsentButtonTap;
        if (CmpButton is not null) CmpButton.OnClick += cmpTap ??= () => _ = OnCMPButtonTap();
        SoundSettings.Announce();
    }

    protected override void Start()
    {
        isOpen = false;
        HapticManager.IsDisabled = true;
        foreach (var button in Toggles())
        {
            RectTransform.Of(button.SceneObject).SizeDelta = Vector2.Zero;
            button.SceneObject.SetActive(false);
        }
        if (Background is { } strip) strip.SizeDelta = strip.SizeDelta with { X = 0f };
    }

    protected override void Update()
    {
        if (GameManager.Instance is { IsStarted: true }) SceneObject.SetActive(false);
    }

    protected override void OnDestroy()
    {
        if (SettingsButton is not null) SettingsButton.OnClick -= gearTap;
        if (SoundButton is not null) SoundButton.OnClick -= soundTap;
        if (ConsentButton is not null) ConsentButton.OnClick -= consentTap;
        if (CmpButton is not null) CmpButton.OnClick -= cmpTap;
    }

    public void OnSettingsButtonTap()
    {
        if (isOpen) Close();
        else Open();
    }

    public void OnMusicButtonTap()
    {
        bool disabled = SoundSettings.Toggle();
        SoundState?.ToggleButton(!disabled);
    }

    /// <summary>The consent window again; its answer replaces the stored one.</summary>
    public void OnConsentButtonTap() => ServicesStartup.Instance?.ShowConsentWindow();

    /// <summary>The consent platform's layer; once answered, the advert provider hears the consent as it stands.</summary>
    public Task OnCMPButtonTap() => cmpRequest.Show();

    private void Open()
    {
        isOpen = true;
        // The open strip takes the upgrade cards' row; they come back once it has folded away.
        ObjectFinder.FindFirstObjectOfType<UpgradePanel>()?.GiveWay(true);
        bool cmpNeeded = ConsentPlatformRequest.IsNeeded;
        BeginTurn(-45f);
        if (Background is { } strip) Resize(strip, StripTween, new Vector2(cmpNeeded ? WideWidth : NarrowWidth, strip.SizeDelta.Y), 0.2f, 0f, EaseKind.OutBack);
        Grow(SoundButton, 0.05f);
        Grow(ConsentButton, 0.1f);
        if (cmpNeeded) Grow(CmpButton, 0.1f);
        else CmpButton?.SceneObject.SetActive(false);
        SoundState?.ToggleButton(!SoundSettings.IsSoundDisabled);
        var profile = PlayerProfile.Current;
        bool fullConsent = profile.AdsConsent && profile.AnalyticsConsent;
        ConsentState?.ToggleButton(fullConsent);
        CmpState?.ToggleButton(fullConsent);
    }

    private void Close()
    {
        isOpen = false;
        BeginTurn(0f);
        if (Background is { } strip) Resize(strip, StripTween, new Vector2(0f, strip.SizeDelta.Y), 0.25f, 0f, EaseKind.InBack);
        Shrink(SoundButton, 0.15f);
        Shrink(ConsentButton, 0.1f);
        Shrink(CmpButton, 0.1f);
    }

    private IEnumerable<Button> Toggles()
    {
        if (SoundButton is not null) yield return SoundButton;
        if (ConsentButton is not null) yield return ConsentButton;
        if (CmpButton is not null) yield return CmpButton;
    }

    private static void Grow(Button? button, float delay)
    {
        if (button is null) return;
        button.SceneObject.SetActive(true);
        Resize(RectTransform.Of(button.SceneObject), button.SceneObject.Name, new Vector2(ButtonSize), 0.15f, delay, EaseKind.OutBack);
    }

    private static void Shrink(Button? button, float delay)
    {
        if (button is null || !button.SceneObject.ActiveSelf) return;
        Resize(RectTransform.Of(button.SceneObject), button.SceneObject.Name, Vector2.Zero, 0.15f, delay, EaseKind.InBack);
    }

    /// <summary>Turns the gear to <paramref name="degrees"/>; the gear takes clicks again when it stops, and a closed strip puts its buttons away.</summary>
    private void BeginTurn(float degrees)
    {
        if (SettingsButton is not { } gear) return;
        gear.Interactable = false;
        var icon = gear.Transform;
        Tween.Kill(icon, GearTween);
        Tween.RotateTo(icon, GearTween, degrees, GearTurnSeconds).SetEase(EaseKind.OutBack).SetRealTime().OnComplete(() =>
        {
            if (!isOpen)
            {
                foreach (var button in Toggles()) button.SceneObject.SetActive(false);
                ObjectFinder.FindFirstObjectOfType<UpgradePanel>()?.GiveWay(false);
            }
            gear.Interactable = true;
        });
    }

    private static void Resize(RectTransform rect, string name, Vector2 to, float seconds, float delay, EaseKind ease)
    {
        Tween.Kill(rect, name);
        var from = rect.SizeDelta;
        Tween.Value(rect, name, 0f, 1f, seconds, t => rect.SizeDelta = Vector2.Lerp(from, to, t)).SetDelay(delay).SetEase(ease).SetRealTime();
    }
}
