/*
 * Holds the key texts as constants and gathers them in one list, which RemoteDataList walks after
 * loading its entries, throwing at the first key that has none.
 */
namespace PinDrift.Game.Remote;

/// <summary>The remote keys the game reads; the shipped list must hold every one.</summary>
public static class RemoteKeys
{
    public const string RATE_US_INTERVAL = "rateus_interval";
    public const string CONTINUE_MIN_SCORE = "continue_min_score";
    public const string TOKENS_ENABLED = "tokens_enabled";
    public const string TOKEN_PRICE = "token_price";
    public const string GARNIX_MULTIPLIER = "garnix_multiplier";
    public const string BONUS_GARNIX_REWARD = "bonus_garnix_reward";
    public const string BONUS_GARNIX_REWARD_INTERVAL = "bonus_garnix_reward_interval";
    public const string RANKING_GARNIX_REWARD = "ranking_garnix_reward";
    public const string RANKING_EXP = "ranking_exp";
    public const string SWIVO_GARNIX_REWARDS = "swivo_garnix_rewards";
    public const string CAR_UPGRADE = "car_upgrade";
    public const string RANDOM_SKIN_PRICE = "random_skin_price";
    public const string MISSION_BASE_SKIP_PRICE = "mission_base_skip_price";
    public const string MISSION_INCREMENTAL_SKIP_PRICE = "mission_incremental_skip_price";
    public const string MISSIONS_COUNT_TO_UNLOCK_MULTIPLAYER = "missions_count_to_unlock_multiplayer";
    public const string HIGH_SCORE_LOBBY = "high_score_lobby";
    /// <summary>
    /// Keys are compared ordinally, so the capitals here count: an entry spelled "abtestgroup"
    /// would not be found.
    /// </summary>
    public const string AB_TEST_GROUP = "ABTestGroup";
    public const string AB_TEST_NAME = "ABTestName";

    /// <summary>
    /// A constant left out of this list escapes the load check; if its entry were missing,
    /// RemoteValues would quietly return the caller's fallback. The check runs one way, so an entry
    /// whose key is not listed here still loads. When several keys lack entries, the earliest here
    /// is the one reported.
    /// </summary>
    public static readonly IReadOnlyList<string> All =
    [
        RATE_US_INTERVAL, CONTINUE_MIN_SCORE, TOKENS_ENABLED, TOKEN_PRICE, GARNIX_MULTIPLIER, BONUS_GARNIX_REWARD,
        BONUS_GARNIX_REWARD_INTERVAL, RANKING_GARNIX_REWARD, RANKING_EXP, SWIVO_GARNIX_REWARDS, CAR_UPGRADE,
        RANDOM_SKIN_PRICE, MISSION_BASE_SKIP_PRICE, MISSION_INCREMENTAL_SKIP_PRICE, MISSIONS_COUNT_TO_UNLOCK_MULTIPLAYER,
        HIGH_SCORE_LOBBY, AB_TEST_GROUP, AB_TEST_NAME,
    ];
}
