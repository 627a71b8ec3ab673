/*
 * Binds the stored keys to shared, typed handles that the rest of the game reads and writes
 * through Value. Building a handle only checks its key and notes its default; the settings store
 * is looked up from the current engine runtime at each access. A handle caches what it read, so a
 * second handle built for the same key would not notice writes made through the first. Keys that
 * exist per car or mission come from private families, which the methods at the end query by owner
 * key and which return one lasting handle per owner.
 */
using PinDrift.Game.Economy.Profile;

namespace PinDrift.Game.Economy.Save.Stored;

/// <summary>
/// The kinds and defaults of the stored keys of <see cref="StoredKeys"/>: each key is always read and
/// written as one kind. The player's entries are reached only through <see cref="Economy.PlayerProfile"/>,
/// which also builds the two whose first-launch values it is given (the gem balance and the best score).
/// </summary>
public static class StoredSettings
{
    /// <summary>
    /// The stored number runs opposite to the name: UserDataManager takes 0, which an absent key
    /// also gives, as a first launch and then writes 1.
    /// </summary>
    public static readonly StoredInt IsNewUser = new(StoredKeys.IS_NEW_USER, 0);
    /// <summary>
    /// Holds a car's id, not a position in the roster: it is matched against CarSetup.Id.
    /// CarUserDataManager writes the value back during set-up, so a new default here would not
    /// reach players whose key already holds 4.
    /// </summary>
    public static readonly StoredInt LastSelectedCarIndex = new(StoredKeys.LAST_SELECTED_CAR_INDEX, 4);
    public static readonly StoredInt PlayCounter = new(StoredKeys.PLAY_COUNTER, 0);
    public static readonly StoredBool TutorialShown = new(StoredKeys.TUTORIAL_SHOWN, false);

    /// <summary>
    /// Only the remainder toward the next rank, not a lifetime total. CarUserDataManager keeps its
    /// own copy from set-up on, so a value written straight to this handle does not show in its
    /// Experience.
    /// </summary>
    public static readonly StoredDecimal Experience = new(StoredKeys.EXPERIENCE, 0);
    public static readonly StoredInt CurrentRank = new(StoredKeys.CURRENT_RANK, 1);
    public static readonly StoredInt CurrentLevel = new(StoredKeys.CURRENT_LEVEL, 0);
    public static readonly StoredInt SavedScore = new(StoredKeys.SAVED_SCORE, 0);
    /// <summary>
    /// Holds only what was written; the manager's property of the same name is also true while the
    /// developer switch is on.
    /// </summary>
    public static readonly StoredBool IsMultiplierUnlocked = new(StoredKeys.IS_MULTIPLIER_UNLOCKED, false);
    public static readonly StoredBool HasPlayedMultiplayer = new(StoredKeys.HAS_PLAYED_MULTIPLAYER, false);

    /// <summary>
    /// Takes no default: while the key is absent, each read gives a newer current time, so the time
    /// elapsed since it stays near zero. IsStored tells a real stamp from a missing one.
    /// </summary>
    public static readonly StoredTime MarketBonusTimestamp = new(StoredKeys.MARKET_BONUS_TIMESTAMP);
    public static readonly StoredInt MarketBonusTimesAwarded = new(StoredKeys.MARKET_BONUS_TIMES_AWARDED, 0);
    public static readonly StoredTime DailyRewardTimestamp = new(StoredKeys.DAILY_REWARD_TIMESTAMP);
    public static readonly StoredInt DailyRewardClaimedDay = new(StoredKeys.DAILY_REWARD_CLAIMED_DAY, 0);
    public static readonly StoredInt DailyRewardClaimedCars = new(StoredKeys.DAILY_REWARD_CLAIMED_CARS, 0);

    public static readonly StoredBool MultiplayerConfig = new(StoredKeys.MULTIPLAYER_CONFIG, false);
    public static readonly StoredInt GameCount = new(StoredKeys.GAME_COUNT, 0);
    public static readonly StoredTime OffGameTimestamp = new(StoredKeys.OFF_GAME_TIMESTAMP);

    /// <summary>1 = sound on, 0 = off.</summary>
    public static readonly StoredInt SoundSetting = new(StoredKeys.SOUND_SETTING, 1);

    /// <summary>1 while haptics are on despite the key's name; written at every change and never read back.</summary>
    public static readonly StoredInt HapticFeedback = new(StoredKeys.HAPTIC_FEEDBACK, 0);

    // Consent is never assumed: an absent key reads as not granted until the player answers.
    public static readonly StoredInt AdsConsent = new(StoredKeys.ADS_CONSENT, 0);
    public static readonly StoredInt AnalyticsConsent = new(StoredKeys.ANALYTICS_CONSENT, 0);

    // The consent keys mean something by being present: test IsStored, remove with Delete.
    public static readonly StoredInt ConsentAccepted = new(StoredKeys.CONSENT_ACCEPTED, 0);
    public static readonly StoredInt ConsentTrackingAnswered = new(StoredKeys.CONSENT_TRACKING_ANSWERED, 0);
    public static readonly StoredInt ConsentPlatformReturned = new(StoredKeys.CONSENT_PLATFORM_RETURNED, 0);
    public static readonly StoredString ConsentModuleVersion = new(StoredKeys.CONSENT_MODULE_VERSION, "");

    /// <summary>
    /// An absent key reads as 1 here but as 0 for IsNewUser; the two are separate entries, and
    /// writing one leaves the other alone.
    /// </summary>
    public static readonly StoredInt RemoteConfigIsNewUser = new(StoredKeys.REMOTE_CONFIG_IS_NEW_USER, 1);
    public static readonly StoredString RemoteConfigABTestKey = new(StoredKeys.REMOTE_CONFIG_AB_TEST_KEY, "");
    public static readonly StoredString RemoteConfigABTestValue = new(StoredKeys.REMOTE_CONFIG_AB_TEST_VALUE, "");
    /// <summary>
    /// Reading this default does not store it; the key stays absent until a value is set.
    /// </summary>
    public static readonly StoredString FirstInstalledVersion = new(StoredKeys.FIRST_INSTALLED_VERSION, "1.30");
    public static readonly StoredString RemoteConfigUrl = new(StoredKeys.REMOTE_CONFIG_URL, "");

    public static readonly StoredBool RatingRated = new(StoredKeys.RATING_RATED, false);
    public static readonly StoredBool RatingInitialPopupShown = new(StoredKeys.RATING_INITIAL_POPUP_SHOWN, false);
    public static readonly StoredInt RatingWaitCount = new(StoredKeys.RATING_WAIT_COUNT, 0);
    /// <summary>
    /// The default stands in for an absent key only, so a stored 0 reads as 0 and not as 10.
    /// </summary>
    public static readonly StoredInt RatingReviewPopupWaitCount = new(StoredKeys.RATING_REVIEW_POPUP_WAIT_COUNT, 10);
    public static readonly StoredInt RatingReviewPopupFirstAppearanceWaitCount = new(StoredKeys.RATING_REVIEW_POPUP_FIRST_APPEARANCE_WAIT_COUNT, 5);
    public static readonly StoredFloat RatingReviewPopupWaitTime = new(StoredKeys.RATING_REVIEW_POPUP_WAIT_TIME, 0f);

    /// <summary>Present (value 1) once the player chose to review.</summary>
    public static readonly StoredInt HasReviewed = new(StoredKeys.HAS_REVIEWED, 0);

    /// <summary>
    /// The family puts the owner's key into the format: a car key "coupe" gives the entry
    /// "coupeLoaded".
    /// </summary>
    private static readonly StoredFamily<StoredBool> CarsUnlocked = new(StoredKeys.CAR_UNLOCKED_FORMAT, static key => new(key, false));
    private static readonly StoredFamily<StoredInt> CarsAccumulatedValue = new(StoredKeys.CAR_ACCUMULATED_VALUE_FORMAT, static key => new(key, 0));
    /// <summary>
    /// The format is the bare mission key, so a mission named like another entry, such as
    /// "HighScore", would share it. An empty mission key throws here, because the handle refuses an
    /// empty key.
    /// </summary>
    private static readonly StoredFamily<StoredInt> MissionsProgress = new(StoredKeys.MISSION_PROGRESS_FORMAT, static key => new(key, 0));
    private static readonly StoredFamily<StoredBool> MissionsCompleted = new(StoredKeys.MISSION_COMPLETED_FORMAT, static key => new(key, false));
    private static readonly StoredFamily<StoredBool> MissionsSkipped = new(StoredKeys.MISSION_SKIPPED_FORMAT, static key => new(key, false));
    private static readonly StoredFamily<StoredBool> MissionsClaimed = new(StoredKeys.MISSION_CLAIMED_FORMAT, static key => new(key, false));

    /// <summary>
    /// Returns the handle, not the flag; the store is touched only when the caller uses its
    /// members.
    /// </summary>
    public static StoredBool CarUnlocked(string carKey) => CarsUnlocked.For(carKey);

    public static StoredInt CarAccumulatedValue(string carKey) => CarsAccumulatedValue.For(carKey);

    public static StoredInt MissionProgress(string missionKey) => MissionsProgress.For(missionKey);

    /// <summary>
    /// Completed, skipped, claimed and progress are four independent entries: setting or deleting
    /// one leaves the others as they were.
    /// </summary>
    public static StoredBool MissionCompleted(string missionKey) => MissionsCompleted.For(missionKey);

    public static StoredBool MissionSkipped(string missionKey) => MissionsSkipped.For(missionKey);

    public static StoredBool MissionClaimed(string missionKey) => MissionsClaimed.For(missionKey);
}
