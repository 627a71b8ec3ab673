using PinDrift.Engine;

namespace PinDrift.Game.Art.Sounds;

/// <summary>The recipes of the sounds of play: the crash, the rope, gems, the countdown, levels and the finish.</summary>
internal static partial class SoundRecipes
{
    /// <summary>A punchy low blast: a falling sub thump under a noise body that darkens, a crack on top, a rumble after.</summary>
    public static AudioClip Explosion() => new SoundBuilder(1.1f, seed: 11)
        .Tone(0f, 0.6f, 110f, 38f, Waveform.Sine, 1f, attack: 0.002f, decay: 0.18f)
        .Noise(0f, 1.1f, 0.9f, NoiseFilter.LowPass, 2500f, 140f, attack: 0.002f, decay: 0.28f, damping: 1.2f)
        .Noise(0f, 0.08f, 0.5f, NoiseFilter.HighPass, 3000f, 1500f, attack: 0.0005f, decay: 0.02f)
        .Noise(0.05f, 1.0f, 0.35f, NoiseFilter.LowPass, 400f, 90f, attack: 0.05f, decay: 0.4f)
        .Drive(2.5f)
        .Finish("Explosion", 0.89f);

    /// <summary>A bright pluck for the rope's throw, with a short swish of air.</summary>
    public static AudioClip RopeFling() => new SoundBuilder(0.3f, seed: 6)
        .Pluck(0f, 0.3f, Note(79), 0.9f, brightness: 0.8f)
        .Pluck(0f, 0.3f, Note(86), 0.4f, brightness: 0.6f)
        .Noise(0f, 0.18f, 0.3f, NoiseFilter.BandPass, 1200f, 5000f, attack: 0.01f, decay: 0.05f, damping: 0.7f)
        .Finish("RopeFling", 0.75f);

    /// <summary>A two-note sparkle, light enough to sound many times over in a burst.</summary>
    public static AudioClip GemCollect() => new SoundBuilder(0.4f, seed: 7)
        .Bell(0f, 0.35f, Note(88), 0.6f, decay: 0.12f)
        .Bell(0.055f, 0.34f, Note(95), 0.55f, decay: 0.12f)
        .Tone(0.055f, 0.25f, Note(107), Note(107), Waveform.Sine, 0.12f, attack: 0.001f, decay: 0.05f)
        .Finish("GemCollect", 0.6f);

    /// <summary>The countdown's higher beat: a soft wooden tick.</summary>
    public static AudioClip Tick() => new SoundBuilder(0.09f, seed: 8)
        .Tone(0f, 0.08f, 1400f, 1300f, Waveform.Sine, 1f, attack: 0.0008f, decay: 0.015f)
        .Tone(0f, 0.08f, 700f, 680f, Waveform.Sine, 0.3f, attack: 0.0008f, decay: 0.02f)
        .Noise(0f, 0.012f, 0.3f, NoiseFilter.HighPass, 4000f, 4000f, attack: 0.0003f, decay: 0.002f)
        .Finish("Tick", 0.6f);

    /// <summary>The countdown's lower beat.</summary>
    public static AudioClip Tock() => new SoundBuilder(0.11f, seed: 9)
        .Tone(0f, 0.1f, 880f, 800f, Waveform.Sine, 1f, attack: 0.0008f, decay: 0.022f)
        .Tone(0f, 0.1f, 440f, 420f, Waveform.Sine, 0.4f, attack: 0.0008f, decay: 0.03f)
        .Noise(0f, 0.012f, 0.2f, NoiseFilter.BandPass, 2500f, 2000f, attack: 0.0003f, decay: 0.003f)
        .Finish("Tock", 0.6f);

    /// <summary>A rising chime: six bells climbing a major chord over a soft upward sweep.</summary>
    public static AudioClip LevelUp()
    {
        var sound = new SoundBuilder(1.1f, seed: 10).Tone(0f, 0.6f, 262f, 1047f, Waveform.Triangle, 0.15f, attack: 0.05f, decay: 0.3f);
        int[] chord = [72, 76, 79, 84, 88, 91];
        for (int k = 0; k < chord.Length; k++) sound.Bell(k * 0.08f, 1.1f - k * 0.08f, Note(chord[k]), 0.5f, decay: 0.25f);
        return sound.Finish("LevelUp", 0.8f);
    }

    /// <summary>The finish: three short brass notes and a long held one with vibrato, bells on the last.</summary>
    public static AudioClip GameEnd()
    {
        var sound = new SoundBuilder(1.4f, seed: 19);
        for (int k = 0; k < 3; k++) Brass(sound, k * 0.15f, 0.12f, Note(79), 0f);
        Brass(sound, 0.45f, 0.95f, Note(84), 5.5f);
        sound.Bell(0.45f, 0.9f, Note(96), 0.25f, decay: 0.3f).Bell(0.5f, 0.85f, Note(100), 0.2f, decay: 0.3f);
        return sound.Soften(3500f).Finish("GameEnd", 0.8f);
    }

    private static void Brass(SoundBuilder sound, float at, float length, float hz, float vibratoHz)
    {
        sound.Tone(at, length, hz, hz, Waveform.Saw, 0.45f, attack: 0.02f, decay: length, vibratoHz: vibratoHz, vibratoDepth: 0.01f)
            .Tone(at, length, hz / 2f, hz / 2f, Waveform.Square, 0.2f, attack: 0.02f, decay: length, vibratoHz: vibratoHz, vibratoDepth: 0.01f);
    }

    /// <summary>Frequency of a MIDI note number (69 is A above middle C, 440 Hz).</summary>
    private static float Note(int midi) => 440f * MathF.Pow(2f, (midi - 69) / 12f);
}
