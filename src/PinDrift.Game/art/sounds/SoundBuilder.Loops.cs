using PinDrift.Engine;

namespace PinDrift.Game.Art.Sounds;

/// <summary>
/// Voices for loops. Everything in a loop repeats a whole number of times over the clip (frequencies,
/// vibrato and tremolo rates are snapped to whole cycles) and filters run round the buffer twice, so
/// the last sample leads into the first as smoothly as any two neighbours.
/// </summary>
internal sealed partial class SoundBuilder
{
    /// <summary>A steady tone with vibrato and tremolo, each a whole number of cycles over the loop.</summary>
    public SoundBuilder LoopTone(float hz, Waveform wave, float gain, float vibratoHz = 0f, float vibratoDepth = 0f,
        float tremoloHz = 0f, float tremoloDepth = 0f)
    {
        double f = WholeCycles(hz), v = WholeCycles(vibratoHz), m = WholeCycles(tremoloHz);
        for (int i = 0; i < mix.Length; i++)
        {
            double t = i / (double)RATE;
            double phase = f * t + (v > 0 ? f * vibratoDepth * Math.Sin(2 * Math.PI * v * t) / (2 * Math.PI * v) : 0);
            mix[i] += gain * Tremolo(m, tremoloDepth, t) * Waves.At(wave, phase);
        }
        return this;
    }

    /// <summary>Filtered noise with a tremolo; the filter runs round the loop twice and keeps the second pass.</summary>
    public SoundBuilder LoopNoise(float gain, NoiseFilter filter, float hz, float damping = 1f, float tremoloHz = 0f, float tremoloDepth = 0f)
    {
        var white = new float[mix.Length];
        for (int i = 0; i < white.Length; i++) white[i] = noise.Next();
        var svf = new StateVariableFilter(damping);
        for (int i = 0; i < white.Length; i++) svf.Process(white[i], hz, filter, RATE);
        double m = WholeCycles(tremoloHz);
        for (int i = 0; i < white.Length; i++)
            mix[i] += gain * Tremolo(m, tremoloDepth, i / (double)RATE) * svf.Process(white[i], hz, filter, RATE);
        return this;
    }

    /// <summary>Short sparks of bright noise at seeded moments, each decaying fast; a spark near the end runs on into the start.</summary>
    public SoundBuilder LoopCrackle(int sparks, float gain, float decaySeconds)
    {
        int reach = (int)(decaySeconds * 6f * RATE);
        for (int s = 0; s < sparks; s++)
        {
            int start = (int)(noise.NextUnit() * mix.Length);
            float strength = gain * (0.4f + 0.6f * noise.NextUnit());
            float previous = 0f;
            for (int k = 0; k < reach; k++)
            {
                // A first difference of the noise: a crackle is all top.
                float white = noise.Next();
                float spark = (white - previous) * 0.5f;
                previous = white;
                float rise = MathF.Min(k / (0.0005f * RATE), 1f);
                mix[(start + k) % mix.Length] += strength * rise * MathF.Exp(-k / (decaySeconds * RATE)) * spark;
            }
        }
        return this;
    }

    /// <summary>The finished loop, scaled to <paramref name="peak"/>; its ends are left as they are, as they join.</summary>
    public AudioClip FinishLoop(string name, float peak)
    {
        Normalise(peak);
        return new AudioClip(name, mix, RATE);
    }

    private double WholeCycles(float hz) => hz <= 0f ? 0 : Math.Max(1, Math.Round(hz * Seconds)) / Seconds;

    private static float Tremolo(double hz, float depth, double t) =>
        hz <= 0 ? 1f : 1f - depth * (float)(0.5 + 0.5 * Math.Sin(2 * Math.PI * hz * t));
}
