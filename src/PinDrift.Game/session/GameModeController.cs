using GarnixGames.Obsolete;
using PinDrift.Engine;
using PinDrift.Engine.UI;

namespace GarnixGames.Session;

/// <summary>
/// The menu's mode button: switches between a solo run and a race once race mode is unlocked (after
/// <see cref="SoloGamesForMultiplayer"/> solo runs), and shows the locked state until then. Every switch
/// raises <see cref="OnGameModeSwitch"/>.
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

    public int _soloGamesForMultiplayer = 3;

    /// <summary>Raised after every mode switch.</summary>
    public static event Action? OnGameModeSwitch;

    public int SoloGamesForMultiplayer => _soloGamesForMultiplayer;

    private static bool IsUnlocked => CarUserDataManager.Instance?.IsMultiplierUnlocked == true;

    protected override void Start()
    {
        if (highScoreText is not null) highScoreText.Content = ((int)(GGUserDataManager.Instance?.HighScore ?? 0)).ToString();
        UpdateLook(RacingManager.Instance is { IsMultiplayer: true });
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
        if (tapToSwitchText is not null) tapToSwitchText.Content = unlocked ? "Tap To Switch" : string.Format("Play {0} games", _soloGamesForMultiplayer);
        if (unlocked && rankText is not null) rankText.Content = string.Format("Level {0}", CarUserDataManager.Instance?.CurrentRank ?? 1);
        if (unlocked && isMultiplayer && CarUserDataManager.Instance is { } user) user.HasPlayedMultiplayer = true;
    }
}
