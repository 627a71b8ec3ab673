/*
 * Holds the StoredSettings catalogue to a hand-written table of keys and defaults, then checks the
 * entries built from an owner's key and the caching of values. Reflection lets accessors of
 * different value types be handled alike, through their Key and Value properties. The accessors
 * are static and outlive a test, while their values belong to the store of the current launch.
 * Each test that touches a value therefore opens a SaveFixture first.
 */
using System.Globalization;
using System.Reflection;
using PinDrift.Game.Economy.Save.Stored;

namespace PinDrift.Game.Tests.Economy.Save;

public class StoredSettingsTests
{
    /// <summary>Every accessor of the catalogue, by its key.</summary>
    private static Dictionary<string, object> Accessors() =>
        typeof(StoredSettings).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Select(field => field.GetValue(null)!)
            .ToDictionary(accessor => (string)accessor.GetType().GetProperty("Key")!.GetValue(accessor)!);

    /// <summary>
    /// The order of the arms matters: DateTime is also IFormattable, so it has to be caught before
    /// the number arm. What is left must be a string, and another type would fail the cast.
    /// </summary>
    private static string ReadAsText(object accessor) =>
        accessor.GetType().GetProperty("Value")!.GetValue(accessor) switch
        {
            bool flag => flag ? "true" : "false",
            DateTime time => time.ToString("O", CultureInfo.InvariantCulture),
            IFormattable number => number.ToString(null, CultureInfo.InvariantCulture),
            var text => (string)text!,
        };

    /// <summary>
    /// The text also shows the accessor's kind: a flag reads "false", while a whole number used as
    /// a switch reads "0". "now" is a marker for the fixture clock's time, which is not known when
    /// this table is built.
    /// </summary>
    public static readonly TheoryData<string, string> Defaults = new()
    {
        { "IsNewUser", "0" },
        { "LastSelectedCarIndex", "4" },
        { "PlayCounter", "0" },
        { "TutorialShown", "false" },
        { "vantorra.experience", "0" },
        { "vantorra.currentRank", "1" },
        { "vantorra.currentLevel", "0" },
        { "vantorra.savedScore", "0" },
        { "vantorra.IsMultiplierUnlocked", "false" },
        { "vantorra.HasPlayedMultiplayer", "false" },
        { "Timestamp", "now" },
        { "TimesAwarded", "0" },
        { "DailyRewardTimestamp", "now" },
        { "ClaimedDay", "0" },
        { "ClaimedCars", "0" },
        { "MultiplayerConfigKey", "false" },
        { "GameCountKey", "0" },
        { "OffGameTimestamp", "now" },
        { "SoundSettingKey", "1" },
        { "iOSHapticFeedbackDisabled", "0" },
        { "AdsConsent", "0" },
        { "AnalyticsConsent", "0" },
        { "Garnixframework.RemoteConfig.IsNewUser", "1" },
        { "Garnixframework.RemoteConfig.ABTestKey", "" },
        { "Garnixframework.RemoteConfig.ABTestValue", "" },
        { "first_installed_version", "1.30" },
        { "remote_config_url", "" },
        { "Rating.Rated", "false" },
        { "Rating.InitialPopupShown", "false" },
        { "Rating.WaitCount", "0" },
        { "Rating.ReviewPopupWaitCount", "10" },
        { "Rating.ReviewPopupFirstAppearanceWaitCount", "5" },
        { "Rating.ReviewPopupWaitTime", "0" },
        { "HasReviewed", "0" },
        { "cons", "0" },
        { "consatt", "0" },
        { "conscmp", "0" },
        { "consver", "" },
    };

    [Theory]
    [MemberData(nameof(Defaults))]
    public void AnAbsentKeyReadsAsItsDefaultAndWritesNothing(string key, string expected)
    {
        using var save = new SaveFixture();
        // A key in the table that the catalogue lacks fails here with a KeyNotFoundException.
        var accessor = Accessors()[key];
        if (expected == "now") expected = save.Clock.UtcNow.ToString("O", CultureInfo.InvariantCulture);

        Assert.Equal(expected, ReadAsText(accessor));
        // Reading a default must leave the key absent, so that a value never set can still be told
        // from one set to its default.
        Assert.False(save.Store.HasKey(key));
    }

    [Fact]
    public void TheCatalogueHoldsExactlyTheKeysOfTheTable()
    {
        // The theory above only visits the table's rows; this also catches an accessor that has no
        // row. Both sides are sorted because their order carries no meaning, and two accessors
        // sharing a key would already fail in ToDictionary.
        Assert.Equal(Defaults.Select(row => (string)row[0]).Order(), Accessors().Keys.Order());
    }

    [Fact]
    public void KeysBuiltFromAnOwnersKeyPutItInFront()
    {
        using var save = new SaveFixture();
        // The owner's key comes first and the suffix follows, but a mission's progress has no
        // suffix and sits under the bare "m7".
        Assert.Equal(
            ["neonLoaded", "neonAccumulatedValue", "m7", "m7Completed", "m7Skipped", "m7Claimed"],
            new[]
            {
                StoredSettings.CarUnlocked("neon").Key, StoredSettings.CarAccumulatedValue("neon").Key, StoredSettings.MissionProgress("m7").Key,
                StoredSettings.MissionCompleted("m7").Key, StoredSettings.MissionSkipped("m7").Key, StoredSettings.MissionClaimed("m7").Key,
            });
        Assert.False(StoredSettings.CarUnlocked("neon").Value);
        Assert.Equal(0, StoredSettings.MissionProgress("m7").Value);
    }

    [Fact]
    public void AnOwnersEntryKeepsOneHandleYetReadsEachStoreAfresh()
    {
        using (var first = new SaveFixture())
        {
            // Asking twice for the same owner gives the same object, not an equal one.
            Assert.Same(StoredSettings.MissionCompleted("m7"), StoredSettings.MissionCompleted("m7"));
            StoredSettings.MissionCompleted("m7").Value = true;
            StoredSettings.CarAccumulatedValue("neon").Value = 40;
            // A flag is stored as the whole number 1, so it is read back from the store with
            // GetInt.
            Assert.Equal((1, 40), (first.Store.GetInt("m7Completed"), first.Store.GetInt("neonAccumulatedValue")));
        }
        using var second = new SaveFixture();
        // The second fixture has its own empty folder. The defaults show that the shared handle
        // did not carry over the true and 40 set under the first store.
        Assert.Equal((false, 0), (StoredSettings.MissionCompleted("m7").Value, StoredSettings.CarAccumulatedValue("neon").Value));
    }

    [Fact]
    public void ValuesAreWrittenThroughAndReadOnceAStore()
    {
        using var save = new SaveFixture();
        StoredSettings.PlayCounter.Value = 6;
        StoredSettings.TutorialShown.Value = true;
        StoredSettings.RatingReviewPopupWaitTime.Value = 2.5f;
        StoredSettings.ConsentModuleVersion.Value = "2.1";
        // Read from the store and not through the accessors, which proves that each assignment was
        // written at once, without a relaunch.
        Assert.Equal((6, 1, 2.5f, "2.1"), (save.Store.GetInt("PlayCounter"), save.Store.GetInt("TutorialShown"),
            save.Store.GetFloat("Rating.ReviewPopupWaitTime"), save.Store.GetString("consver")));

        // Read once: a change behind the accessor's back is not seen until the next launch.
        save.Store.SetInt("PlayCounter", 9);
        Assert.Equal(6, StoredSettings.PlayCounter.Value);
        // The relaunch flushes the 9 written directly and opens a new store, so the accessor drops
        // its 6 and reads again.
        save.Launch();
        Assert.Equal(9, StoredSettings.PlayCounter.Value);
        Assert.True(StoredSettings.TutorialShown.Value);

        StoredSettings.ConsentModuleVersion.Delete();
        Assert.False(StoredSettings.ConsentModuleVersion.IsStored);
        // After Delete the accessor gives its default again, not the "2.1" that was stored.
        Assert.Equal("", StoredSettings.ConsentModuleVersion.Value);
    }
}
