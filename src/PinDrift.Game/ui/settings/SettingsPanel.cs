using System.Numerics;
using PinDrift.Engine;
using PinDrift.Engine.UI;
using PinDrift.Game.Foundation;
using PinDrift.Game.Session;
using PinDrift.Game.UI.Haptics;

namespace PinDrift.Game.UI.Settings;

/// <summary>
/// The start screen's gear: a click unfolds a strip beside it with the sound toggle, a second click
/// folds it away. The gear turns while the strip moves and takes no click meanwhile. The privacy
/// buttons wait for the consent window and the haptics switch stays hidden (no vibration here);
/// haptics are turned off when the panel starts. It goes away with the start screen when the run starts.
/// </summary>
public sealed class SettingsPanel : GameBehaviour
{
    public const float OpenWidth = 250f;
    public const float ButtonSize = 104f;
    public const float GearTurnSeconds = 0.3f;
    private const string StripTween = "SettingsStrip";
    private const string ButtonTween = "SettingsSoundButton";
    private const string GearTween = "SettingsGear";

    /// <summary>The strip behind the toggles; its width opens and closes.</summary>
    public RectTransform? Background { get; set; }

    public Button? SoundButton { get; set; }
    public ButtonStateUpdater? SoundState { get; set; }
    public Button? SettingsButton { get; set; }

    private bool isOpen;
    private Action? gearTap;
    private Action? soundTap;

    public bool IsOpen => isOpen;

    protected override void Awake()
    {
        if (SettingsButton is not null) SettingsButton.OnClick += gearTap ??= OnSettingsButtonTap;
        if (SoundButton is not null) SoundButton.OnClick += soundTap ??= OnMusicButtonTap;
        SoundSettings.Announce();
    }

    protected override void Start()
    {
        isOpen = false;
        HapticManager.IsDisabled = true;
        if (SoundButton is { } sound)
        {
            RectTransform.Of(sound.SceneObject).SizeDelta = Vector2.Zero;
            sound.SceneObject.SetActive(false);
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

    private void Open()
    {
        isOpen = true;
        BeginTurn(-45f);
        if (Background is { } strip) Resize(strip, StripTween, new Vector2(OpenWidth, strip.SizeDelta.Y), 0.2f, 0f, EaseKind.OutBack);
        if (SoundButton is { } sound)
        {
            sound.SceneObject.SetActive(true);
            Resize(RectTransform.Of(sound.SceneObject), ButtonTween, new Vector2(ButtonSize), 0.15f, 0.05f, EaseKind.OutBack);
        }
        SoundState?.ToggleButton(!SoundSettings.IsSoundDisabled);
    }

    private void Close()
    {
        isOpen = false;
        BeginTurn(0f);
        if (Background is { } strip) Resize(strip, StripTween, new Vector2(0f, strip.SizeDelta.Y), 0.25f, 0f, EaseKind.InBack);
        if (SoundButton is { } sound) Resize(RectTransform.Of(sound.SceneObject), ButtonTween, Vector2.Zero, 0.15f, 0.15f, EaseKind.InBack);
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
            if (!isOpen) SoundButton?.SceneObject.SetActive(false);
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
