/*
 * Covers the everyday contract of SettingsStore: typed values, deletion, the dirty flag, and when
 * changes reach the disk. Setters change memory and mark the store dirty; Flush, a due FlushIfDue
 * or dispose then writes the file. Tests of disk content open a second store on the same path,
 * which sees just what was flushed, while tests of pure value rules use InMemory and need no
 * folder.
 */
namespace PinDrift.Engine.Tests.Settings;

public sealed class SettingsStoreTests
{
    [Fact]
    public void Values_keep_their_type_through_a_reopen_from_disk()
    {
        using var folder = new TempFolder();
        var path = folder.File("settings.json");
        using (var store = SettingsStore.Open(path))
        {
            // These values are the awkward ones to store: NaN and infinity have no JSON number
            // form, the name needs escaping and holds a non-ASCII letter, and an empty text must
            // stay distinct from a missing key.
            store.SetInt("gems", -42);
            store.SetInt("max", int.MaxValue);
            store.SetFloat("HighScore", 123.456f);
            store.SetFloat("odd", float.NaN);
            store.SetFloat("far", float.NegativeInfinity);
            store.SetString("name", "Zoë \"quoted\"\n{}");
            store.SetString("empty", "");
        }

        using var reopened = SettingsStore.Open(path);
        Assert.Equal(-42, reopened.GetInt("gems"));
        Assert.Equal(int.MaxValue, reopened.GetInt("max"));
        Assert.Equal(123.456f, reopened.GetFloat("HighScore"));
        Assert.True(float.IsNaN(reopened.GetFloat("odd")));
        Assert.Equal(float.NegativeInfinity, reopened.GetFloat("far"));
        Assert.Equal("Zoë \"quoted\"\n{}", reopened.GetString("name"));
        Assert.True(reopened.HasKey("empty"));
        Assert.Equal("", reopened.GetString("empty", "default"));
        // Loading values from disk must not count as a change, or each start would rewrite the
        // file.
        Assert.False(reopened.IsDirty);
    }

    [Fact]
    public void Each_write_of_one_store_holds_only_its_own_values_and_the_backup_the_file_before_it()
    {
        // One store's writes reuse their buffers: a shorter file after a longer one must not keep its tail.
        using var folder = new TempFolder();
        var path = folder.File("settings.json");
        using var store = SettingsStore.Open(path);
        // 300 texts of 40 characters make the first file over 12,000 bytes, so leftovers in a
        // reused buffer would show plainly in the tiny second file.
        for (int i = 0; i < 300; i++) store.SetString($"long.{i}", new string('x', 40));
        store.SetInt("b", 2);
        store.Flush();
        var longFile = File.ReadAllBytes(path);
        for (int i = 0; i < 300; i++) store.DeleteKey($"long.{i}");
        store.SetFloat("a", 1.5f);
        store.Flush();

        // Line endings are normalised so that the expected text holds on each platform. The
        // sections come in a fixed order, and an empty one is still written.
        var text = File.ReadAllText(path).ReplaceLineEndings("\n");
        Assert.Equal("{\n  \"ints\": {\n    \"b\": 2\n  },\n  \"floats\": {\n    \"a\": 1.5\n  },\n  \"texts\": {}\n}", text);
        Assert.Equal(longFile, File.ReadAllBytes(path + ".bak"));
        // A third write moves the short file into the backup, which must not keep a tail of the
        // long one either.
        store.SetInt("b", 3);
        store.Flush();
        Assert.Equal(text, File.ReadAllText(path + ".bak").ReplaceLineEndings("\n"));
        Assert.Equal(3, SettingsStore.Open(path).GetInt("b"));
    }

    [Fact]
    public void Reads_across_types_convert_a_whole_number_to_a_decimal_and_otherwise_give_the_default()
    {
        var store = SettingsStore.InMemory();
        store.SetInt("int", 7);
        store.SetFloat("float", 2.5f);
        store.SetString("text", "12");

        // An int widens to a float, but 2.5 is not cut to 2, and the text "12" is not parsed as a
        // number.
        Assert.Equal(7f, store.GetFloat("int", -1f));
        Assert.Equal("d", store.GetString("int", "d"));
        Assert.Equal(-1, store.GetInt("float", -1));
        Assert.Equal("d", store.GetString("float", "d"));
        Assert.Equal(-1, store.GetInt("text", -1));
        Assert.Equal(-1f, store.GetFloat("text", -1f));
        Assert.Equal(-1, store.GetInt("absent", -1));

        // A key takes the type of its latest write.
        store.SetString("int", "now text");
        // The earlier 7 is gone rather than kept beside the text, so the read gives the default 0.
        Assert.Equal(0, store.GetInt("int"));
        Assert.Equal("now text", store.GetString("int"));
    }

    [Fact]
    public void Delete_removes_keys_and_the_deletion_reaches_the_file()
    {
        using var folder = new TempFolder();
        var path = folder.File("settings.json");
        using (var store = SettingsStore.Open(path))
        {
            store.SetInt("a", 1);
            store.SetFloat("b", 2f);
            store.SetString("c", "3");
            store.DeleteKey("a");
            Assert.False(store.HasKey("a"));
            Assert.True(store.HasKey("b"));
            // Deleting an absent key is allowed and does nothing.
            store.DeleteKey("never there");
        }
        // The first store was flushed by its dispose, so this one sees the deletion of "a" on disk
        // and can then test DeleteAll in the same way.
        using (var store = SettingsStore.Open(path))
        {
            Assert.False(store.HasKey("a"));
            Assert.Equal("3", store.GetString("c"));
            store.DeleteAll();
            Assert.False(store.HasKey("b") || store.HasKey("c"));
        }
        using var emptied = SettingsStore.Open(path);
        Assert.False(emptied.HasKey("b") || emptied.HasKey("c"));
    }

    [Fact]
    public void Changes_stay_in_memory_until_a_flush()
    {
        using var folder = new TempFolder();
        var path = folder.File("settings.json");
        var store = SettingsStore.Open(path);
        store.SetInt("gems", 5);
        Assert.False(File.Exists(path));
        store.Flush();
        Assert.True(File.Exists(path));

        store.SetInt("gems", 6);
        // A second store reads 5 from disk while the first already holds 6 in memory.
        Assert.Equal(5, SettingsStore.Open(path).GetInt("gems"));
        store.Flush();
        Assert.Equal(6, SettingsStore.Open(path).GetInt("gems"));
        Assert.Equal(5, SettingsStore.Open(path + ".bak").GetInt("gems"));
    }

    [Fact]
    public void FlushIfDue_writes_a_change_at_most_once_a_second_of_real_time()
    {
        using var folder = new TempFolder();
        var path = folder.File("settings.json");
        var store = SettingsStore.Open(path);

        // This call writes nothing and does not start the one-second interval, so the change made
        // next is written at the same time value, 10.0.
        store.FlushIfDue(10.0);
        Assert.False(File.Exists(path), "nothing changed, nothing to write");

        store.SetInt("k", 1);
        store.FlushIfDue(10.0);
        Assert.False(store.IsDirty);

        store.SetInt("k", 2);
        // Only 0.5 s after the write at 10.0, so the change stays pending; at 11.0 exactly one
        // second has passed, and that is enough.
        store.FlushIfDue(10.5);
        Assert.True(store.IsDirty);
        Assert.Equal(1, SettingsStore.Open(path).GetInt("k"));
        store.FlushIfDue(11.0);
        Assert.False(store.IsDirty);
        Assert.Equal(2, SettingsStore.Open(path).GetInt("k"));

        store.SetInt("k", 3);
        // A time earlier than the last write at 11.0 counts as due. Otherwise a clock that starts
        // over would hold changes back until it passed 12.0.
        store.FlushIfDue(0.2);
        Assert.False(store.IsDirty);
    }

    [Fact]
    public void Writing_the_value_a_key_already_holds_changes_nothing()
    {
        var store = SettingsStore.InMemory();
        // NaN is not equal to itself under ==, so the store's comparison has to treat two NaNs as
        // the same value for this to stay clean.
        store.SetFloat("f", float.NaN);
        store.SetString("s", "x");
        store.Flush();
        store.SetFloat("f", float.NaN);
        store.SetString("s", "x");
        Assert.False(store.IsDirty);
        // Reading the text as an int would already give 0, but the write changes the key's type,
        // so it counts as a change.
        store.SetInt("s", 0);
        Assert.True(store.IsDirty);
    }
}
