namespace PinDrift.Game.Foundation.Sounds;

/// <summary>
/// The effects the game asks for, by kind. Each value is the index of its clip and its volume group in
/// <see cref="SoundManager"/>'s lists; 18 is a kept gap (no effect), so that those after it keep
/// their numbers.
/// </summary>
public enum AudioTypes
{
    Explosion = 0,
    HappySuccess = 1,
    MenuButtonDown = 2,
    MenuButtonUp = 3,
    MenuScroll = 4,
    Popup = 5,
    RopeFling = 6,
    GemCollect = 7,
    Tick = 8,
    Tock = 9,
    LevelUp = 10,
    DailyClaim = 11,
    DailyCarUnlock = 12,
    UnlockCar = 13,
    GemBonus = 14,
    Error = 15,
    SlideOpen = 16,
    LightningShock = 17,
    GameEnd = 19,
    CharacterLevelUp = 20,
    ChestOpen = 21,
}
