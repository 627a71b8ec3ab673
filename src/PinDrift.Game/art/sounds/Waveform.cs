namespace PinDrift.Game.Art.Sounds;

internal enum Waveform { Sine, Triangle, Square, Saw }

internal enum NoiseFilter { LowPass, BandPass, HighPass }

/// <summary>Values of one cycle of a waveform at a phase in cycles (0 to 1), each in -1 to 1.</summary>
internal static class Waves
{
    public static float At(Waveform wave, double phase)
    {
        float p = (float)(phase - Math.Floor(phase));
        return wave switch
        {
            Waveform.Sine => MathF.Sin(2f * MathF.PI * p),
            Waveform.Triangle => 1f - 4f * MathF.Abs((p + 0.25f) % 1f - 0.5f),
            // Rounded edges (a driven sine) rather than a hard step, which would ring and alias.
            Waveform.Square => MathF.Tanh(4f * MathF.Sin(2f * MathF.PI * p)) / MathF.Tanh(4f),
            _ => SoftSaw(p),
        };
    }

    /// <summary>A saw from its first eight harmonics: bright, without the aliasing of a sharp ramp.</summary>
    private static float SoftSaw(float p)
    {
        float sum = 0f;
        for (int k = 1; k <= 8; k++) sum += MathF.Sin(2f * MathF.PI * k * p) / k;
        return sum * 0.55f;
    }
}
