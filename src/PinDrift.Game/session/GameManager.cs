using GarnixGames.CameraScripts;
using GarnixGames.Cars;
using GarnixGames.Data;
using PinDrift.Engine;

namespace GarnixGames.Session;

/// <summary>
/// The life of one run in the game scene: the flags everyone reads to know whether play runs, is
/// paused or over; the score and the difficulty that grows with it; and the start of play. A scene
/// manager: the game scene is built anew for every run, so every run starts from these initial values.
/// </summary>
public sealed class GameManager : MonoSingleton<GameManager>, ICameraSession, IAdminSwitch
{
    /// <summary>Difficulty stays 0 up to this score.</summary>
    private const int EasyScore = 6;

    /// <summary>Score points from <see cref="EasyScore"/> to full difficulty.</summary>
    private const float DifficultySpan = 59f;

    public float _levelUpCameraDistance = 10.5f;
    public float _winCameraDistance = 10f;

    public bool IsStartAnimationPlaying;
    public bool IsStarted;
    public bool IsFinished;
    public bool IsGameOver;
    public bool IsContinueUsed;
    public bool IsAnimating;

    /// <summary>Debug switch: while set a crash wrecks no car.</summary>
    public bool IsGodMode;

    /// <summary>Play is paused: cars neither step nor move.</summary>
    public bool Paused;

    private int score;
    private int difficultyScoreCounter;
    private float globalDifficulty;

    /// <summary>The shared tuning asset.</summary>
    public GameSettings GameSettings { get; set; } = GameSettings.Default;

    /// <summary>The driving stats table, for the camera distance of the mode.</summary>
    public CarStatsList? CarStatsList { get; set; }

    /// <summary>The first-run tutorial's hint panels, when the scene has them.</summary>
    public ITutorialHints? Tutorial { get; set; }

    /// <summary>The run's score: in a solo run the number of the last turn passed. Writing it moves the difficulty.</summary>
    public int Score
    {
        get => score;
        set
        {
            difficultyScoreCounter += value - score;
            score = value;
            globalDifficulty = Math.Clamp((difficultyScoreCounter - EasyScore) / DifficultySpan, 0f, 1f);
        }
    }

    /// <summary>0 until a score of 6, rising to 1 at a score of 65.</summary>
    public float GlobalDifficulty => globalDifficulty;

    public float LevelUpDistance => _levelUpCameraDistance;

    public float CurrentCameraDistance => GetCurrentCameraDistance();

    public bool IsAdmin => GameSettings.IsAdmin;

    protected override bool UsesBaseCreationStep => false;

    /// <summary>The camera distance of the current mode's stats entry; 0 without one.</summary>
    public float GetCurrentCameraDistance()
    {
        var role = RacingManager.Instance is { IsMultiplayer: true } ? EStatsType.EMultiplayer : EStatsType.ESolo;
        return CarStatsList?.GetFor(role)?.CameraDistance ?? 0f;
    }

    /// <summary>Play begins: the race bookkeeping starts and the factory's cars set off.</summary>
    public void StartGame()
    {
        IsStarted = true;
        RacingManager.Instance?.StartRace();
        CarFactory.Instance?.OnGameStart();
        IsStartAnimationPlaying = false;
    }

    protected override void Start()
    {
        IsStartAnimationPlaying = false;
        IsStarted = false;
        IsFinished = false;
        IsGameOver = false;
        IsContinueUsed = false;
        IsAnimating = false;
        Score = 0;
        difficultyScoreCounter = 0;
        globalDifficulty = 0f;
    }
}
