namespace PinDrift.Game.Session;

/// <summary>The session's face for pausing and reviving; <see cref="RunPause"/> does the work.</summary>
public sealed partial class GameManager
{
    private readonly RunPause pause;
    private readonly RunEnd end;

    public GameManager()
    {
        pause = new RunPause(this);
        end = new RunEnd(this);
    }

    /// <summary>The revive countdown after a crash is running; the car stays marked dead meanwhile.</summary>
    public bool IsReviveCountdownRunning => pause.IsReviveCountdownRunning;

    /// <summary>Pauses at once, or resumes: at once before the first tap, through the 3-2-1 countdown during a run.</summary>
    public void SetPause(bool paused) => pause.SetPause(paused);

    /// <summary>
    /// Puts the player's car back on the road, one heart restored when <paramref name="withHpHeal"/> (an
    /// accepted continue), and lets it drive after the countdown.
    /// </summary>
    public void ResumeGame(bool withHpHeal) => pause.ResumeGame(withHpHeal);
}
