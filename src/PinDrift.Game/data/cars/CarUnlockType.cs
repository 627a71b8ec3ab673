namespace PinDrift.Game.Data.Cars;

/// <summary>How a car of the roster is won; <see cref="CarSetup.ValueToUnlock"/> reads by this kind.</summary>
public enum CarUnlockType
{
    /// <summary>Watch <see cref="CarSetup.ValueToUnlock"/> rewarded adverts.</summary>
    VideoWatch = 0,

    /// <summary>Buy for <see cref="CarSetup.ValueToUnlock"/> gems.</summary>
    WithGarnixes = 1,

    /// <summary>Owned once the daily-reward calendar has given at least <see cref="CarSetup.ValueToUnlock"/> cars.</summary>
    DailyReward = 2,

    /// <summary>Visit a social page.</summary>
    LikeSocial = 3,

    /// <summary>Owned from the start.</summary>
    Default = 4,

    /// <summary>Simply available: owned like <see cref="Default"/>.</summary>
    Available = 5,
}
