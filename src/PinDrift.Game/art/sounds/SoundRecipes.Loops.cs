using PinDrift.Engine;

namespace PinDrift.Game.Art.Sounds;

/// <summary>The recipes of the two loops: the tyre screech (in variants) and the lightning rope's hum.</summary>
internal static partial class SoundRecipes
{
    /// <summary>The squeal's pitch and the rate its pitch wobbles at, one pair per variant.</summary>
    private static readonly (float Hz, float WobbleHz)[] Screeches = [(1050f, 4f), (1240f, 5f), (920f, 3f)];

    public static int ScreechVariantCount => Screeches.Length;

    /// <summary>A tyre squeal: a wobbling tone with its octave, a hiss of rubber and a low road rumble.</summary>
    public static AudioClip TyreScreech(int variant)
    {
        var (hz, wobble) = Screeches[variant];
        return new SoundBuilder(1f, seed: 30u + (uint)variant)
            .LoopTone(hz, Waveform.Sine, 0.5f, vibratoHz: wobble, vibratoDepth: 0.025f, tremoloHz: 7f, tremoloDepth: 0.25f)
            .LoopTone(hz * 2f, Waveform.Sine, 0.18f, vibratoHz: wobble, vibratoDepth: 0.025f)
            .LoopNoise(0.6f, NoiseFilter.BandPass, hz * 2.2f, damping: 0.4f, tremoloHz: 7f, tremoloDepth: 0.3f)
            .LoopNoise(0.3f, NoiseFilter.LowPass, 600f)
            .FinishLoop("TyreScreech" + (variant + 1), 0.42f);
    }

    /// <summary>An electric hum: a buzzing fundamental, a fizz of noise that flutters, and sparse crackles.</summary>
    public static AudioClip LightningHum() => new SoundBuilder(1f, seed: 17)
        .LoopTone(100f, Waveform.Saw, 0.5f, tremoloHz: 6f, tremoloDepth: 0.3f)
        .LoopTone(150f, Waveform.Square, 0.15f, tremoloHz: 11f, tremoloDepth: 0.5f)
        .LoopNoise(0.4f, NoiseFilter.BandPass, 3000f, damping: 0.5f, tremoloHz: 9f, tremoloDepth: 0.8f)
        .LoopCrackle(14, 0.8f, 0.004f)
        .FinishLoop("LightningHum", 0.5f);
}
