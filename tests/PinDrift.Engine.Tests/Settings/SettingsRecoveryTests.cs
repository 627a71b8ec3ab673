/*
 * Damages, removes or blocks the settings file and checks what SettingsStore makes of it. A flush
 * turns the previous file into a .bak copy, and WriteGoodGenerations uses this to leave two
 * versions that can be told apart by number. Where good files are prepared first, the log sink is
 * installed after them, because opening a missing file logs a warning of its own that would upset
 * the counts.
 */
namespace PinDrift.Engine.Tests.Settings;

/// <summary>
/// xUnit runs the tests of one collection one after another, so log captures within it do not
/// overlap.
/// </summary>
[Collection(LogCaptureCollection.Name)]
public sealed class SettingsRecoveryTests
{
    [Fact]
    public void A_missing_file_starts_empty_with_one_warning()
    {
        using var folder = new TempFolder();
        var path = folder.File("nested/settings.json");
        using var log = RecordingLogSink.Install();

        using var store = SettingsStore.Open(path);

        Assert.False(store.HasKey("anything"));
        var warning = Assert.Single(log.MessagesAt(LogLevel.Warning));
        Assert.Contains(path, warning);
        store.SetInt("k", 1);
        store.Flush();
        Assert.True(File.Exists(path), "the missing folder is created");
    }

    /// <summary>
    /// Covers incomplete JSON, a root that is no object, values of the wrong type and an unknown
    /// section. 5.5 is no whole number and 99999999999 is above int.MaxValue (2147483647); one bad
    /// value is enough to reject the whole file.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{\"ints\": {\"gems\": 5")]
    [InlineData("[1, 2, 3]")]
    [InlineData("null")]
    [InlineData("{\"ints\": {\"gems\": \"five\"}}")]
    [InlineData("{\"ints\": {\"gems\": 5.5}}")]
    [InlineData("{\"ints\": {\"gems\": 99999999999}}")]
    [InlineData("{\"floats\": {\"score\": \"high\"}}")]
    [InlineData("{\"texts\": {\"name\": 3}}")]
    [InlineData("{\"texts\": []}")]
    [InlineData("{\"colours\": {}}")]
    public void A_broken_file_is_kept_aside_and_the_last_good_copy_is_used(string brokenText)
    {
        using var folder = new TempFolder();
        var path = folder.File("settings.json");
        WriteGoodGenerations(path);
        File.WriteAllText(path, brokenText);
        using var log = RecordingLogSink.Install();

        using (var store = SettingsStore.Open(path))
        {
            // The 1 comes from the backup, since the file itself held 2 before it was overwritten.
            Assert.Equal(1, store.GetInt("generation"));
            Assert.Single(log.MessagesAt(LogLevel.Warning));
            Assert.True(store.IsDirty, "the restored values are written back to the file");
        }

        Assert.Equal(brokenText, File.ReadAllText(path + ".broken-1"));
        Assert.Equal(1, SettingsStore.Open(path).GetInt("generation"));
    }

    [Fact]
    public void A_broken_file_without_a_good_copy_starts_empty_and_each_broken_file_is_kept()
    {
        using var folder = new TempFolder();
        var path = folder.File("settings.json");
        using var log = RecordingLogSink.Install();

        File.WriteAllText(path, "first garbage");
        Assert.False(SettingsStore.Open(path).HasKey("generation"));
        File.WriteAllText(path, "second garbage");
        // With the backup unreadable as well, nothing is left to restore, yet this open still adds
        // one warning, not two.
        File.WriteAllText(path + ".bak", "broken backup");
        Assert.False(SettingsStore.Open(path).HasKey("generation"));

        Assert.Equal("first garbage", File.ReadAllText(path + ".broken-1"));
        Assert.Equal("second garbage", File.ReadAllText(path + ".broken-2"));
        Assert.Equal(2, log.MessagesAt(LogLevel.Warning).Count);
    }

    [Fact]
    public void Restoring_from_the_backup_does_not_overwrite_the_backup_with_a_broken_file()
    {
        using var folder = new TempFolder();
        var path = folder.File("settings.json");
        WriteGoodGenerations(path);
        File.WriteAllText(path, "garbage");
        using var log = RecordingLogSink.Install();

        // An ordinary flush makes the current file the backup, which here would replace the only
        // good copy with garbage. The backup must still hold 1 after 3 is written.
        using (var store = SettingsStore.Open(path))
            store.SetInt("generation", 3);

        Assert.Equal(3, SettingsStore.Open(path).GetInt("generation"));
        Assert.Equal(1, SettingsStore.Open(path + ".bak").GetInt("generation"));
    }

    /// <summary>Leaves generation 2 in the file and generation 1 in its backup.</summary>
    private static void WriteGoodGenerations(string path)
    {
        using var store = SettingsStore.Open(path);
        store.SetInt("generation", 1);
        store.Flush();
        store.SetInt("generation", 2);
        // This second flush moves generation 1 into the backup. The store is then clean, so
        // dispose leaves both files as they are.
        store.Flush();
    }

    [Fact]
    public void A_write_that_cannot_reach_the_disk_keeps_the_values_warns_once_and_succeeds_when_it_can_again()
    {
        using var folder = new TempFolder();
        var saves = Path.Combine(folder.FullPath, "saves");
        Directory.CreateDirectory(saves);
        var path = Path.Combine(saves, "settings.json");
        using var store = SettingsStore.Open(path);
        using var log = RecordingLogSink.Install();
        store.SetInt("generation", 1);
        store.Flush();

        // With the folder gone, both flushes below fail without throwing and without recreating
        // it, and the second failure adds no further warning.
        Directory.Delete(saves, recursive: true);
        store.SetInt("generation", 2);
        store.Flush();
        store.SetInt("generation", 3);
        store.Flush();

        Assert.True(store.IsWriteFailing);
        Assert.True(store.IsDirty);
        Assert.Equal(3, store.GetInt("generation"));
        var warning = Assert.Single(log.MessagesAt(LogLevel.Warning));
        Assert.Contains(path, warning);

        Directory.CreateDirectory(saves);
        // No new change is made here: the 3 still pending from the failed flush is what gets
        // written.
        store.Flush();
        Assert.False(store.IsWriteFailing);
        Assert.Equal(3, SettingsStore.Open(path).GetInt("generation"));
    }
}
