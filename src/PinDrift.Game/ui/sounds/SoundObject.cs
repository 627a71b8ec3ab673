using PinDrift.Engine;
using PinDrift.Game.Foundation.Pools;

namespace PinDrift.Game.UI.Sounds;

/// <summary>
/// One pooled sound emitter: an audio source on a pooled object. <see cref="Play"/> starts its clip; from
/// the next frame on the emitter looks each frame whether the clip still plays and gives itself back to
/// the pool the frame after it stopped, so a one-shot returns by itself and a loop once it is stopped.
/// The watch is a frame step rather than a timed sequence, so that a request allocates nothing. <see cref="Lending"/> counts its
/// loans, so that a holder can tell whether the emitter it keeps is still the one it was lent.
/// </summary>
public sealed class SoundObject : PoolableObject
{
    private AudioSource? source;
    private bool watching;
    private bool firstFrameWaited;

    public AudioSource Source => source is { IsDestroyed: false } ? source : source = GetComponent<AudioSource>()!;

    public AudioClip? Clip
    {
        get => Source.Clip;
        set => Source.Clip = value;
    }

    public AudioMixerGroup? Group
    {
        get => Source.Group;
        set => Source.Group = value;
    }

    /// <summary>0 to 1.</summary>
    public float Volume
    {
        get => Source.Volume;
        set => Source.Volume = value;
    }

    public bool IsPlaying => Source.IsPlaying;

    /// <summary>How many times the pool has lent this emitter; it changes with every loan.</summary>
    public int Lending { get; private set; }

    public void Play(AudioClip clip, AudioMixerGroup? group, bool loop = false)
    {
        Clip = clip;
        Group = group;
        Source.Loop = loop;
        Source.Play();
        watching = true;
        firstFrameWaited = false;
    }

    // The fades' callbacks are made once: a method group would make a new delegate at every fade.
    public SoundObject()
    {
        VolumeControl = value => Volume = value;
        StopPlaying = Stop;
    }

    /// <summary>The per-step callback of the fades.</summary>
    public Action<float> VolumeControl { get; }

    /// <summary><see cref="Stop"/> as the end of a fade out.</summary>
    public Action StopPlaying { get; }

    public void Stop() => Source.Stop();

    protected override void Init() => Lending++;

    protected override void CleanUp() => watching = false;

    protected override void Update()
    {
        if (!watching) return;
        if (!firstFrameWaited)
        {
            firstFrameWaited = true;
            return;
        }
        if (!Source.IsPlaying) Deactivate();
    }
}
