using PinDrift.Engine;
using PinDrift.Engine.UI;
using PinDrift.Game.Foundation;
using PinDrift.Game.Session;
using PinDrift.Game.UI.Popups;

namespace PinDrift.Game.UI.Settings;

/// <summary>
/// The pause button of a run. A click, Escape, or the window losing the focus opens the settings
/// dialog, which pauses the run (the game clock and the camera stand still); closing the dialog resumes
/// through the 3-2-1 countdown. The button shows while a solo run plays and hides in a race, during the
/// tutorial and once the run is over; Escape and focus loss pause a race as well.
/// </summary>
public sealed class InGameSettingsButton : GameBehaviour
{
    public Button? Button { get; set; }

    /// <summary>Makes a fresh settings dialog; the scene builder sets it.</summary>
    public Func<SettingsPopUp>? PopupSettings { get; set; }

    private bool isOpen;
    private Action? click;
    private Action<bool>? focusChanged;

    /// <summary>A run is under way that a pause can stop: started, not over, no countdown of a revive running.</summary>
    public static bool CanPause => GameManager.Instance is { IsStarted: true, IsFinished: false, IsGameOver: false, IsStartAnimationPlaying: false }
        && CarFactory.Instance?.PlayerCar is { IsDeath: false };

    private static bool ShowsButton => CanPause && RacingManager.Instance is not { IsMultiplayer: true }
        && CarFactory.Instance?.PlayerCar is { IsTutorialInProgress: false };

    protected override void Awake()
    {
        if (Button is not null) Button.OnClick += click ??= SettingsClick;
        SceneObject.Runtime.FocusChanged += focusChanged ??= OnFocusChanged;
    }

    protected override void OnDestroy()
    {
        if (Button is not null) Button.OnClick -= click;
        SceneObject.Runtime.FocusChanged -= focusChanged;
    }

    protected override void Update()
    {
        bool show = ShowsButton && !isOpen;
        if (Button is not null && Button.SceneObject.ActiveSelf != show) Button.SceneObject.SetActive(show);
        if (Input.GetKeyDown(Key.Escape) && PopupManager.Instance is { } popups && !popups.HasActivePopup() && !popups.TookEscapeThisFrame) OpenSettings();
    }

    public void SettingsClick() => OpenSettings();

    /// <summary>Pauses the run and opens the settings dialog; nothing when it is open or no run can pause.</summary>
    public void OpenSettings()
    {
        if (isOpen || !CanPause || PopupSettings is null || PopupManager.Instance is not { } popups || GameManager.Instance is not { } game) return;
        isOpen = true;
        Button?.SceneObject.SetActive(false);
        game.SetPause(true);
        var popup = PopupSettings();
        popup.OnClose += _ =>
        {
            isOpen = false;
            GameManager.Instance?.SetPause(false);
        };
        popups.Show(popup);
        popup.Init();
    }

    private void OnFocusChanged(bool hasFocus)
    {
        if (!hasFocus) OpenSettings();
    }
}
