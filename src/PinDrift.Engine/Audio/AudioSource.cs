namespace PinDrift.Engine;

/// <summary>
/// Plays one clip at a time from its object, through an optional volume group. The engine keeps the
/// playing position itself (on real time, as sound does not stop for a paused game), so
/// <see cref="IsPlaying"/> turns false when a one-shot clip has run its length whether or not the
/// machine has a sound card. Disabling the source stops it.
/// </summary>
public sealed class AudioSource : Component
{
    private float volume = 1f;

    public AudioClip? Clip { get; set; }

    public AudioMixerGroup? Group { get; set; }

    /// <summary>0 to 1; a change reaches a playing voice at the end of the frame.</summary>
    public float Volume
    {
        get => volume;
        set => volume = Math.Clamp(value, 0f, 1f);
    }

    public bool Loop { get; set; }

    public bool IsPlaying { get; private set; }

    /// <summary>Seconds played of the current clip (wrapped for a loop).</summary>
    public float Time { get; internal set; }

    /// <summary>The device's voice of the current playing; 0 when none has started.</summary>
    public int Voice { get; internal set; }

    /// <summary>The volume last sent to the device.</summary>
    internal float SentVolume { get; set; }

    /// <summary>Started this frame: its first frame is not counted against its length.</summary>
    internal bool JustStarted { get; set; }

    /// <summary>Starts the clip from its beginning, stopping what this source played before.</summary>
    public void Play()
    {
        if (Clip is null)
        {
            Log.Warning($"Audio source on '{Name}' has no clip to play.");
            return;
        }
        if (!IsActiveAndEnabled) return;
        var world = SceneObject.Runtime.Audio;
        if (IsPlaying) world.Remove(this);
        IsPlaying = true;
        Time = 0f;
        world.Add(this);
    }

    public void Stop()
    {
        if (!IsPlaying) return;
        SceneObject.Runtime.Audio.Remove(this);
    }

    internal void MarkStopped() => IsPlaying = false;

    /// <summary>What the listener hears this source at.</summary>
    internal float HeardVolume(float listenerVolume) => volume * (Group?.EffectiveVolume ?? 1f) * listenerVolume;

    protected override void OnDisable() => Stop();
}
