using System.Text.Json.Serialization;
using PinDrift.Game.Data;

namespace PinDrift.Game.Economy.Save.Records;

/// <summary>The level-finish analytics record kept in the save until it is sent.</summary>
public sealed class LevelFinishTracking
{
    public string GameMode = "";
    public string Result = "";
    public string Progress = "";
    public string Continue = "";
    public string LevelCount = "";
}

/// <summary>Revive tokens counted since the last report, and the launch at which counting began.</summary>
public sealed class TokenPerSession
{
    public int Amount;
    public int SessionCount;
}

/// <summary>One entry of the stored upgrade levels.</summary>
public sealed class UpgradeLevels
{
    public EUpgradeType Name;
    public int Level;

    public UpgradeLevels() { }

    public UpgradeLevels(EUpgradeType name, int level)
    {
        Name = name;
        Level = level;
    }
}

/// <summary>A live quest and its progress.</summary>
public sealed class PlayerQuestProgress
{
    public string questId = "";
    public int progress;
    public bool completed;
    public bool daily;

    /// <summary>
    /// The quest's definition. It is written as a reference that means nothing in a later launch and is
    /// never read back: the quest manager finds the definition again by <see cref="questId"/>.
    /// </summary>
    [JsonConverter(typeof(ObjectReferenceConverter))]
    public object? Config;

    public bool rewardCollected;
}
