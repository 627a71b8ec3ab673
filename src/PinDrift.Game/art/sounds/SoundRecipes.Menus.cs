using PinDrift.Engine;

namespace PinDrift.Game.Art.Sounds;

/// <summary>The recipes of the menus: presses, scrolling, popups, the slide panel and the refusal.</summary>
internal static partial class SoundRecipes
{
    /// <summary>A soft low click as a finger goes down.</summary>
    public static AudioClip MenuButtonDown() => new SoundBuilder(0.07f, seed: 2)
        .Tone(0f, 0.06f, 620f, 440f, Waveform.Sine, 1f, attack: 0.001f, decay: 0.018f)
        .Noise(0f, 0.015f, 0.25f, NoiseFilter.BandPass, 3000f, 2000f, attack: 0.0005f, decay: 0.004f)
        .Finish("MenuButtonDown", 0.5f);

    /// <summary>A lighter click, rising, as it lifts.</summary>
    public static AudioClip MenuButtonUp() => new SoundBuilder(0.07f, seed: 3)
        .Tone(0f, 0.06f, 760f, 980f, Waveform.Sine, 1f, attack: 0.001f, decay: 0.016f)
        .Noise(0f, 0.012f, 0.15f, NoiseFilter.BandPass, 3500f, 3000f, attack: 0.0005f, decay: 0.003f)
        .Finish("MenuButtonUp", 0.42f);

    /// <summary>A tiny tick for a scrolling list.</summary>
    public static AudioClip MenuScroll() => new SoundBuilder(0.035f, seed: 4)
        .Tone(0f, 0.03f, 1800f, 1600f, Waveform.Triangle, 1f, attack: 0.0008f, decay: 0.006f)
        .Noise(0f, 0.01f, 0.2f, NoiseFilter.HighPass, 5000f, 5000f, attack: 0.0003f, decay: 0.002f)
        .Finish("MenuScroll", 0.3f);

    /// <summary>A rising bloop with a small bell as a popup opens.</summary>
    public static AudioClip Popup() => new SoundBuilder(0.28f, seed: 5)
        .Tone(0f, 0.25f, 330f, 880f, Waveform.Sine, 1f, attack: 0.004f, decay: 0.09f)
        .Tone(0f, 0.25f, 660f, 1760f, Waveform.Sine, 0.25f, attack: 0.004f, decay: 0.07f)
        .Bell(0.06f, 0.2f, 1320f, 0.2f, decay: 0.06f)
        .Finish("Popup", 0.55f);

    /// <summary>A swish of air for the slide-out panel.</summary>
    public static AudioClip SlideOpen() => new SoundBuilder(0.3f, seed: 16)
        .Noise(0f, 0.28f, 1f, NoiseFilter.BandPass, 600f, 2600f, attack: 0.06f, decay: 0.1f, damping: 0.8f)
        .Finish("SlideOpen", 0.5f);

    /// <summary>"Uh-uh": two low, dull buzzes, the second lower.</summary>
    public static AudioClip Error() => new SoundBuilder(0.4f, seed: 15)
        .Tone(0f, 0.14f, 220f, 208f, Waveform.Square, 0.5f, attack: 0.004f, decay: 0.1f)
        .Tone(0.17f, 0.2f, 185f, 175f, Waveform.Square, 0.5f, attack: 0.004f, decay: 0.12f)
        .Soften(1800f)
        .Finish("Error", 0.6f);
}
