using PinDrift.Engine;

namespace PinDrift.Game.Art.Sounds;

/// <summary>The recipes of rewards: success, claims, unlocks, bonus gems, upgrades and chests.</summary>
internal static partial class SoundRecipes
{
    /// <summary>A quick major arpeggio of bells over a soft triangle.</summary>
    public static AudioClip HappySuccess()
    {
        var sound = new SoundBuilder(0.75f, seed: 1);
        int[] notes = [72, 76, 79, 84];
        for (int k = 0; k < notes.Length; k++)
        {
            sound.Bell(k * 0.07f, 0.5f, Note(notes[k]), 0.5f, decay: 0.18f);
            sound.Tone(k * 0.07f, 0.3f, Note(notes[k] - 12), Note(notes[k] - 12), Waveform.Triangle, 0.2f, attack: 0.005f, decay: 0.1f);
        }
        return sound.Finish("HappySuccess", 0.8f);
    }

    /// <summary>A coin: a short note and a longer one a fourth above, softened, with a sparkle.</summary>
    public static AudioClip DailyClaim() => new SoundBuilder(0.8f, seed: 12)
        .Tone(0f, 0.08f, Note(83), Note(83), Waveform.Square, 0.4f, attack: 0.002f)
        .Tone(0.08f, 0.6f, Note(88), Note(88), Waveform.Square, 0.4f, attack: 0.002f, decay: 0.15f)
        .Soften(5000f)
        .Bell(0.1f, 0.5f, Note(100), 0.15f, decay: 0.12f)
        .Finish("DailyClaim", 0.72f);

    /// <summary>A swelling chord with bells climbing over it: a car won.</summary>
    public static AudioClip DailyCarUnlock()
    {
        var sound = new SoundBuilder(1.3f, seed: 13);
        foreach (int note in (int[])[67, 71, 74, 79])
            sound.Tone(0f, 1.25f, Note(note), Note(note), Waveform.Saw, 0.22f, attack: 0.08f, decay: 0.6f, vibratoHz: 5f, vibratoDepth: 0.004f);
        sound.Soften(4500f);
        int[] top = [86, 91, 95, 98];
        for (int k = 0; k < top.Length; k++) sound.Bell(0.25f + k * 0.09f, 0.9f, Note(top[k]), 0.25f, decay: 0.2f);
        return sound.Finish("DailyCarUnlock", 0.8f);
    }

    /// <summary>A whoosh up into a bright chord stab.</summary>
    public static AudioClip UnlockCar()
    {
        var sound = new SoundBuilder(1f, seed: 14)
            .Noise(0f, 0.35f, 0.5f, NoiseFilter.BandPass, 400f, 4000f, attack: 0.25f, damping: 0.6f);
        foreach (int note in (int[])[72, 76, 79, 84])
            sound.Tone(0.3f, 0.7f, Note(note), Note(note), Waveform.Saw, 0.25f, attack: 0.005f, decay: 0.25f);
        sound.Soften(6000f).Bell(0.3f, 0.7f, Note(96), 0.3f, decay: 0.2f);
        return sound.Finish("UnlockCar", 0.8f);
    }

    /// <summary>A cascade of sparkles climbing a pentatonic scale.</summary>
    public static AudioClip GemBonus()
    {
        var sound = new SoundBuilder(1f, seed: 17);
        int[] notes = [84, 86, 88, 91, 93, 96, 98, 100];
        for (int k = 0; k < notes.Length; k++) sound.Bell(k * 0.06f, 1f - k * 0.06f, Note(notes[k]), 0.35f, decay: 0.15f);
        return sound.Finish("GemBonus", 0.72f);
    }

    /// <summary>An upward sweep capped by two bells: an upgrade bought.</summary>
    public static AudioClip CharacterLevelUp() => new SoundBuilder(0.7f, seed: 20)
        .Tone(0f, 0.45f, 300f, 1200f, Waveform.Triangle, 0.6f, attack: 0.01f, decay: 0.3f)
        .Tone(0f, 0.45f, 600f, 2400f, Waveform.Sine, 0.2f, attack: 0.01f, decay: 0.2f)
        .Bell(0.3f, 0.4f, Note(84), 0.4f, decay: 0.15f)
        .Bell(0.38f, 0.32f, Note(91), 0.4f, decay: 0.15f)
        .Finish("CharacterLevelUp", 0.75f);

    /// <summary>A wooden creak, a pop, and sparkles spilling out.</summary>
    public static AudioClip ChestOpen()
    {
        var sound = new SoundBuilder(1f, seed: 21)
            .Tone(0f, 0.3f, 140f, 180f, Waveform.Saw, 0.4f, attack: 0.03f, vibratoHz: 25f, vibratoDepth: 0.08f)
            .Soften(2500f)
            .Noise(0.28f, 0.1f, 0.5f, NoiseFilter.BandPass, 1500f, 800f, attack: 0.001f, decay: 0.03f);
        int[] notes = [91, 96, 93, 98, 95, 100];
        for (int k = 0; k < notes.Length; k++) sound.Bell(0.32f + k * 0.05f, 0.6f, Note(notes[k]), 0.3f, decay: 0.14f);
        return sound.Finish("ChestOpen", 0.8f);
    }
}
