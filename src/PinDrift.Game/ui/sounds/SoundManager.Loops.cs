using PinDrift.Engine;
using PinDrift.Game.Foundation.Sounds;

namespace PinDrift.Game.UI.Sounds;

/// <summary>
/// The two loops, faded in and out while their state lasts. A start while the loop still plays (even
/// fading out) fades the same emitter back in rather than taking a second one that nothing could stop;
/// a stop acts only on the emitter still lent to the loop, never on a sound the pool has lent it to since.
/// Fades run on real time, so a loop fades out while the game's time stands still.
/// </summary>
public sealed partial class SoundManager
{
    public const string FADE_IN_TWEEN = "ModularSoundOn";
    public const string FADE_OUT_TWEEN = "ModularSoundOff";

    /// <summary>Keeps the variant choice off the game's generator, so sounds never change a seeded run.</summary>
    private const int VARIANT_SEED_OFFSET = 0x50D;

    private LoopSlot tireScreeching;
    private LoopSlot lightningShock;
    private RandomSource? variantChoice;

    /// <summary>The tyre screech variants; one is picked at random for each drift.</summary>
    public List<AudioClip> TireScreechingClips { get; } = new();

    public AudioMixerGroup? TireScreechingGroup { get; set; }

    /// <summary>The emitter of the current or last tyre screech; none until the first.</summary>
    public SoundObject? TireScreeching => tireScreeching.Emitter;

    /// <summary>The emitter of the current or last lightning hum; none until the first.</summary>
    public SoundObject? LightningShock => lightningShock.Emitter;

    public static void PlayTireScreech(float transitionTime) => Instance?.StartTireScreech(transitionTime);

    public static void StopTireScreech(float transitionTime) => Instance?.EndTireScreech(transitionTime);

    public static void PlayLightningShock(float transitionTime) => Instance?.StartLightningHum(transitionTime);

    public static void StopLightningShock(float transitionTime) => Instance?.EndLightningHum(transitionTime);

    void ISoundPlayer.PlayTireScreech(float transitionTime) => StartTireScreech(transitionTime);

    void ISoundPlayer.StopTireScreech(float transitionTime) => EndTireScreech(transitionTime);

    void ISoundPlayer.PlayLightningShock(float transitionTime) => StartLightningHum(transitionTime);

    void ISoundPlayer.StopLightningShock(float transitionTime) => EndLightningHum(transitionTime);

    private void StartTireScreech(float transitionTime)
    {
        if (TireScreechingClips.Count == 0) return;
        variantChoice ??= new RandomSource(SceneObject.Runtime.Random.Seed + VARIANT_SEED_OFFSET);
        var clip = TireScreechingClips[variantChoice.Range(0, TireScreechingClips.Count)];
        StartLoop(ref tireScreeching, clip, TireScreechingGroup, transitionTime);
    }

    private void EndTireScreech(float transitionTime) => StopLoop(tireScreeching, transitionTime);

    private void StartLightningHum(float transitionTime)
    {
        if (Clips[(int)AudioTypes.LightningShock] is { } clip) StartLoop(ref lightningShock, clip, Groups[(int)AudioTypes.LightningShock], transitionTime);
    }

    private void EndLightningHum(float transitionTime) => StopLoop(lightningShock, transitionTime);

    private void StartLoop(ref LoopSlot slot, AudioClip clip, AudioMixerGroup? group, float transitionTime)
    {
        var emitter = slot.Playing;
        if (emitter is null)
        {
            emitter = TakeEmitter();
            if (emitter is null) return;
            emitter.Volume = 0f;
            emitter.Play(clip, group, loop: true);
            slot.Hold(emitter);
        }
        Tween.Kill(emitter.SceneObject, FADE_OUT_TWEEN);
        Tween.Value(emitter.SceneObject, FADE_IN_TWEEN, emitter.Volume, 1f, transitionTime, emitter.VolumeControl)
            .SetEase(EaseKind.OutSine).SetRealTime();
    }

    private static void StopLoop(LoopSlot slot, float transitionTime)
    {
        if (slot.Playing is not { } emitter) return;
        Tween.Kill(emitter.SceneObject, FADE_IN_TWEEN);
        Tween.Value(emitter.SceneObject, FADE_OUT_TWEEN, emitter.Volume, 0f, transitionTime, emitter.VolumeControl)
            .SetEase(EaseKind.OutSine).SetRealTime().OnComplete(emitter.StopPlaying);
    }
}
