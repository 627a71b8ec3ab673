using System.Globalization;
using PinDrift.Engine;

namespace PinDrift.Game.Economy.Save.Stored;

/// <summary>
/// The range check of the single stored values, run once at load before anything reads them: a value
/// no play could have made (a best score of NaN, a negative balance, a rank below 1) is set to the
/// nearest sound one and written back, with one warning naming the key. Values of the wrong kind or
/// that are no number are the typed readers' concern (see <see cref="DamagedData"/>).
/// </summary>
public static class SavedValueRanges
{
    private static readonly string[] CountKeys =
    [
        StoredKeys.PLAY_COUNTER, StoredKeys.GAME_COUNT, StoredKeys.SAVED_SCORE, StoredKeys.CURRENT_LEVEL,
        StoredKeys.MARKET_BONUS_TIMES_AWARDED, StoredKeys.DAILY_REWARD_CLAIMED_DAY, StoredKeys.DAILY_REWARD_CLAIMED_CARS,
    ];

    public static void Check(SettingsStore store)
    {
        CheckBestScore(store);
        CheckDecimalText(store, StoredKeys.CURRENCY);
        CheckDecimalText(store, StoredKeys.EXPERIENCE);
        CheckInt(store, StoredKeys.CURRENT_RANK, 1);
        foreach (var key in CountKeys) CheckInt(store, key, 0);
    }

    /// <summary>A best score that is not a finite number from 0 up becomes 0.</summary>
    private static void CheckBestScore(SettingsStore store)
    {
        if (!store.HasKey(StoredKeys.HIGH_SCORE)) return;
        var score = store.GetFloat(StoredKeys.HIGH_SCORE, 0f);
        if (float.IsFinite(score) && score >= 0f) return;
        store.SetFloat(StoredKeys.HIGH_SCORE, 0f);
        Warn(StoredKeys.HIGH_SCORE, score.ToString(CultureInfo.InvariantCulture), "which is not a score", "0");
    }

    /// <summary>A decimal kept as text below 0 becomes "0"; a text that is no number is left to its reader.</summary>
    private static void CheckDecimalText(SettingsStore store, string key)
    {
        var text = store.GetString(key, "");
        if (!DecimalText.TryParse(text, out var value) || value >= 0) return;
        store.SetString(key, DecimalText.Format(0));
        Warn(key, text, "which cannot be negative", "0");
    }

    private static void CheckInt(SettingsStore store, string key, int lowest)
    {
        if (!store.HasKey(key)) return;
        var value = store.GetInt(key, lowest);
        if (value >= lowest) return;
        store.SetInt(key, lowest);
        Warn(key, value.ToString(CultureInfo.InvariantCulture), $"below the lowest, {lowest}", lowest.ToString(CultureInfo.InvariantCulture));
    }

    private static void Warn(string key, string value, string why, string now) =>
        Log.Warning($"[SaveData] \"{key}\" held {value}, {why}; it is now {now}.");
}
