using PinDrift.Engine;
using PinDrift.Game.Economy.Save.Stored;
using PinDrift.Game.Foundation.Pools;
using PinDrift.Game.Foundation.Singletons;
using PinDrift.Game.Foundation.Sounds;
using PinDrift.Game.UI.Settings;

namespace PinDrift.Game.UI.Sounds;

/// <summary>
/// Plays the game's effects, one request on one pooled <see cref="SoundObject"/> (the pool grows when
/// every emitter is busy, so no request is dropped), each through the volume group its kind names, all
/// under the listener volume that the sound switch sets. A scene manager: it lives in its scene and is
/// found lazily. Code below the screens reaches it through <see cref="SoundRequests"/>. The two loops (tyre
/// screech, lightning hum) are in <c>SoundManager.Loops.cs</c>.
/// </summary>
public sealed partial class SoundManager : MonoSingleton<SoundManager>, ISoundPlayer
{
    /// <summary>Entries of <see cref="Clips"/> and <see cref="Groups"/>: one per value of <see cref="AudioTypes"/>, gap included.</summary>
    public const int CLIP_COUNT = 22;

    /// <summary>One clip per <see cref="AudioTypes"/> value, in value order (none at the gap).</summary>
    public AudioClip?[] Clips { get; } = new AudioClip?[CLIP_COUNT];

    /// <summary>One volume group per <see cref="AudioTypes"/> value, in value order.</summary>
    public AudioMixerGroup?[] Groups { get; } = new AudioMixerGroup?[CLIP_COUNT];

    protected override bool UsesBaseCreationStep => false;

    /// <summary>Plays <paramref name="sound"/> once on an emitter of its own.</summary>
    public static void PlaySound(AudioTypes sound) => Instance?.Play(sound);

    /// <summary>Sets the listener volume from the stored sound switch: silent only when it reads 0 (off).</summary>
    public static void ApplySoundSetting()
    {
        if (!EngineRuntime.HasCurrent) return;
        EngineRuntime.Current.Audio.ListenerVolume = StoredSettings.SoundSetting.Value == 0 ? 0f : 1f;
    }

    void ISoundPlayer.PlaySound(AudioTypes sound) => Play(sound);

    public void Play(AudioTypes sound)
    {
        int index = (int)sound;
        if ((uint)index >= CLIP_COUNT || Clips[index] is not { } clip)
        {
            Log.Warning($"[SoundManager] No clip is set for {sound}.");
            return;
        }
        if (TakeEmitter() is not { } emitter) return;
        emitter.Volume = 1f;
        emitter.Play(clip, Groups[index]);
    }

    protected override void Start() => ApplySoundSetting();

    // The settings screens flip the switch while the manager lives; each flip sets the volume at once.
    protected override void OnEnable()
    {
        base.OnEnable();
        SoundSettings.SoundSettingChanged += OnSoundSettingChanged;
    }

    protected override void OnDisable()
    {
        SoundSettings.SoundSettingChanged -= OnSoundSettingChanged;
        base.OnDisable();
    }

    private static void OnSoundSettingChanged(bool disabled) => ApplySoundSetting();

    private SoundObject? TakeEmitter()
    {
        var emitter = ObjectPooler.Instance?.GetPooledObject<SoundObject>("");
        if (emitter is null)
        {
            Log.Error("[SoundManager] No sound emitter could be taken from the pool; the request is not played.");
            return null;
        }
        emitter.Transform.Position = Transform.Position;
        return emitter;
    }
}
