using PinDrift.Game.Remote;

namespace PinDrift.Game.Services.Analytics;

/// <summary>
/// Tuning values that the play-analytics service may override: the remote value first, then, once that
/// service's own remote values are ready, its whole-number override; an override that is not a whole
/// number keeps the remote value. Read at the moment a value is needed, so an update needs no handling.
/// </summary>
public static class AnalyticsConfigManager
{
    public const string SECOND_CHANCE_SCORE_KEY = "sec_chance_score";
    public const string BONUS_GEM_AMOUNT_KEY = "bns_gem_amnt";

    /// <summary>Gems of the free-gems advert.</summary>
    public static int GetBonusGemAmount(int fallback) =>
        Override(BONUS_GEM_AMOUNT_KEY, RemoteValues.GetInt(RemoteKeys.BONUS_GARNIX_REWARD, fallback));

    /// <summary>The lowest solo score offered a continue.</summary>
    public static int GetMinScoreForSecondChanceButton(int fallback) =>
        Override(SECOND_CHANCE_SCORE_KEY, RemoteValues.GetInt(RemoteKeys.CONTINUE_MIN_SCORE, fallback));

    /// <summary>The play count from which the free-gems offer shows; never overridden.</summary>
    public static int GetPlayAmountForBonusButton(int fallback) => RemoteValues.GetInt(RemoteKeys.BONUS_GARNIX_REWARD_INTERVAL, fallback);

    private static int Override(string key, int baseValue)
    {
        if (PlayAnalytics.Instance?.RemoteValues is not { IsReady: true } values) return baseValue;
        return PlayAnalyticsRemoteValues.AsInteger(values.GetRemoteValue(key, "")) ?? baseValue;
    }
}
