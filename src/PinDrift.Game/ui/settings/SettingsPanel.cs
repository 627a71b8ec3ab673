using System.Numerics;
using GarnixGames;
using GarnixGames.Session;
using PinDrift.Engine;
using PinDrift.Engine.UI;
using PinDrift.Game.UI.Haptics;

namespace PinDrift.Game.UI.Settings;

/// <summary>
/// The start screen's gear: a click unfolds a strip beside it with the sound toggle, a second click
/// folds it away. The gear turns while the strip moves and takes no click meanwhile. The privacy
/// buttons wait for the consent window and the haptics switch stays hidden (no vibration here);
/// haptics are turned off when the panel starts. It goes away with the start screen when the run starts.
/// </summary>
public sealed class SettingsPanel : GGBehaviour
{
    public const float OpenWidth = 250f;
    public const float ButtonSize = 104f;
    public const float GearTurnSeconds = 0.3f;
    private const string StripTween = "SettingsStrip";
    private const string ButtonTween = "SettingsSoundButton";
    private const string GearTween = "SettingsGear";

    /// <summary>The strip behind the toggles; its width opens and closes.</summary>
    public RectTransform? background;

    public Button? soundButton;
    public ButtonStateUpdater? soundState;
    public Button? settingsButton;

    private bool isOpen;
    private Action? gearTap;
    private Action? soundTap;

    public bool IsOpen => isOpen;

    protected override void Awake()
    {
        if (settingsButton is not null) settingsButton.OnClick += gearTap ??= OnSettingsButtonTap;
        if (soundButton is not null) soundButton.OnClick += soundTap ??= OnMusicButtonTap;
        SoundSettings.Announce();
    }

    protected override void Start()
    {
        isOpen = false;
        HapticManager.IsDisabled = true;
        if (soundButton is { } sound)
        {
            RectTransform.Of(sound.SceneObject).SizeDelta = Vector2.Zero;
            sound.SceneObject.SetActive(false);
        }
        if (background is { } strip) strip.SizeDelta = strip.SizeDelta with { X = 0f };
    }

    protected override void Update()
    {
        if (GameManager.Instance is { IsStarted: true }) SceneObject.SetActive(false);
    }

    protected override void OnDestroy()
    {
        if (settingsButton is not null) settingsButton.OnClick -= gearTap;
        if (soundButton is not null) soundButton.OnClick -= soundTap;
    }

    public void OnSettingsButtonTap()
    {
        if (isOpen) Close();
        else Open();
    }

    public void OnMusicButtonTap()
    {
        bool disabled = SoundSettings.Toggle();
        soundState?.ToggleButton(!disabled);
    }

    private void Open()
    {
        isOpen = true;
        BeginTurn(-45f);
        if (background is { } strip) Resize(strip, StripTween, new Vector2(OpenWidth, strip.SizeDelta.Y), 0.2f, 0f, EaseKind.OutBack);
        if (soundButton is { } sound)
        {
            sound.SceneObject.SetActive(true);
            Resize(RectTransform.Of(sound.SceneObject), ButtonTween, new Vector2(ButtonSize), 0.15f, 0.05f, EaseKind.OutBack);
        }
        soundState?.ToggleButton(!SoundSettings.IsSoundDisabled);
    }

    private void Close()
    {
        isOpen = false;
        BeginTurn(0f);
        if (background is { } strip) Resize(strip, StripTween, new Vector2(0f, strip.SizeDelta.Y), 0.25f, 0f, EaseKind.InBack);
        if (soundButton is { } sound) Resize(RectTransform.Of(sound.SceneObject), ButtonTween, Vector2.Zero, 0.15f, 0.15f, EaseKind.InBack);
    }

    /// <summary>Turns the gear to <paramref name="degrees"/>; the gear takes clicks again when it stops, and a closed strip puts its buttons away.</summary>
    private void BeginTurn(float degrees)
    {
        if (settingsButton is not { } gear) return;
        gear.Interactable = false;
        var icon = gear.Transform;
        Tween.Kill(icon, GearTween);
        Tween.RotateTo(icon, GearTween, degrees, GearTurnSeconds).SetEase(EaseKind.OutBack).SetRealTime().OnComplete(() =>
        {
            if (!isOpen) soundButton?.SceneObject.SetActive(false);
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
