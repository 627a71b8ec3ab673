using System.Numerics;
using PinDrift.Engine;
using PinDrift.Engine.UI;
using PinDrift.Game.Economy.Profile;
using PinDrift.Game.Foundation;
using PinDrift.Game.Session;

namespace PinDrift.Game.UI.Upgrades;

/// <summary>
/// The upgrade buttons on the menu, shown once a solo run has been started, in solo mode, until the run
/// starts; it re-evaluates at every mode switch. A bought level flies its message from the start point
/// to the end point, fading in at the start and out at the end; a second purchase during a flight
/// restarts it from the start with the new text and no new fade-in.
/// </summary>
public sealed class UpgradePanel : GameBehaviour
{
    public const float PanelAlpha = 0.7f;
    private const string PanelFade = "UpgradeMessagePanelFade";
    private const string TextFade = "UpgradeMessageTextFade";

    public SceneObject? Root { get; set; }
    public List<UpgradeButton> Buttons { get; set; } = new();
    public SceneObject? MessageRoot { get; set; }
    public RectTransform? TextPanelTransform { get; set; }
    public Text? UpgradeText { get; set; }
    public Image? TextPanelImage { get; set; }
    public Vector2 StartPoint { get; set; }
    public Vector2 EndPoint { get; set; }
    public float FlyDuration { get; set; } = 1.2f;
    public float ChangeAlphaTime { get; set; } = 0.2f;

    /// <summary>Dims the screen behind a button whose info shows; a tap on it closes the info.</summary>
    public SceneObject? DarkBg { get; set; }

    private readonly Action<string> startAnimation;
    private readonly Action<bool> toggleDarkBg;
    private Action? modeSwitched;
    private float timer;
    private bool runStarted;
    private bool givingWay;

    public UpgradePanel()
    {
        startAnimation = StartAnimation;
        toggleDarkBg = ToggleDarkBG;
    }

    public bool IsMoving { get; private set; }

    public bool IsShown => Root is { ActiveSelf: true };

    protected override void OnEnable()
    {
        foreach (var button in Buttons)
        {
            button.UpgradedMessageSent += startAnimation;
            button.EnabledInfo += toggleDarkBg;
        }
        GameModeController.OnGameModeSwitch += modeSwitched ??= UpdateUI;
        UpdateUI();
    }

    protected override void OnDisable()
    {
        foreach (var button in Buttons)
        {
            button.UpgradedMessageSent -= startAnimation;
            button.EnabledInfo -= toggleDarkBg;
        }
        GameModeController.OnGameModeSwitch -= modeSwitched;
    }

    protected override void Start()
    {
        MessageRoot?.SetActive(false);
        DarkBg?.SetActive(false);
        UpdateUI();
    }

    /// <summary>Shown after the first solo run, in solo mode, before the run starts, unless it gives way.</summary>
    public void UpdateUI()
    {
        bool race = RacingManager.Instance is { IsMultiplayer: true };
        bool show = !runStarted && PlayerProfile.Current.SoloRunsStarted > 0 && !race && !givingWay;
        if (Root is { } root && root.ActiveSelf != show) root.SetActive(show);
        if (!show) CloseInfos();
    }

    /// <summary>Hides the cards while the open settings strip takes their row, and shows them again after.</summary>
    public void GiveWay(bool giveWay)
    {
        givingWay = giveWay;
        UpdateUI();
    }

    /// <summary>Closes every open info panel (a tap on the dark background, the panel hiding).</summary>
    public void CloseInfos()
    {
        foreach (var button in Buttons)
            if (button.IsInfoShown) button.OnCloseInfoClick();
    }

    protected override void Update()
    {
        if (!runStarted && GameManager.Instance is { IsStarted: true })
        {
            runStarted = true;
            UpdateUI();
        }
        if (!IsMoving) return;
        if (timer >= FlyDuration)
        {
            EndFlight();
            return;
        }
        timer += Time.DeltaTime;
        if (TextPanelTransform is not null) TextPanelTransform.AnchoredPosition = StartPoint + (EndPoint - StartPoint) * Math.Min(1f, timer / FlyDuration);
    }

    public void ToggleDarkBG(bool on) => DarkBg?.SetActive(on);

    /// <summary>Flies <paramref name="text"/> from the start point; a flight under way simply restarts with it.</summary>
    public void StartAnimation(string text)
    {
        if (TextPanelTransform is not null) TextPanelTransform.AnchoredPosition = StartPoint;
        if (UpgradeText is not null) UpgradeText.Content = text;
        timer = 0f;
        if (IsMoving) return;
        IsMoving = true;
        MessageRoot?.SetActive(true);
        Fade(0f, PanelAlpha, 1f, null);
    }

    private void EndFlight()
    {
        IsMoving = false;
        Fade(PanelAlpha, 0f, 0f, () =>
        {
            if (!IsMoving) MessageRoot?.SetActive(false);
        });
    }

    private void Fade(float panelFrom, float panelTo, float textTo, Action? done)
    {
        if (TextPanelImage is { } panel)
        {
            Tween.Kill(panel, PanelFade);
            Tween.Value(panel, PanelFade, panelFrom, panelTo, ChangeAlphaTime, a => panel.Color = panel.Color.WithAlpha(a)).SetRealTime();
        }
        if (UpgradeText is not { } text)
        {
            done?.Invoke();
            return;
        }
        Tween.Kill(text, TextFade);
        var fade = Tween.Value(text, TextFade, 1f - textTo, textTo, ChangeAlphaTime, a => text.Color = text.Color.WithAlpha(a)).SetRealTime();
        if (done is not null) fade.OnComplete(done);
    }
}
