using GarnixGames.Economy;
using GarnixGames.Remote;
using PinDrift.Engine;
using PinDrift.Engine.UI;

namespace GarnixGames.Session;

/// <summary>
/// The menu's mode button: switches between a solo run and a race once race mode is unlocked (after
/// <see cref="SoloGamesForMultiplayer"/> solo runs), and shows the locked state until then. The race
/// side shows the player's rank as "Level {0}" with its fill bar. Every switch raises
/// <see cref="OnGameModeSwitch"/>.
/// </summary>
public sealed class GameModeController : GGBehaviour
{
    private const string ShakeTween = "LockedHintShake";
    private const float ShakeDegrees = 10f;
    private const float ShakeSeconds = 0.3f;

    public Text? rankText;
    public Text? highScoreText;
    public Text? tapToSwitchText;
    public SceneObject? multiplayerContainer;
    public SceneObject? singlePlayerContainer;
    public SceneObject? lockedContainer;
    public Image? rankFill;
    public Button? switchButton;

    /// <summary>The button's plate, dimmed while the race mode is locked.</summary>
    public Image? background;

    /// <summary>Marks a race mode unlocked and never played.</summary>
    public SceneObject? notificationMark;

    /// <summary>What the unlock animation pops.</summary>
    public Transform? buttonRoot;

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
        if (highScoreText is not null) highScoreText.Content = ((int)PlayerProfile.Current.Best).ToString();
        RemoteController.RemoteLoaded += remoteLoaded = RefreshUnlock;
        RefreshUnlock();
        notificationMark?.SetActive(IsUnlocked && !PlayerProfile.Current.HasPlayedRace);
        UpdateLook(RacingManager.Instance is { IsMultiplayer: true });
    }

    protected override void Awake()
    {
        base.Awake();
        if (switchButton is not null) switchButton.OnClick += OnSwitchPressed;
    }

    protected override void OnDestroy()
    {
        if (switchButton is not null) switchButton.OnClick -= OnSwitchPressed;
        RemoteController.RemoteLoaded -= remoteLoaded;
        base.OnDestroy();
    }

    /// <summary>Opens the race mode once enough solo runs have been played, with its unlock animation.</summary>
    private void RefreshUnlock()
    {
        if (!RaceModeUnlock.Refresh(_soloGamesForMultiplayer)) return;
        HasPlayedUnlock = true;
        UpdateLook(RacingManager.Instance is { IsMultiplayer: true });
        if (buttonRoot is { } root)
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
            if (tapToSwitchText is { } hint)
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
        multiplayerContainer?.SetActive(unlocked && isMultiplayer);
        singlePlayerContainer?.SetActive(unlocked && !isMultiplayer);
        lockedContainer?.SetActive(!unlocked);
        if (background is not null) background.Color = unlocked ? Color.White : LockedTint;
        if (tapToSwitchText is not null) tapToSwitchText.Content = unlocked ? "Tap To Switch" : string.Format("Play {0} games", _soloGamesForMultiplayer);
        if (unlocked && rankText is not null) rankText.Content = string.Format("Level {0}", PlayerProfile.Current.Rank);
        if (unlocked && rankFill is not null) rankFill.FillAmount = PlayerProfile.Current.FillRatio;
        if (unlocked && isMultiplayer)
        {
            PlayerProfile.Current.HasPlayedRace = true;
            notificationMark?.SetActive(false);
        }
    }
}
