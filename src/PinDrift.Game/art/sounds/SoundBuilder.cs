using PinDrift.Engine;

namespace PinDrift.Game.Art.Sounds;

/// <summary>
/// Makes one clip the way the classic procedural effect generators do: voices (tones with pitch
/// sweeps and vibrato, bells, plucked strings, filtered noise) are added into one buffer, each under
/// its own envelope that starts and ends at zero, then the whole is shaped and scaled to a chosen peak.
/// Times are seconds from the start of the clip.
/// </summary>
internal sealed partial class SoundBuilder
{
    public const int RATE = AudioClip.DEFAULT_SAMPLE_RATE;

    /// <summary>Length of the fade every voice ends with, at most (shorter voices fade over a fifth of their length).</summary>
    private const float RELEASE_SECONDS = 0.02f;

    private readonly float[] mix;
    private NoiseSource noise;

    public SoundBuilder(float seconds, uint seed = 1)
    {
        mix = new float[Math.Max(1, (int)MathF.Round(seconds * RATE))];
        noise = new NoiseSource(seed);
    }

    public float Seconds => mix.Length / (float)RATE;

    /// <summary>
    /// A tone from <paramref name="fromHz"/> sliding exponentially to <paramref name="toHz"/>, rising over
    /// <paramref name="attack"/> and then decaying with time constant <paramref name="decay"/> (0: held).
    /// </summary>
    public SoundBuilder Tone(float at, float length, float fromHz, float toHz, Waveform wave, float gain,
        float attack = 0.004f, float decay = 0f, float vibratoHz = 0f, float vibratoDepth = 0f)
    {
        double phase = 0;
        ForEachSample(at, length, (t, i) =>
        {
            float hz = fromHz * MathF.Pow(toHz / fromHz, t / length);
            if (vibratoHz > 0f) hz *= 1f + vibratoDepth * MathF.Sin(2f * MathF.PI * vibratoHz * t);
            phase += hz / RATE;
            mix[i] += gain * Envelope(t, length, attack, decay) * Waves.At(wave, phase);
        });
        return this;
    }

    /// <summary>A struck bell: the tone with two inharmonic partials that die away faster, for a glassy ring.</summary>
    public SoundBuilder Bell(float at, float length, float hz, float gain, float decay = 0.25f)
    {
        Tone(at, length, hz, hz, Waveform.Sine, gain, 0.002f, decay);
        Tone(at, length, hz * 2.76f, hz * 2.76f, Waveform.Sine, gain * 0.35f, 0.002f, decay * 0.45f);
        return Tone(at, length, hz * 5.4f, hz * 5.4f, Waveform.Sine, gain * 0.15f, 0.001f, decay * 0.2f);
    }

    /// <summary>A plucked string (Karplus-Strong): a burst of noise round a delay line that smooths itself into a tone.</summary>
    public SoundBuilder Pluck(float at, float length, float hz, float gain, float brightness = 0.5f)
    {
        int period = Math.Max(2, (int)MathF.Round(RATE / hz));
        var line = new float[period];
        // The burst is smoothed first: raw white noise would make the first moments a hiss rather than a pluck.
        float smooth = 0f, cut = 0.15f + 0.8f * brightness;
        for (int k = 0; k < period; k++) line[k] = smooth += cut * (noise.Next() - smooth);
        int index = 0;
        float blend = 0.5f + 0.49f * brightness;
        ForEachSample(at, length, (t, i) =>
        {
            int next = (index + 1) % period;
            float value = line[index];
            line[index] = 0.996f * (blend * value + (1f - blend) * line[next]);
            index = next;
            mix[i] += gain * Envelope(t, length, 0.001f, 0f) * value;
        });
        return this;
    }

    /// <summary>Noise through a filter whose cut-off sweeps exponentially from <paramref name="fromHz"/> to <paramref name="toHz"/>.</summary>
    public SoundBuilder Noise(float at, float length, float gain, NoiseFilter filter, float fromHz, float toHz,
        float attack = 0.003f, float decay = 0f, float damping = 1f)
    {
        var svf = new StateVariableFilter(damping);
        ForEachSample(at, length, (t, i) =>
        {
            float cutoff = fromHz * MathF.Pow(toHz / fromHz, t / length);
            mix[i] += gain * Envelope(t, length, attack, decay) * svf.Process(noise.Next(), cutoff, filter, RATE);
        });
        return this;
    }

    /// <summary>Soft saturation of the mix (tanh), for weight and punch.</summary>
    public SoundBuilder Drive(float amount)
    {
        for (int i = 0; i < mix.Length; i++) mix[i] = MathF.Tanh(amount * mix[i]) / MathF.Tanh(amount);
        return this;
    }

    /// <summary>A one-pole low-pass over the whole mix, to round off the top.</summary>
    public SoundBuilder Soften(float cutoffHz)
    {
        float a = 1f - MathF.Exp(-2f * MathF.PI * cutoffHz / RATE);
        float y = 0f;
        for (int i = 0; i < mix.Length; i++) mix[i] = y += a * (mix[i] - y);
        return this;
    }

    /// <summary>The finished one-shot: its offset removed, faded in and out over a few milliseconds, scaled to <paramref name="peak"/>.</summary>
    public AudioClip Finish(string name, float peak)
    {
        RemoveOffset();
        FadeEdges();
        Normalise(peak);
        return new AudioClip(name, mix, RATE);
    }

    /// <summary>
    /// The envelope of a voice at <paramref name="t"/> of <paramref name="length"/>: a rise, an exponential
    /// decay, and a cosine release to zero at the end, so no voice starts or stops with a step.
    /// </summary>
    private static float Envelope(float t, float length, float attack, float decay)
    {
        float rise = attack > 0f ? MathF.Min(t / attack, 1f) : 1f;
        float fall = decay > 0f ? MathF.Exp(-t / decay) : 1f;
        float release = MathF.Min(RELEASE_SECONDS, length * 0.2f);
        float left = length - t;
        float tail = left >= release ? 1f : 0.5f - 0.5f * MathF.Cos(MathF.PI * MathF.Max(left, 0f) / release);
        return rise * fall * tail;
    }

    private void ForEachSample(float at, float length, Action<float, int> write)
    {
        int first = (int)(at * RATE);
        int count = Math.Min((int)(length * RATE), mix.Length - first);
        for (int k = 0; k < count; k++) write(k / (float)RATE, first + k);
    }

    /// <summary>A gentle high-pass at 20 Hz: an offset left in the mix would click when the clip starts and stops.</summary>
    private void RemoveOffset()
    {
        float a = MathF.Exp(-2f * MathF.PI * 20f / RATE);
        float previousIn = 0f, previousOut = 0f;
        for (int i = 0; i < mix.Length; i++)
        {
            float x = mix[i];
            previousOut = a * (previousOut + x - previousIn);
            previousIn = x;
            mix[i] = previousOut;
        }
    }

    private void FadeEdges()
    {
        int fadeIn = Math.Min(mix.Length / 4, (int)(0.0015f * RATE));
        int fadeOut = Math.Min(mix.Length / 4, (int)(0.006f * RATE));
        for (int k = 0; k < fadeIn; k++) mix[k] *= 0.5f - 0.5f * MathF.Cos(MathF.PI * k / fadeIn);
        for (int k = 0; k < fadeOut; k++) mix[mix.Length - 1 - k] *= 0.5f - 0.5f * MathF.Cos(MathF.PI * k / fadeOut);
    }

    private void Normalise(float peak)
    {
        float largest = 0f;
        foreach (float sample in mix) largest = MathF.Max(largest, MathF.Abs(sample));
        if (largest <= 0f) return;
        float scale = peak / largest;
        for (int i = 0; i < mix.Length; i++) mix[i] *= scale;
    }
}
