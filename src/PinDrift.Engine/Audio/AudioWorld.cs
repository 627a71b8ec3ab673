namespace PinDrift.Engine;

/// <summary>
/// The engine's sound: the sources playing, the listener volume over everything, and the platform's
/// device they are heard on. At the end of each frame (<see cref="Tick"/>) one-shot sources that ran
/// their length stop and changed volumes reach the device. It allocates nothing once its list has grown.
/// </summary>
public sealed class AudioWorld
{
    private readonly List<AudioSource> playing = new(64);
    private float listenerVolume = 1f;
    private int lastVoice;

    /// <summary>The platform's output; the host sets it, a test may keep the recording default.</summary>
    public IAudioDevice Device { get; set; } = new RecordingAudioDevice();

    /// <summary>The volume of everything heard (the master switch), 0 to 1.</summary>
    public float ListenerVolume
    {
        get => listenerVolume;
        set => listenerVolume = Math.Clamp(value, 0f, 1f);
    }

    public int PlayingCount => playing.Count;

    /// <summary>How many voices were started since the runtime was made, heard or not.</summary>
    public long StartedCount { get; private set; }

    internal void Add(AudioSource source)
    {
        source.Voice = ++lastVoice;
        source.JustStarted = true;
        source.SentVolume = source.HeardVolume(listenerVolume);
        playing.Add(source);
        StartedCount++;
        Device.Play(source.Voice, source.Clip!, source.SentVolume, source.Loop);
    }

    internal void Remove(AudioSource source)
    {
        int index = playing.IndexOf(source);
        if (index < 0) return;
        playing.RemoveAt(index);
        source.MarkStopped();
        Device.Stop(source.Voice);
    }

    /// <summary>Advances every source by <paramref name="realSeconds"/>, ends finished ones and sends volume changes.</summary>
    public void Tick(float realSeconds)
    {
        for (int i = playing.Count - 1; i >= 0; i--)
        {
            var source = playing[i];
            if (source.JustStarted) source.JustStarted = false;
            else source.Time += realSeconds;
            float length = source.Clip!.Length;
            if (source.Time >= length)
            {
                if (source.Loop) source.Time %= length;
                else
                {
                    playing.RemoveAt(i);
                    source.MarkStopped();
                    Device.Stop(source.Voice);
                    continue;
                }
            }
            float heard = source.HeardVolume(listenerVolume);
            if (MathF.Abs(heard - source.SentVolume) < 1e-4f) continue;
            source.SentVolume = heard;
            Device.SetVolume(source.Voice, heard);
        }
        Device.Update();
    }
}
