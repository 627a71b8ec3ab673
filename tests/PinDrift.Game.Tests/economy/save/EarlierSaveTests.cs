/*
 * Loads a stored data folder through the current save code and checks that nothing in it is lost
 * or rearranged. Each test works on its own copy: the constructor copies the fixture to a
 * temporary folder and Dispose deletes it. The settings store is opened and attached to the
 * runtime first, then GameData is loaded, then the profile is opened, since the later steps read
 * through the earlier ones. One test compares the loaded values, the other compares the file
 * before and after a launch.
 */
using System.Text.Json.Nodes;
using PinDrift.Engine;
using PinDrift.Game.Data.Cars;
using PinDrift.Game.Data;
using PinDrift.Game.Economy.Cars;
using PinDrift.Game.Economy.Profile;
using PinDrift.Game.Economy.Save;
using PinDrift.Game.Economy.Save.Records;
using PinDrift.Game.Economy.Save.Stored;
using PinDrift.Game.Tests.Foundation;

namespace PinDrift.Game.Tests.Economy.Save;

/// <summary>
/// A data folder written by the game before the player's profile existed (three solo runs with the smart
/// driver, three races, solo runs with the normal and the idiot driver, then a car bought, selected,
/// progress toward another and the income upgrade at 3) loads into the profile unchanged.
/// </summary>
public sealed class EarlierSaveTests : IDisposable
{
    private static readonly string Fixture = Path.Combine(AppContext.BaseDirectory, "economy", "save", "fixtures", "before-profile");

    private readonly string folder = Directory.CreateTempSubdirectory("pindrift-earlier-").FullName;

    /// <summary>
    /// Opening and saving change the settings file, so the tests must not run on the fixture
    /// itself. xUnit builds a new instance for each test, which gives each its own copy.
    /// </summary>
    public EarlierSaveTests()
    {
        foreach (var file in Directory.GetFiles(Fixture)) File.Copy(file, Path.Combine(folder, Path.GetFileName(file)));
    }

    private string SettingsPath => Path.Combine(folder, SettingsStore.DefaultFileName);

    [Fact]
    public void The_profile_reads_the_balance_best_experience_rank_cars_and_counters_it_was_left_with()
    {
        var engine = new EngineFixture();
        // The store has to be on the runtime before LoadOnce, which reads the record from there.
        // The local variable closes it before Dispose deletes the folder.
        using var store = engine.Runtime.Settings = SettingsStore.Open(SettingsPath);
        GameData.LoadOnce();
        var profile = PlayerProfile.Open(ProfileDefaults.Fresh);
        var roster = CarRosterAsset.Load();
        // Single throws when a key is missing from the roster or appears twice, so a renamed car
        // fails here.
        CarSetup Car(string key) => roster.Single(car => car.Key == key);

        Assert.False(profile.IsNewUser);
        Assert.Equal((157.0, 11f), (profile.Balance, profile.Best));
        Assert.Equal((34.0, 2, 40), (profile.Experience, profile.Rank, profile.RequiredExperience));
        Assert.Equal((0, true, 2, false), (profile.SelectedCarId, Car("CarMidnight").IsUnlocked, Car("CarCitrus").AccumulatedValue, Car("CarVolt").IsUnlocked));
        Assert.Equal((10, 5, 7, 3, 12), (profile.PlayCounter, profile.GameCount, profile.SoloRunsStarted, profile.RacesStarted, profile.Launches));
        Assert.Equal((true, true, true, false), (profile.TutorialShown, profile.RaceUnlocked, profile.HasPlayedRace, profile.RaceModeSelected));
        Assert.Equal(3, profile.UpgradeLevel(EUpgradeType.Income));
        Assert.Equal(0, profile.SavedScore);
    }

    [Fact]
    public void A_launch_writes_the_same_keys_of_the_same_kinds_and_the_record_in_the_same_layout()
    {
        // Taken before the store is opened, as the launch below writes to the same file.
        var before = ReadSettingsFile();
        var engine = new EngineFixture();
        // The block closes the store before the file is read again.
        using (var store = engine.Runtime.Settings = SettingsStore.Open(SettingsPath))
        {
            GameData.LoadOnce();
            PlayerProfile.Open(ProfileDefaults.Fresh);
            GameData.Instance.Save();
        }
        var after = ReadSettingsFile();

        // The record is JSON held as text inside the settings JSON, so it is parsed separately.
        // One of its members is expected to change, and comparing the outer text whole would hide
        // which.
        var recordBefore = JsonNode.Parse(before["texts"]![StoredKeys.SAVE_RECORD]!.GetValue<string>())!.AsObject();
        var recordAfter = JsonNode.Parse(after["texts"]![StoredKeys.SAVE_RECORD]!.GetValue<string>())!.AsObject();
        before["texts"]!.AsObject().Remove(StoredKeys.SAVE_RECORD);
        after["texts"]!.AsObject().Remove(StoredKeys.SAVE_RECORD);
        // Comparing serialised text also catches a changed key order or a number that turned into
        // text, which a comparison of values could miss.
        Assert.Equal(before.ToJsonString(), after.ToJsonString());

        // The launch counts itself; every other member keeps its name, place and value.
        Assert.Equal(recordBefore["TotalSessionCount"]!.GetValue<int>() + 1, recordAfter["TotalSessionCount"]!.GetValue<int>());
        recordBefore.Remove("TotalSessionCount");
        recordAfter.Remove("TotalSessionCount");
        // With the session count taken out, the text must match exactly, member order included.
        Assert.Equal(recordBefore.ToJsonString(), recordAfter.ToJsonString());
    }

    private JsonObject ReadSettingsFile() => JsonNode.Parse(File.ReadAllText(SettingsPath))!.AsObject();

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
