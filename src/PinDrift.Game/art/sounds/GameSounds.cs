using PinDrift.Engine;

namespace PinDrift.Game.Art.Sounds;

/// <summary>
/// The game's sound set, synthesised once per process on first use and shared: every effect, the tyre
/// screech variants and the lightning hum loop.
/// </summary>
public static class GameSounds
{
    private static readonly Lazy<AudioClip> explosion = new(SoundRecipes.Explosion);
    private static readonly Lazy<AudioClip> happySuccess = new(SoundRecipes.HappySuccess);
    private static readonly Lazy<AudioClip> menuButtonDown = new(SoundRecipes.MenuButtonDown);
    private static readonly Lazy<AudioClip> menuButtonUp = new(SoundRecipes.MenuButtonUp);
    private static readonly Lazy<AudioClip> menuScroll = new(SoundRecipes.MenuScroll);
    private static readonly Lazy<AudioClip> popup = new(SoundRecipes.Popup);
    private static readonly Lazy<AudioClip> ropeFling = new(SoundRecipes.RopeFling);
    private static readonly Lazy<AudioClip> gemCollect = new(SoundRecipes.GemCollect);
    private static readonly Lazy<AudioClip> tick = new(SoundRecipes.Tick);
    private static readonly Lazy<AudioClip> tock = new(SoundRecipes.Tock);
    private static readonly Lazy<AudioClip> levelUp = new(SoundRecipes.LevelUp);
    private static readonly Lazy<AudioClip> dailyClaim = new(SoundRecipes.DailyClaim);
    private static readonly Lazy<AudioClip> dailyCarUnlock = new(SoundRecipes.DailyCarUnlock);
    private static readonly Lazy<AudioClip> unlockCar = new(SoundRecipes.UnlockCar);
    private static readonly Lazy<AudioClip> gemBonus = new(SoundRecipes.GemBonus);
    private static readonly Lazy<AudioClip> error = new(SoundRecipes.Error);
    private static readonly Lazy<AudioClip> slideOpen = new(SoundRecipes.SlideOpen);
    private static readonly Lazy<AudioClip> lightningHum = new(SoundRecipes.LightningHum);
    private static readonly Lazy<AudioClip> gameEnd = new(SoundRecipes.GameEnd);
    private static readonly Lazy<AudioClip> characterLevelUp = new(SoundRecipes.CharacterLevelUp);
    private static readonly Lazy<AudioClip> chestOpen = new(SoundRecipes.ChestOpen);
    private static readonly Lazy<AudioClip>[] tyreScreeches =
        Enumerable.Range(0, SoundRecipes.ScreechVariantCount).Select(variant => new Lazy<AudioClip>(() => SoundRecipes.TyreScreech(variant))).ToArray();

    private static readonly Lazy<AudioClip>[] everyClip =
    [
        explosion, happySuccess, menuButtonDown, menuButtonUp, menuScroll, popup, ropeFling, gemCollect, tick, tock, levelUp,
        dailyClaim, dailyCarUnlock, unlockCar, gemBonus, error, slideOpen, lightningHum, gameEnd, characterLevelUp, chestOpen,
        .. tyreScreeches,
    ];

    public static AudioClip Explosion => explosion.Value;
    public static AudioClip HappySuccess => happySuccess.Value;
    public static AudioClip MenuButtonDown => menuButtonDown.Value;
    public static AudioClip MenuButtonUp => menuButtonUp.Value;
    public static AudioClip MenuScroll => menuScroll.Value;
    public static AudioClip Popup => popup.Value;
    public static AudioClip RopeFling => ropeFling.Value;
    public static AudioClip GemCollect => gemCollect.Value;
    public static AudioClip Tick => tick.Value;
    public static AudioClip Tock => tock.Value;
    public static AudioClip LevelUp => levelUp.Value;
    public static AudioClip DailyClaim => dailyClaim.Value;
    public static AudioClip DailyCarUnlock => dailyCarUnlock.Value;
    public static AudioClip UnlockCar => unlockCar.Value;
    public static AudioClip GemBonus => gemBonus.Value;
    public static AudioClip Error => error.Value;
    public static AudioClip SlideOpen => slideOpen.Value;
    public static AudioClip GameEnd => gameEnd.Value;
    public static AudioClip CharacterLevelUp => characterLevelUp.Value;
    public static AudioClip ChestOpen => chestOpen.Value;

    /// <summary>The lightning rope's hum; a loop.</summary>
    public static AudioClip LightningHum => lightningHum.Value;

    /// <summary>The tyre screech variants; loops.</summary>
    public static IReadOnlyList<AudioClip> TyreScreeches => Array.ConvertAll(tyreScreeches, lazy => lazy.Value);

    private static readonly Lazy<Task> making = new(() => Task.Run(() => Parallel.ForEach(everyClip, lazy => _ = lazy.Value)));

    /// <summary>
    /// Starts making every clip on other threads (a third of a second on one core) and returns at once, so
    /// that the window opens and the scene is built meanwhile. A clip asked for before it is made is waited for.
    /// </summary>
    public static void StartMaking() => _ = making.Value;

    /// <summary>Makes every clip now, or waits for <see cref="StartMaking"/>'s work, so that no first play waits for its clip.</summary>
    public static void Prepare() => making.Value.GetAwaiter().GetResult();

    /// <summary>Whether a clip of the set is meant to loop.</summary>
    public static bool IsLoop(AudioClip clip) => clip == LightningHum || TyreScreeches.Contains(clip);

    /// <summary>Every clip of the set, one-shots first.</summary>
    public static IEnumerable<AudioClip> All()
    {
        AudioClip[] effects =
        [
            Explosion, HappySuccess, MenuButtonDown, MenuButtonUp, MenuScroll, Popup, RopeFling, GemCollect, Tick, Tock,
            LevelUp, DailyClaim, DailyCarUnlock, UnlockCar, GemBonus, Error, SlideOpen, GameEnd, CharacterLevelUp, ChestOpen,
        ];
        return effects.Concat(TyreScreeches).Append(LightningHum);
    }
}
