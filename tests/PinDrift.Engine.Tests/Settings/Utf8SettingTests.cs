/*
 * Checks SetUtf8String against SetString, which serves as the reference for both reads and file
 * bytes. The tests then rewrite one key with longer and shorter texts, mix the setters on it, and
 * offer invalid bytes. Each clean-state check flushes first, so that IsDirty reflects the last
 * call alone.
 */
using System.Text;

namespace PinDrift.Engine.Tests.Settings;

/// <summary>A text given as UTF-8 bytes is a text like any other: same file, same reads, rewritten in place.</summary>
public sealed class Utf8SettingTests
{
    /// <summary>
    /// The cases are an empty text, a text that itself looks like JSON, and one with quotes,
    /// control characters and letters of two to four UTF-8 bytes.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{\"a\":1}")]
    [InlineData("Zoë \"quoted\"\n\t\\ {} <tag> & ünïcödé 🚗")]
    public void A_text_set_as_utf8_is_read_back_and_written_to_the_file_exactly_as_the_same_string(string text)
    {
        using var folder = new TempFolder();
        var asString = folder.File("string.json");
        var asBytes = folder.File("bytes.json");
        using (var store = SettingsStore.Open(asString)) store.SetString("record", text);
        using (var store = SettingsStore.Open(asBytes))
        {
            store.SetUtf8String("record", Encoding.UTF8.GetBytes(text));
            Assert.Equal(text, store.GetString("record", "missing"));
        }

        // Comparing raw bytes also proves equal escaping, which a comparison of parsed values
        // would miss.
        Assert.Equal(File.ReadAllBytes(asString), File.ReadAllBytes(asBytes));
        Assert.Equal(text, SettingsStore.Open(asBytes).GetString("record", "missing"));
    }

    [Fact]
    public void Rewriting_a_key_keeps_only_the_newest_text_whether_it_grew_or_shrank()
    {
        using var folder = new TempFolder();
        var path = folder.File("settings.json");
        using var store = SettingsStore.Open(path);
        store.SetUtf8String("record", "short"u8);
        store.Flush();
        // The record goes from 5 bytes to 500 and then to 2, so both outgrowing the old space and
        // leaving a stale tail would show.
        string longText = new('x', 500);
        store.SetUtf8String("record", Encoding.UTF8.GetBytes(longText));
        Assert.True(store.IsDirty);
        Assert.Equal(longText, store.GetString("record"));
        store.Flush();
        store.SetUtf8String("record", "ab"u8);
        store.Flush();

        Assert.Equal("ab", SettingsStore.Open(path).GetString("record"));
        // The backup holds the text of the flush just before the last one, not the first "short".
        Assert.Equal(longText, SettingsStore.Open(path + ".bak").GetString("record"));
    }

    [Fact]
    public void The_same_bytes_again_leave_the_store_clean_and_other_setters_replace_the_text()
    {
        var store = SettingsStore.InMemory();
        store.SetUtf8String("record", "same"u8);
        store.Flush();
        store.SetUtf8String("record", "same"u8);
        Assert.False(store.IsDirty);

        store.SetString("record", "plain");
        Assert.Equal("plain", store.GetString("record"));
        store.SetUtf8String("record", "bytes"u8);
        Assert.Equal("bytes", store.GetString("record"));
        store.SetInt("record", 4);
        // Once the key is an int, the text read falls back to the empty default instead of
        // returning the old bytes.
        Assert.Equal(("", 4), (store.GetString("record"), store.GetInt("record")));
    }

    [Fact]
    public void Bytes_that_are_not_utf8_are_refused_and_change_nothing()
    {
        var store = SettingsStore.InMemory();
        store.SetString("record", "kept");
        store.Flush();

        // 0xC3 opens a two-byte UTF-8 sequence, but 0x28 cannot continue it. The check must come
        // before any change, since the old text has to survive and the store stay clean.
        Assert.Throws<ArgumentException>(() => store.SetUtf8String("record", [0x7B, 0xC3, 0x28, 0x7D]));
        Assert.Equal("kept", store.GetString("record"));
        Assert.False(store.IsDirty);
    }
}
