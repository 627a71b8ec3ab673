namespace PinDrift.Engine;

/// <summary>One start of a clip as a device was asked for it.</summary>
public readonly record struct AudioPlay(int Voice, AudioClip Clip, float Volume, bool Loop);

/// <summary>
/// The headless platform's sound output: nothing is heard, every start is recorded in order and the
/// voices playing are tracked with their volumes, so tests can check what the game asked to play.
/// </summary>
public sealed class RecordingAudioDevice : IAudioDevice
{
    private readonly List<AudioPlay> plays = new(256);
    private readonly Dictionary<int, float> playing = new(64);

    public bool IsAvailable => false;

    /// <summary>Whether starts are kept in <see cref="Plays"/>; off for runs that only need the voices.</summary>
    public bool Records { get; set; } = true;

    /// <summary>Every start since the last <see cref="Clear"/>, in order.</summary>
    public IReadOnlyList<AudioPlay> Plays => plays;

    /// <summary>Voices started and not stopped (ended one-shot voices are stopped by the engine).</summary>
    public int PlayingCount => playing.Count;

    public IEnumerable<int> PlayingVoices => playing.Keys;

    public float VolumeOf(int voice) => playing.TryGetValue(voice, out float volume) ? volume : 0f;

    public void Clear() => plays.Clear();

    public void Play(int voice, AudioClip clip, float volume, bool loop)
    {
        if (Records) plays.Add(new AudioPlay(voice, clip, volume, loop));
        playing[voice] = volume;
    }

    public void SetVolume(int voice, float volume)
    {
        if (playing.ContainsKey(voice)) playing[voice] = volume;
    }

    public void Stop(int voice) => playing.Remove(voice);

    public void Update() { }
}
