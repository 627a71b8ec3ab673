namespace PinDrift.Engine;

/// <summary>
/// A sound as mono PCM samples (-1 to 1) at <see cref="SampleRate"/>, made in code or loaded. Each clip
/// has an id for the life of the process, so a backend uploads its samples once and keeps them by it.
/// The samples are not to be changed once the clip has been played.
/// </summary>
public sealed class AudioClip
{
    public const int DEFAULT_SAMPLE_RATE = 44100;

    private static int lastId;

    public AudioClip(string name, float[] samples, int sampleRate = DEFAULT_SAMPLE_RATE)
    {
        ArgumentNullException.ThrowIfNull(samples);
        if (samples.Length == 0) throw new ArgumentException($"Audio clip '{name}' has no samples.", nameof(samples));
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate), sampleRate, $"Audio clip '{name}' needs a positive sample rate.");
        Id = Interlocked.Increment(ref lastId);
        Name = name;
        Samples = samples;
        SampleRate = sampleRate;
    }

    public int Id { get; }

    public string Name { get; }

    public float[] Samples { get; }

    public int SampleRate { get; }

    /// <summary>Length in seconds.</summary>
    public float Length => Samples.Length / (float)SampleRate;

    /// <summary>The largest absolute sample.</summary>
    public float Peak
    {
        get
        {
            float peak = 0f;
            foreach (float sample in Samples) peak = MathF.Max(peak, MathF.Abs(sample));
            return peak;
        }
    }

    public override string ToString() => Name;
}
