using PinDrift.Engine;
using PinDrift.Game.Art.Sounds;
using PinDrift.Game.Foundation.Pools;
using PinDrift.Game.Foundation.Sounds;
using PinDrift.Game.UI.Sounds;

namespace PinDrift.Game.Scenes.UI;

/// <summary>
/// The sound manager of a game scene with what an editor would have set on it: a clip and a volume group
/// for every effect (effects, UI and loops each in a group of their own under the listener volume),
/// the tyre screech variants, and the pool's emitter template.
/// </summary>
public static class SoundManagerBuilder
{
    /// <summary>
    /// Emitters made at the start: a burst of gems landing together is the most that sounds at once (a long
    /// solo run's fever, gems taken every few frames at top speed, had 17 sounding), with room to spare.
    /// </summary>
    public const int EMITTERS_AT_START = 24;

    public static Prefab Emitter { get; } = Prefab.Of<SoundObject>(nameof(SoundObject), BuildEmitter);

    public static SoundManager Build(Scene scene, ObjectPooler pooler)
    {
        pooler.ItemsToPool.Add(new ObjectPoolItem { ObjectToPool = Emitter, AmountToPool = EMITTERS_AT_START, ShouldExpand = true });
        GameSounds.Prepare();
        StartupTimeline.Mark("sounds made");
        var effects = new AudioMixerGroup("Effects");
        var ui = new AudioMixerGroup("UI");
        var loops = new AudioMixerGroup("Loops");

        var manager = new SoundManager { TireScreechingGroup = loops };
        foreach (var (kind, clip) in Table())
        {
            manager.Clips[(int)kind] = clip;
            manager.Groups[(int)kind] = GroupOf(kind, effects, ui, loops);
        }
        manager.TireScreechingClips.AddRange(GameSounds.TyreScreeches);
        new SceneObject(nameof(SoundManager), scene).AddComponent(manager);
        SoundRequests.FindPlayer ??= () => SoundManager.Instance;
        return manager;
    }

    /// <summary>The clip of every effect.</summary>
    public static IEnumerable<(AudioTypes Kind, AudioClip Clip)> Table() =>
    [
        (AudioTypes.Explosion, GameSounds.Explosion),
        (AudioTypes.HappySuccess, GameSounds.HappySuccess),
        (AudioTypes.MenuButtonDown, GameSounds.MenuButtonDown),
        (AudioTypes.MenuButtonUp, GameSounds.MenuButtonUp),
        (AudioTypes.MenuScroll, GameSounds.MenuScroll),
        (AudioTypes.Popup, GameSounds.Popup),
        (AudioTypes.RopeFling, GameSounds.RopeFling),
        (AudioTypes.GemCollect, GameSounds.GemCollect),
        (AudioTypes.Tick, GameSounds.Tick),
        (AudioTypes.Tock, GameSounds.Tock),
        (AudioTypes.LevelUp, GameSounds.LevelUp),
        (AudioTypes.DailyClaim, GameSounds.DailyClaim),
        (AudioTypes.DailyCarUnlock, GameSounds.DailyCarUnlock),
        (AudioTypes.UnlockCar, GameSounds.UnlockCar),
        (AudioTypes.GemBonus, GameSounds.GemBonus),
        (AudioTypes.Error, GameSounds.Error),
        (AudioTypes.SlideOpen, GameSounds.SlideOpen),
        (AudioTypes.LightningShock, GameSounds.LightningHum),
        (AudioTypes.GameEnd, GameSounds.GameEnd),
        (AudioTypes.CharacterLevelUp, GameSounds.CharacterLevelUp),
        (AudioTypes.ChestOpen, GameSounds.ChestOpen),
    ];

    private static AudioMixerGroup GroupOf(AudioTypes kind, AudioMixerGroup effects, AudioMixerGroup ui, AudioMixerGroup loops) => kind switch
    {
        AudioTypes.MenuButtonDown or AudioTypes.MenuButtonUp or AudioTypes.MenuScroll or AudioTypes.Popup or AudioTypes.SlideOpen or AudioTypes.Error => ui,
        AudioTypes.LightningShock => loops,
        _ => effects,
    };

    private static SceneObject BuildEmitter(Scene scene)
    {
        var emitter = new SceneObject(nameof(SoundObject), scene);
        emitter.AddComponent<AudioSource>();
        emitter.AddComponent<SoundObject>();
        return emitter;
    }
}
