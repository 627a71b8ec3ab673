using System.Text.Json.Serialization;
using PinDrift.Game.Data;

namespace PinDrift.Game.Economy.Save.Records;

/// <summary>
/// The save record: counters of play, revive tokens, upgrade levels, quest state, A/B labels and a few
/// analytics markers, stored as one JSON object. Members are written under their field names in the
/// order they are declared here, so new members go at the end and none is ever renamed.
/// </summary>
public sealed class GameDataSaveObject
{
    public const string UNDEFINED_AB = "undefined";

    /// <summary>A run or race has begun and not yet ended; true at launch means the last one was cut off.</summary>
    public bool LevelStarted;

    /// <summary>The once-per-launch report of revive tokens has been made; cleared at every load.</summary>
    public bool TokenAnalyticsSent;

    public int TotalSoloSessions;
    public int TotalMultiplayerSessions;

    /// <summary>Continue offers made in the current run; reset at every load.</summary>
    public int ContinueUsage;

    public int ReviveTokens;

    /// <summary>App launches, ever; raised at every load.</summary>
    public int TotalSessionCount;

    /// <summary>Prepared when play starts, to be sent at the next launch if the run is cut off.</summary>
    public LevelFinishTracking LevelFinishTracking = new();

    public TokenPerSession TokenSpentInSession = new();
    public TokenPerSession TokenEarnedInSession = new();

    /// <summary>The stored form of <see cref="UpgradeDataLevelsDictionary"/>: absent in a fresh record, filled by the repair.</summary>
    public List<UpgradeLevels>? UpgradeLevelsList;

    public List<PlayerQuestProgress> PlayerDailyQuestProgresses = [];
    public List<PlayerQuestProgress> PlayerWeeklyQuestProgresses = [];

    /// <summary>Unix seconds of the next daily quest reset; 0 means a reset is due at once.</summary>
    public long nextDailyReset;

    /// <summary>Unix seconds of the next weekly reset; 0 means a reset is due at once.</summary>
    public long nextWeeklyReset;

    public bool firstDailyLaunch;
    public bool dailyChestOpened;
    public bool dailyChestSecondOpened;
    public bool dailyRerollUsed;
    public int weeklyCompletedCount;
    public int dailyChestProgress;
    public bool weeklyReward3;
    public bool weeklyReward5;
    public bool weeklyReward7;

    public string ABGroup = UNDEFINED_AB;
    public string ABTestName = UNDEFINED_AB;

    /// <summary>The last reported label: test name and group joined by a colon.</summary>
    public string CombinedAB = "";

    /// <summary>The live upgrade levels, in insertion order; rebuilt from the list on load and written back into it on save.</summary>
    [JsonIgnore]
    public Dictionary<EUpgradeType, int> UpgradeDataLevelsDictionary = [];
}
