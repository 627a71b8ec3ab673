/*
 * Plants an out-of-range value, loads it under a log sink, then restarts on the same file and
 * loads again under a new sink. The first load must warn once, and the second must find the mended
 * value and stay silent. Record members reach the file through game.Save, while values under their
 * own keys are mended in the store by the load itself. Store and Read hold the kind of each key,
 * and Describe turns a record into text to search.
 */
using PinDrift.Engine;
using PinDrift.Game.Data;
using PinDrift.Game.Economy.Save;
using PinDrift.Game.Economy.Save.Records;
using PinDrift.Game.Economy.Save.Stored;

namespace PinDrift.Game.Tests.Economy.Save;

/// <summary>
/// Values no play could have made load in range, each with one warning naming its key, and the repaired
/// value is what the next launch reads: they are never written back as they were.
/// </summary>
public class SavedValueRangeTests
{
    /// <summary>
    /// Levels are held between 0 and 100, so 2147483647 becomes 100 and -2147483648 becomes 0. Name
    /// 17 is no known upgrade, so that whole entry goes; CameraView, which the list then lacks, is
    /// not filled in.
    /// </summary>
    [Theory]
    [InlineData("{\"ReviveTokens\":-3}", "gamedata.ReviveTokens", "ReviveTokens=0")]
    [InlineData("{\"TotalSoloSessions\":-2147483648}", "gamedata.TotalSoloSessions", "TotalSoloSessions=0")]
    [InlineData("{\"TokenSpentInSession\":{\"Amount\":-9,\"SessionCount\":1}}", "gamedata.TokenSpentInSession.Amount", "TokenSpent=0")]
    [InlineData("{\"nextDailyReset\":-5}", "gamedata.nextDailyReset", "nextDailyReset=0")]
    [InlineData("{\"UpgradeLevelsList\":[{\"Name\":0,\"Level\":2147483647},{\"Name\":1,\"Level\":1},{\"Name\":2,\"Level\":0},{\"Name\":3,\"Level\":0},{\"Name\":4,\"Level\":0}]}",
        "gamedata.UpgradeLevelsList[0].Level", "Stabilization=100 CameraView=1 SecondChance=0 Health=0 Income=0")]
    [InlineData("{\"UpgradeLevelsList\":[{\"Name\":0,\"Level\":1},{\"Name\":1,\"Level\":-2147483648},{\"Name\":2,\"Level\":0},{\"Name\":3,\"Level\":0},{\"Name\":4,\"Level\":0}]}",
        "gamedata.UpgradeLevelsList[1].Level", "Stabilization=1 CameraView=0 SecondChance=0 Health=0 Income=0")]
    [InlineData("{\"UpgradeLevelsList\":[{\"Name\":0,\"Level\":1},{\"Name\":17,\"Level\":4},{\"Name\":2,\"Level\":3},{\"Name\":3,\"Level\":0},{\"Name\":4,\"Level\":0}]}",
        "gamedata.UpgradeLevelsList[1]", "Stabilization=1 SecondChance=3 Health=0 Income=0")]
    public void A_record_member_out_of_range_is_mended_with_one_warning_naming_it(string record, string key, string expected)
    {
        using var save = new SaveFixture();
        save.Store.SetString(StoredKeys.SAVE_RECORD, record);
        // This sink is closed before the second one is installed, so each load is judged on its
        // own messages.
        using (var log = RecordingLogSink.Install())
        {
            var game = GameData.LoadOnce();
            var warning = Assert.Single(log.MessagesAt(LogLevel.Warning));
            // The quotes around the key make the match exact: "gamedata.UpgradeLevelsList[1]" is
            // not satisfied by a warning about "gamedata.UpgradeLevelsList[1].Level".
            Assert.Contains($"\"{key}\"", warning);
            Assert.Contains(expected, Describe(game.data));
            // Without this save the file would still hold the planted text, and the second load
            // would warn again.
            game.Save();
        }

        save.Launch();
        using var again = RecordingLogSink.Install();
        Assert.Contains(expected, Describe(GameData.LoadOnce().data));
        Assert.Empty(again.MessagesAt(LogLevel.Warning));
    }

    /// <summary>
    /// Ranks start at 1, so both -7 and 0 become 1, while the other keys fall back to 0. One float
    /// parameter serves all kinds of key; int.MinValue is a power of two, so it passes through
    /// float unchanged.
    /// </summary>
    [Theory]
    [InlineData("HighScore", float.NaN, 0f)]
    [InlineData("HighScore", float.PositiveInfinity, 0f)]
    [InlineData("HighScore", float.NegativeInfinity, 0f)]
    [InlineData("HighScore", -4f, 0f)]
    [InlineData("vantorra.currentRank", -7f, 1f)]
    [InlineData("vantorra.currentRank", 0f, 1f)]
    [InlineData("PlayCounter", -1f, 0f)]
    [InlineData("ClaimedDay", int.MinValue, 0f)]
    [InlineData("CurrencyKey", -250f, 0f)]
    [InlineData("vantorra.experience", -0.5f, 0f)]
    public void A_stored_value_out_of_range_is_mended_with_one_warning_naming_it(string key, float stored, float expected)
    {
        using var save = new SaveFixture();
        Store(save.Store, key, stored);
        using (var log = RecordingLogSink.Install())
        {
            // No Save follows: the load alone has to put the mended value into the store.
            GameData.LoadOnce();
            Assert.Contains($"\"{key}\"", Assert.Single(log.MessagesAt(LogLevel.Warning)));
        }

        save.Launch();
        // Read before the second load, so the value can only have been mended by the first launch.
        Assert.Equal(expected, Read(save.Store, key));
        using var again = RecordingLogSink.Install();
        GameData.LoadOnce();
        Assert.Empty(again.MessagesAt(LogLevel.Warning));
    }

    [Fact]
    public void Values_in_range_load_untouched_and_without_a_word()
    {
        using var save = new SaveFixture();
        save.Store.SetFloat("HighScore", 12.5f);
        save.Store.SetInt("vantorra.currentRank", 3);
        save.Store.SetString("CurrencyKey", "250");
        // Only Income is listed; the upgrades filled in beside it must not count as a repair worth
        // a warning.
        save.Store.SetString(StoredKeys.SAVE_RECORD, "{\"ReviveTokens\":2,\"UpgradeLevelsList\":[{\"Name\":4,\"Level\":20}]}");
        using var log = RecordingLogSink.Install();

        var game = GameData.LoadOnce();

        Assert.Empty(log.MessagesAt(LogLevel.Warning));
        Assert.Equal((12.5f, 3, "250", 2, 20), (save.Store.GetFloat("HighScore"), save.Store.GetInt("vantorra.currentRank"), save.Store.GetString("CurrencyKey"),
            game.data.ReviveTokens, game.data.UpgradeDataLevelsDictionary[EUpgradeType.Income]));
    }

    /// <summary>
    /// Levels stand side by side in dictionary order, so an expected run such as "Stabilization=1
    /// SecondChance=3" also proves that no CameraView lies between them.
    /// </summary>
    private static string Describe(GameDataSaveObject record) =>
        $"ReviveTokens={record.ReviveTokens} TotalSoloSessions={record.TotalSoloSessions} TokenSpent={record.TokenSpentInSession.Amount} " +
        $"nextDailyReset={record.nextDailyReset} " + string.Join(" ", record.UpgradeDataLevelsDictionary.Select(level => $"{level.Key}={level.Value}"));

    /// <summary>Each key in the kind the game keeps it in: decimals as text, the best score as a decimal, the rest whole.</summary>
    private static void Store(SettingsStore store, string key, float value)
    {
        if (key is "CurrencyKey" or "vantorra.experience") store.SetString(key, DecimalText.Format(value));
        else if (key == "HighScore") store.SetFloat(key, value);
        else store.SetInt(key, (int)value);
    }

    /// <summary>
    /// Has to mirror Store, because reading a key as another kind than it was written would not
    /// test the mended value. The text is parsed with the invariant culture, so the machine's
    /// decimal separator plays no part.
    /// </summary>
    private static float Read(SettingsStore store, string key) => key switch
    {
        "CurrencyKey" or "vantorra.experience" => (float)double.Parse(store.GetString(key), System.Globalization.CultureInfo.InvariantCulture),
        "HighScore" => store.GetFloat(key),
        _ => store.GetInt(key),
    };
}
