namespace PinDrift.Game.Art.Sounds;

/// <summary>
/// A two-pole state-variable filter (Chamberlin's form) whose cut-off may change every sample, which is
/// what a sweep needs. <see cref="Damping"/> 2 is gentle, near 0 rings.
/// </summary>
internal struct StateVariableFilter
{
    private float low, band;

    public StateVariableFilter(float damping) => Damping = damping;

    public float Damping { get; }

    public float Process(float input, float cutoffHz, NoiseFilter output, int sampleRate)
    {
        // Stable up to about a sixth of the rate; the sounds stay well below.
        float f = 2f * MathF.Sin(MathF.PI * MathF.Min(cutoffHz, sampleRate / 6f) / sampleRate);
        low += f * band;
        float high = input - low - Damping * band;
        band += f * high;
        return output switch
        {
            NoiseFilter.LowPass => low,
            NoiseFilter.BandPass => band,
            _ => high,
        };
    }
}
