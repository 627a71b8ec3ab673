/*
 * Turns the tuning JSON into one GameSettings, or throws a DataAssetException at the first field
 * that fails. Load and Parse differ only in where the text comes from; both end in Read, which
 * asks a JsonAssetReader for each field by name. That makes every field required: the initial
 * values in GameSettings never stand in for a missing one. The reader checks the form of a value,
 * while range and order are checked here. Nothing is cached, so each Load reads the disk again and
 * returns a separate instance.
 */
namespace PinDrift.Game.Data;

/// <summary>Loads and checks the tuning asset data/GameSettings.json.</summary>
public static class GameSettingsAsset
{
    public const string FileName = "GameSettings.json";

    /// <summary>The fewest colour levels a road can run on: three transitions, the last of which shrinks it.</summary>
    public const int MinimumLevelCount = 4;

    /// <summary>
    /// Built from the program's own folder, so the working directory at start-up does not matter.
    /// </summary>
    public static string DefaultPath => Path.Combine(AppContext.BaseDirectory, "data", FileName);

    /// <summary>Reads the shipped asset; throws <see cref="DataAssetException"/> when it is unusable.</summary>
    public static GameSettings Load() => Read(JsonAssetReader.Open(DefaultPath));

    /// <summary>
    /// Errors carry FileName here too, although the text did not come from disk.
    /// </summary>
    public static GameSettings Parse(string json) => Read(JsonAssetReader.Parse(FileName, json));

    private static GameSettings Read(JsonAssetReader json)
    {
        // The fields are read in the order written, so with several bad ones the topmost is
        // reported. A property added to GameSettings must also be read here, or it silently keeps
        // its initial value.
        var settings = new GameSettings
        {
            PerfectDistanceThreshold = Positive(json, "PerfectDistanceThreshold"),
            PerfectEndPointDistance = Positive(json, "PerfectEndPointDistance"),
            NormalCamSize = json.Float("NormalCamSize"),
            PerfectCamSizes = json.FloatList("PerfectCamSizes"),
            LevelUpTransitionCorrectionSpeed = json.Float("LevelUpTransitionCorrectionSpeed"),
            MarketRewardButtonResetSeconds = json.Long("MarketRewardButtonResetSeconds"),
            PlayerTargetSeconds = json.Int("PlayerTargetSeconds"),
            CannotAffordColor = json.Color("CannotAffordColor"),
            CanAffordLightColor = json.Color("CanAffordLightColor"),
            CanAffordDarkColor = json.Color("CanAffordDarkColor"),
            CarMarketAnimation = json.Curve("CarMarketAnimation"),
            CarMarketAnimationTime = Positive(json, "CarMarketAnimationTime"),
            MaxCarAnimationHeight = json.Float("MaxCarAnimationHeight"),
            IPhoneXUIPositionOffset = json.Float("IPhoneXUIPositionOffset"),
            RainbowMaterialChangeSpeed = json.Float("RainbowMaterialChangeSpeed"),
            BloomMin = json.Float("BloomMin"),
            BloomMax = json.Float("BloomMax"),
            TireTrailMin = json.Color("TireTrailMin"),
            TireTrailMax = json.Color("TireTrailMax"),
            CarTrailMin = json.Float("CarTrailMin"),
            CarTrailMax = json.Float("CarTrailMax"),
            ContinueTime = Positive(json, "ContinueTime"),
            NoThanksRevealTime = json.Float("NoThanksRevealTime"),
            HeartbeatIntensity = json.Float("HeartbeatIntensity"),
            HeartbeatTime = json.Float("HeartbeatTime"),
            InactiveColor = json.Color("InactiveColor"),
            ActiveColor = json.Color("ActiveColor"),
            CompletedColor = json.Color("CompletedColor"),
            SkippedColor = json.Color("SkippedColor"),
            ActiveMissionTextColor = json.Color("ActiveMissionTextColor"),
            ActiveMissionProgressColor = json.Color("ActiveMissionProgressColor"),
            NonActiveMissionProgressColor = json.Color("NonActiveMissionProgressColor"),
            RoadLevelColors = ReadLevels(json),
            MinimumLowerDifficulty = json.Float("MinimumLowerDifficulty"),
            MinimumHigherDifficulty = json.Float("MinimumHigherDifficulty"),
            MaximumLowerDifficulty = json.Float("MaximumLowerDifficulty"),
            MaximumHigherDifficulty = json.Float("MaximumHigherDifficulty"),
            MaximumRankForMaximumDifficulty = json.Int("MaximumRankForMaximumDifficulty"),
            IsAdmin = json.Bool("IsAdmin"),
        };
        // Zero passes; only a negative rank is refused.
        if (settings.MaximumRankForMaximumDifficulty < 0) throw json.Fail("MaximumRankForMaximumDifficulty", "must not be negative");
        return settings;
    }

    private static IReadOnlyList<RoadLevelDetails> ReadLevels(JsonAssetReader json)
    {
        const string field = "RoadLevelColors";
        // Each level gets a reader that knows its place, so a missing colour is reported as, say,
        // "RoadLevelColors[2].TextColor".
        var levels = json.List(field, level => new RoadLevelDetails(
            level.Color("BackgroundColor"),
            level.Color("TextColor"),
            level.Int("SpawnCount"),
            level.Int("PointToChange")));
        if (levels.Count < MinimumLevelCount) throw json.Fail(field, $"needs at least {MinimumLevelCount} levels, has {levels.Count}");
        // Thresholds must rise strictly: 0, 10, 10, 20 fails at i = 2, naming
        // "RoadLevelColors[2].PointToChange". Level 0 has nothing before it, so its own threshold
        // may be any whole number.
        for (int i = 1; i < levels.Count; i++)
            if (levels[i].PointToChange <= levels[i - 1].PointToChange)
                throw json.Fail($"{field}[{i}].PointToChange", $"must be above the level before it ({levels[i - 1].PointToChange}), is {levels[i].PointToChange}");
        return levels;
    }

    /// <summary>
    /// Reads a required number and refuses zero as well as negatives. NaN would slip past the
    /// comparison, but Float has already rejected it.
    /// </summary>
    private static float Positive(JsonAssetReader json, string name)
    {
        float value = json.Float(name);
        if (value <= 0f) throw json.Fail(name, $"must be above 0, is {value}");
        return value;
    }
}
