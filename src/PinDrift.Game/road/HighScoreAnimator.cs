using PinDrift.Engine;

namespace GarnixGames.Road;

/// <summary>
/// A one-state animator for the high-score line, standing in for an editor-made animator: the
/// <see cref="NEW_BEST_TRIGGER"/> trigger plays <see cref="clip"/> once on game time (so a pause holds
/// it), and leaving the state tells <see cref="stateBehaviour"/>. It is enabled only while it plays,
/// so a waiting line costs no frame step.
/// </summary>
public sealed class HighScoreAnimator : Behaviour
{
    public const string NEW_BEST_TRIGGER = "NewBest";

    public NewBestClip clip = null!;

    public NewBestAnimationBehaviour stateBehaviour = new();

    private float elapsed;

    /// <summary>True from the trigger until the state is left.</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>Enters the new-best state for the named trigger; a trigger while it plays, or of another name, does nothing.</summary>
    public void SetTrigger(string trigger)
    {
        if (trigger != NEW_BEST_TRIGGER || IsPlaying) return;
        IsPlaying = true;
        elapsed = 0f;
        clip.Sample(0f);
        Enabled = true;
    }

    /// <summary>Back to the resting look with nothing playing, as when the line is laid again.</summary>
    public void Rebind()
    {
        IsPlaying = false;
        elapsed = 0f;
        clip.Rest();
        Enabled = false;
    }

    protected override void Update()
    {
        elapsed += TimeManager.DeltaTime;
        clip.Sample(elapsed);
        if (elapsed < clip.Length) return;
        IsPlaying = false;
        Enabled = false;
        stateBehaviour.OnStateExit(this);
    }
}
