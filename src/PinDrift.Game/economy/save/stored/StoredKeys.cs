namespace PinDrift.Game.Economy.Save.Stored;

/// <summary>
/// Every key of the settings store the game uses: the one table of them. Keys ending in _FORMAT take
/// the owner's own key text in place of {0}; a levelled item brings its own key in its set-up. These
/// texts are the stored format: changing one strands the players' progress under the old key.
/// </summary>
public static class StoredKeys
{
    /// <summary>The save record, one JSON text (see <see cref="GameData"/>).</summary>
    public const string SAVE_RECORD = "gamedata";

    // The player profile.
    public const string IS_NEW_USER = "IsNewUser";
    public const string CURRENCY = "CurrencyKey";
    public const string HIGH_SCORE = "HighScore";
    public const string LAST_SELECTED_CAR_INDEX = "LastSelectedCarIndex";
    public const string PLAY_COUNTER = "PlayCounter";
    public const string TUTORIAL_SHOWN = "TutorialShown";

    // Experience, rank and the race mode.
    public const string EXPERIENCE = "vantorra.experience";
    public const string CURRENT_RANK = "vantorra.currentRank";
    public const string CURRENT_LEVEL = "vantorra.currentLevel";
    public const string SAVED_SCORE = "vantorra.savedScore";
    public const string IS_MULTIPLIER_UNLOCKED = "vantorra.IsMultiplierUnlocked";
    public const string HAS_PLAYED_MULTIPLAYER = "vantorra.HasPlayedMultiplayer";

    // Cars, by the car's key.
    public const string CAR_UNLOCKED_FORMAT = "{0}Loaded";
    public const string CAR_ACCUMULATED_VALUE_FORMAT = "{0}AccumulatedValue";

    // The market's gem bonus and the daily-reward calendar.
    public const string MARKET_BONUS_TIMESTAMP = "Timestamp";
    public const string MARKET_BONUS_TIMES_AWARDED = "TimesAwarded";
    public const string DAILY_REWARD_TIMESTAMP = "DailyRewardTimestamp";
    public const string DAILY_REWARD_CLAIMED_DAY = "ClaimedDay";
    public const string DAILY_REWARD_CLAIMED_CARS = "ClaimedCars";

    // Missions, by the mission's key.
    public const string MISSION_PROGRESS_FORMAT = "{0}";
    public const string MISSION_COMPLETED_FORMAT = "{0}Completed";
    public const string MISSION_SKIPPED_FORMAT = "{0}Skipped";
    public const string MISSION_CLAIMED_FORMAT = "{0}Claimed";

    // The session.
    public const string MULTIPLAYER_CONFIG = "MultiplayerConfigKey";
    public const string GAME_COUNT = "GameCountKey";
    public const string OFF_GAME_TIMESTAMP = "OffGameTimestamp";

    // Settings and consent.
    public const string SOUND_SETTING = "SoundSettingKey";
    public const string HAPTIC_FEEDBACK = "iOSHapticFeedbackDisabled";
    public const string ADS_CONSENT = "AdsConsent";
    public const string ANALYTICS_CONSENT = "AnalyticsConsent";
    public const string CONSENT_ACCEPTED = "cons";
    public const string CONSENT_TRACKING_ANSWERED = "consatt";
    public const string CONSENT_PLATFORM_RETURNED = "conscmp";
    public const string CONSENT_MODULE_VERSION = "consver";

    // Remote configuration and the A/B test.
    public const string REMOTE_CONFIG_IS_NEW_USER = "Garnixframework.RemoteConfig.IsNewUser";
    public const string REMOTE_CONFIG_AB_TEST_KEY = "Garnixframework.RemoteConfig.ABTestKey";
    public const string REMOTE_CONFIG_AB_TEST_VALUE = "Garnixframework.RemoteConfig.ABTestValue";
    public const string FIRST_INSTALLED_VERSION = "first_installed_version";

    /// <summary>The address of the remote configuration document; empty or absent: no fetch.</summary>
    public const string REMOTE_CONFIG_URL = "remote_config_url";

    // The rating prompt.
    public const string RATING_RATED = "Rating.Rated";
    public const string RATING_INITIAL_POPUP_SHOWN = "Rating.InitialPopupShown";
    public const string RATING_WAIT_COUNT = "Rating.WaitCount";
    public const string RATING_REVIEW_POPUP_WAIT_COUNT = "Rating.ReviewPopupWaitCount";
    public const string RATING_REVIEW_POPUP_FIRST_APPEARANCE_WAIT_COUNT = "Rating.ReviewPopupFirstAppearanceWaitCount";
    public const string RATING_REVIEW_POPUP_WAIT_TIME = "Rating.ReviewPopupWaitTime";
    public const string HAS_REVIEWED = "HasReviewed";
}
