using System.Diagnostics.CodeAnalysis;
using PinDrift.Engine;
using PinDrift.Engine.UI;
using PinDrift.Game.Cars;
using PinDrift.Game.Control.Cameras;
using PinDrift.Game.Data;
using PinDrift.Game.Data.Cars;
using PinDrift.Game.Foundation;
using PinDrift.Game.Foundation.Singletons;

namespace PinDrift.Game.Session;

/// <summary>
/// The life of one run in the game scene: the flags everyone reads to know whether play runs, is
/// paused or over; the score and the difficulty that grows with it; the start, the pause with its
/// countdown, the revive after a crash, the two ends of a run, the restart, and a thin pass-through to
/// the gem balance. A scene manager: the game scene is built anew for every run, so every run starts
/// from these initial values.
/// </summary>
public sealed partial class GameManager : MonoSingleton<GameManager>, ICameraSession, IAdminSwitch
{
    /// <summary>Difficulty stays 0 up to this score.</summary>
    private const int EasyScore = 6;

    /// <summary>Score points from <see cref="EasyScore"/> to full difficulty.</summary>
    private const float DifficultySpan = 59f;

    public float LevelUpCameraDistance { get; set; } = 10.5f;
    public float WinCameraDistance { get; set; } = 10f;

    public bool IsStartAnimationPlaying { get; set; }
    public bool IsStarted { get; set; }
    public bool IsFinished { get; set; }
    public bool IsGameOver { get; set; }
    public bool IsContinueUsed { get; set; }
    public bool IsAnimating { get; set; }

    /// <summary>Debug switch: while set a crash wrecks no car.</summary>
    public bool IsGodMode { get; set; }

    /// <summary>Play is paused: cars neither step nor move.</summary>
    public bool Paused { get; set; }

    /// <summary>The camera's zoom through level changes and at the ends of a run.</summary>
    public LevelChangerUIHandler? CameraZoom { get; set; }

    public Shake? Shake { get; set; }

    /// <summary>The solo end screen.</summary>
    public ISoloEndScreen? EndScreen { get; set; }

    /// <summary>The in-run hearts, shown while a solo run plays.</summary>
    public SceneObject? InGameHealthPanel { get; set; }

    /// <summary>The continue offer at the end of a solo run; none until the scene has one.</summary>
    public IContinueOffer? ContinuePanel { get; set; }

    /// <summary>The large "3", "2", "1" of the countdowns.</summary>
    public Text? ResumeCountdownText { get; set; }

    private int score;
    private int difficultyScoreCounter;
    private float globalDifficulty;

    /// <summary>Raised after every change of <see cref="Score"/>, with the new score.</summary>
    public static event Action<int>? OnScoreChanged;

    /// <summary>The shared tuning asset.</summary>
    public GameSettings GameSettings { get; set; } = GameSettings.Default;

    /// <summary>The driving stats table, for the camera distance and income of the mode.</summary>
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
            bool changed = value != score;
            score = value;
            globalDifficulty = Math.Clamp((difficultyScoreCounter - EasyScore) / DifficultySpan, 0f, 1f);
            if (changed) OnScoreChanged?.Invoke(value);
        }
    }

    /// <summary>0 until a score of 6, rising to 1 at a score of 65.</summary>
    public float GlobalDifficulty => globalDifficulty;

    public float LevelUpDistance => LevelUpCameraDistance;

    public float CurrentCameraDistance => GetCurrentCameraDistance();

    public bool IsAdmin => GameSettings.IsAdmin;

    protected override bool UsesBaseCreationStep => false;

    internal static bool IsRace => RacingManager.Instance is { IsMultiplayer: true };

    /// <summary>The camera distance of the current mode's stats entry; 0 without one.</summary>
    public float GetCurrentCameraDistance() => CurrentModeStats()?.CameraDistance ?? 0f;

    /// <summary>The income multiplier of the current mode's stats entry; 0 without one.</summary>
    public float GetCurrentIncome() => CurrentModeStats()?.Income ?? 0f;

    /// <summary>Tweens the main camera to <paramref name="size"/>; the end of the tween clears <see cref="IsAnimating"/>.</summary>
    public void AnimateCameraToSize(float size)
    {
        if (Camera.Main is not { } camera || size <= 0f) return;
        IsAnimating = true;
        MakeZoomCalls();
        zoomedCamera = camera;
        Tween.To(camera, "RopeSizeAnimation", zoomRead, zoomWrite, size, 0.3f)
            .SetEase(EaseKind.OutSine)
            .OnComplete(zoomDone);
    }

    // The zoom's calls read the camera of the latest zoom, made once with the scene so that the zoom at a run's end makes nothing.
    private Camera? zoomedCamera;
    private Func<float>? zoomRead;
    private Action<float>? zoomWrite;
    private Action? zoomDone;

    [MemberNotNull(nameof(zoomRead), nameof(zoomWrite), nameof(zoomDone))]
    private void MakeZoomCalls()
    {
        zoomRead ??= () => zoomedCamera?.OrthographicSize ?? 0f;
        zoomWrite ??= value =>
        {
            if (zoomedCamera is not null) zoomedCamera.OrthographicSize = value;
        };
        zoomDone ??= () =>
        {
            IsAnimating = false;
            IsStarted = true;
        };
    }

    private CarStatsData? CurrentModeStats() => CarStatsList?.GetFor(IsRace ? EStatsType.EMultiplayer : EStatsType.ESolo);

    internal void ShowHealthPanel(bool show) => InGameHealthPanel?.SetActive(show);
}
