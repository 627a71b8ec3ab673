using PinDrift.Engine;

namespace PinDrift.Game.Data;

/// <summary>
/// The game's tuning asset, read from data/GameSettings.json at start-up and shared read-only. The
/// initial values are the defaults a fresh asset starts from.
/// </summary>
public sealed record GameSettings
{
    public static GameSettings Default { get; } = new();

    /// <summary>Half the width of the perfect band around a turn's base radius.</summary>
    public float PerfectDistanceThreshold { get; init; } = 1f;

    /// <summary>Radius of the perfect zone around a piece's perfect point.</summary>
    public float PerfectEndPointDistance { get; init; } = 1f;

    public float NormalCamSize { get; init; } = 5f;

    public IReadOnlyList<float> PerfectCamSizes { get; init; } = [];

    /// <summary>How hard a car in a level transition is pulled onto the centre line.</summary>
    public float LevelUpTransitionCorrectionSpeed { get; init; } = 10f;

    public long MarketRewardButtonResetSeconds { get; init; } = 86400;

    public int PlayerTargetSeconds { get; init; } = 900;

    public Color CannotAffordColor { get; init; }

    public Color CanAffordLightColor { get; init; }

    public Color CanAffordDarkColor { get; init; }

    /// <summary>Lift (0 to 1) of the market car's bob over one cycle (0 to 1).</summary>
    public KeyCurve CarMarketAnimation { get; init; } = new([(0f, 0f), (1f, 0f)]);

    public float CarMarketAnimationTime { get; init; } = 8f;

    public float MaxCarAnimationHeight { get; init; }

    public float IPhoneXUIPositionOffset { get; init; } = 50f;

    public float RainbowMaterialChangeSpeed { get; init; } = 0.5f;

    public float BloomMin { get; init; }

    public float BloomMax { get; init; } = 1f;

    public Color TireTrailMin { get; init; }

    public Color TireTrailMax { get; init; }

    public float CarTrailMin { get; init; }

    public float CarTrailMax { get; init; } = 2f;

    public float ContinueTime { get; init; } = 5f;

    public float NoThanksRevealTime { get; init; } = 2f;

    public float HeartbeatIntensity { get; init; } = 1f;

    public float HeartbeatTime { get; init; } = 2f;

    public Color InactiveColor { get; init; }

    public Color ActiveColor { get; init; }

    public Color CompletedColor { get; init; }

    public Color SkippedColor { get; init; }

    public Color ActiveMissionTextColor { get; init; }

    public Color ActiveMissionProgressColor { get; init; }

    public Color NonActiveMissionProgressColor { get; init; }

    /// <summary>The colour levels of the road, level 0 first.</summary>
    public IReadOnlyList<RoadLevelDetails> RoadLevelColors { get; init; } = [];

    public float MinimumLowerDifficulty { get; init; }

    public float MinimumHigherDifficulty { get; init; } = 0.5f;

    public float MaximumLowerDifficulty { get; init; } = 0.5f;

    public float MaximumHigherDifficulty { get; init; } = 1f;

    public int MaximumRankForMaximumDifficulty { get; init; } = 20;

    /// <summary>Developer switch.</summary>
    public bool IsAdmin { get; init; }
}
