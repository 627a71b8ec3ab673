using PinDrift.Engine;
using PinDrift.Game.Foundation;

namespace PinDrift.Game.Road;

/// <summary>
/// A one-state animator for the high-score line, standing in for an editor-made animator: the
/// <see cref="NEW_BEST_TRIGGER"/> trigger plays <see cref="Clip"/> once on game time (so a pause holds
/// it), and leaving the state tells <see cref="StateBehaviour"/>. It is enabled only while it plays,
/// so a waiting line costs no frame step.
/// </summary>
public sealed class HighScoreAnimator : Behaviour
{
    public const string NEW_BEST_TRIGGER = "NewBest";

    public NewBestClip Clip { get; set; } = null!;

    public NewBestAnimationBehaviour StateBehaviour { get; set; } = new();

    private float elapsed;

    /// <summary>True from the trigger until the state is left.</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>Enters the new-best state for the named trigger; a trigger while it plays, or of another name, does nothing.</summary>
    public void SetTrigger(string trigger)
    {
        if (trigger != NEW_BEST_TRIGGER || IsPlaying) return;
        IsPlaying = true;
        elapsed = 0f;
        Clip.Sample(0f);
        Enabled = true;
    }

    /// <summary>Back to the resting look with nothing playing, as when the line is laid again.</summary>
    public void Rebind()
    {
        IsPlaying = false;
        elapsed = 0f;
        Clip.Rest();
        Enabled = false;
    }

    protected override void Update()
    {
        elapsed += TimeManager.DeltaTime;
        Clip.Sample(elapsed);
        if (elapsed < Clip.Length) return;
        IsPlaying = false;
        Enabled = false;
        StateBehaviour.OnStateExit(this);
    }
}
