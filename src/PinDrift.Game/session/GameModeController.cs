using PinDrift.Engine;
using PinDrift.Engine.UI;
using PinDrift.Game.Economy.Experience;
using PinDrift.Game.Economy.Profile;
using PinDrift.Game.Foundation;
using PinDrift.Game.Remote;

namespace PinDrift.Game.Session;

/// <summary>
/// The menu's mode button: switches between a solo run and a race once race mode is unlocked (after
/// <see cref="SoloGamesForMultiplayer"/> solo runs), and shows the locked state until then. The race
/// side shows the player's rank as "Level {0}" with its fill bar. Every switch raises
/// <see cref="OnGameModeSwitch"/>.
/// </summary>
public sealed class GameModeController : GameBehaviour
{
    private const string ShakeTween = "LockedHintShake";
    private const float ShakeDegrees = 10f;
    private const float ShakeSeconds = 0.3f;

    public Text? RankText { get; set; }
    public Text? HighScoreText { get; set; }
    public Text? TapToSwitchText { get; set; }
    public SceneObject? MultiplayerContainer { get; set; }
    public SceneObject? SinglePlayerContainer { get; set; }
    public SceneObject? LockedContainer { get; set; }
    public Image? RankFill { get; set; }
    public Button? SwitchButton { get; set; }

    /// <summary>The button's plate, dimmed while the race mode is locked.</summary>
    public Image? Background { get; set; }

    /// <summary>Marks a race mode unlocked and never played.</summary>
    public SceneObject? NotificationMark { get; set; }

    /// <summary>What the unlock animation pops.</summary>
    public Transform? ButtonRoot { get; set; }

    public int _soloGamesForMultiplayer = 3;

    /// <summary>Raised after every mode switch.</summary>
    public static event Action? OnGameModeSwitch;

    public int SoloGamesForMultiplayer => _soloGamesForMultiplayer;

    private static bool IsUnlocked => PlayerProfile.Current.IsOpen && RaceModeUnlock.IsStoredUnlocked;

    private const string UnlockTween = "ModeUnlockPop";
    private static readonly Color LockedTint = new(0.55f, 0.55f, 0.62f, 0.75f);
    private Action? remoteLoaded;

    /// <summary>The unlock animation has played in this scene.</summary>
    public bool HasPlayedUnlock { get; private set; }

    protected override void Start()
    {
        if (HighScoreText is not null) HighScoreText.Content = ((int)PlayerProfile.Current.Best).ToString();
        RemoteController.RemoteLoaded += remoteLoaded = RefreshUnlock;
        RefreshUnlock();
        NotificationMark?.SetActive(IsUnlocked && !PlayerProfile.Current.HasPlayedRace);
        UpdateLook(RacingManager.Instance is { IsMultiplayer: true });
    }

    protected override void Awake()
    {
        base.Awake();
        if (SwitchButton is not null) SwitchButton.OnClick += OnSwitchPressed;
    }

    protected override void OnDestroy()
    {
        if (SwitchButton is not null) SwitchButton.OnClick -= OnSwitchPressed;
        RemoteController.RemoteLoaded -= remoteLoaded;
        base.OnDestroy();
    }

    /// <summary>Opens the race mode once enough solo runs have been played, with its unlock animation.</summary>
    private void RefreshUnlock()
    {
        if (!RaceModeUnlock.Refresh(_soloGamesForMultiplayer)) return;
        HasPlayedUnlock = true;
        UpdateLook(RacingManager.Instance is { IsMultiplayer: true });
        if (ButtonRoot is { } root)
        {
            root.LocalScale = new System.Numerics.Vector3(1.35f, 1.35f, 1f);
            Tween.ScaleTo(root, UnlockTween, System.Numerics.Vector3.One, 0.5f).SetEase(EaseKind.OutElastic);
        }
    }

    /// <summary>A tap on the button: switches the mode when unlocked, else shakes the hint.</summary>
    public void OnSwitchPressed()
    {
        if (!IsUnlocked)
        {
            if (TapToSwitchText is { } hint)
                Tween.Value(hint, ShakeTween, 0f, 1f, ShakeSeconds, t => hint.Transform.LocalRotation = ShakeDegrees * MathF.Sin(t * MathF.Tau))
                    .SetEase(EaseKind.Linear)
                    .OnComplete(() => hint.Transform.LocalRotation = 0f);
            return;
        }
        if (RacingManager.Instance is not { } racing) return;
        racing.SwitchGameMode();
        UpdateLook(racing.IsMultiplayer);
        OnGameModeSwitch?.Invoke();
    }

    public void UpdateLook(bool isMultiplayer)
    {
        bool unlocked = IsUnlocked;
        MultiplayerContainer?.SetActive(unlocked && isMultiplayer);
        SinglePlayerContainer?.SetActive(unlocked && !isMultiplayer);
        LockedContainer?.SetActive(!unlocked);
        if (Background is not null) Background.Color = unlocked ? Color.White : LockedTint;
        if (TapToSwitchText is not null) TapToSwitchText.Content = unlocked ? "Tap To Switch" : string.Format("Play {0} games", _soloGamesForMultiplayer);
        if (unlocked && RankText is not null) RankText.Content = string.Format("Level {0}", PlayerProfile.Current.Rank);
        if (unlocked && RankFill is not null) RankFill.FillAmount = PlayerProfile.Current.FillRatio;
        if (unlocked && isMultiplayer)
        {
            PlayerProfile.Current.HasPlayedRace = true;
            NotificationMark?.SetActive(false);
        }
    }
}
