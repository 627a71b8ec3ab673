/*
 * Turns the settings dictionary into indented JSON and back. Encode copies the entries into a list
 * its caller keeps, sorts them and walks that list once per section, so the type of a value is
 * recorded only by the section it lies in. TryDecode goes the other way: it checks the bytes,
 * parses them and has ReadRoot fill a new dictionary, stopping at the first fault. A fault travels
 * as a phrase without a subject, and an empty phrase means success.
 */
using System.Text.Json;
using System.Text.Unicode;

namespace PinDrift.Engine;

/// <summary>
/// The settings file's text: one object with up to three sections by type,
/// <c>{"ints": {..}, "floats": {..}, "texts": {..}}</c>, keys in ordinal order so that files diff well.
/// Decimals that JSON cannot hold as numbers are written as "NaN", "Infinity" and "-Infinity".
/// </summary>
internal static class SettingsJson
{
    /// <summary>
    /// The section names are both written and matched on reading, so renaming one makes existing
    /// files fail as holding an unknown section.
    /// </summary>
    private const string IntsSection = "ints";
    private const string FloatsSection = "floats";
    private const string TextsSection = "texts";

    public static readonly JsonWriterOptions WriterOptions = new() { Indented = true };

    /// <summary>
    /// Ordinal comparison does not depend on the culture, and the delegate is kept so that a sort
    /// needs no new one.
    /// </summary>
    private static readonly Comparison<KeyValuePair<string, SettingValue>> ByKey = (a, b) => string.CompareOrdinal(a.Key, b.Key);

    /// <summary>Writes <paramref name="values"/> through <paramref name="writer"/>, sorting them in the reused <paramref name="sorted"/>.</summary>
    public static void Encode(Dictionary<string, SettingValue> values, List<KeyValuePair<string, SettingValue>> sorted, Utf8JsonWriter writer)
    {
        // The list still holds the entries of the previous write; clearing keeps its capacity.
        sorted.Clear();
        foreach (var pair in values) sorted.Add(pair);
        sorted.Sort(ByKey);
        writer.WriteStartObject();
        WriteSection(writer, IntsSection, sorted, SettingKind.Int);
        WriteSection(writer, FloatsSection, sorted, SettingKind.Float);
        WriteSection(writer, TextsSection, sorted, SettingKind.Text);
        writer.WriteEndObject();
        // The writer holds back output until flushed, so without this the caller's buffer would
        // miss the end of the text.
        writer.Flush();
    }

    /// <summary>Reads a file's bytes; on failure <paramref name="problem"/> says what is wrong and where.</summary>
    public static bool TryDecode(byte[] bytes, out Dictionary<string, SettingValue> values, out string problem)
    {
        values = new Dictionary<string, SettingValue>(StringComparer.Ordinal);
        var text = WithoutByteOrderMark(bytes);
        if (!Utf8.IsValid(text.Span))
        {
            problem = "is not UTF-8 text";
            return false;
        }
        try
        {
            // The document is disposed on leaving this block, so ReadRoot must copy out what it
            // keeps; GetString does so for texts.
            using var document = JsonDocument.Parse(text);
            problem = ReadRoot(document.RootElement, values);
        }
        catch (JsonException e)
        {
            problem = $"is not valid JSON: {e.Message}";
        }
        catch (InvalidOperationException e)
        {
            // A text or key that does not decode, such as an escaped lone surrogate "\ud800".
            problem = $"holds a text that cannot be decoded: {e.Message}";
        }
        if (problem.Length == 0) return true;
        // Entries read before the fault are dropped, so a failure yields an empty dictionary and
        // never half a file.
        values.Clear();
        return false;
    }

    private static string ReadRoot(JsonElement root, Dictionary<string, SettingValue> values)
    {
        if (root.ValueKind != JsonValueKind.Object) return "does not hold an object at the top level";
        foreach (var section in root.EnumerateObject())
        {
            if (section.Value.ValueKind != JsonValueKind.Object) return $"holds \"{section.Name}\", which is not an object";
            // A reader returns null for a value of the wrong type; in "ints" that includes 1.5 and
            // 3000000000, which do not fit an int.
            Func<JsonElement, SettingValue?>? read = section.Name switch
            {
                IntsSection => element => element.ValueKind == JsonValueKind.Number && element.TryGetInt32(out var i) ? SettingValue.Of(i) : null,
                FloatsSection => ReadFloat,
                TextsSection => element => element.ValueKind == JsonValueKind.String ? SettingValue.Of(element.GetString()!) : null,
                _ => null,
            };
            if (read is null) return $"holds the unknown section \"{section.Name}\"";
            foreach (var entry in section.Value.EnumerateObject())
            {
                if (read(entry.Value) is not { } value) return $"holds \"{section.Name}\".\"{entry.Name}\", which is not of that section's type";
                // A repeated key takes its last value, even across sections: "a" in "ints" and
                // later in "floats" ends as a float.
                values[entry.Name] = value;
            }
        }
        return "";
    }

    /// <summary>
    /// Takes whole numbers too, so 3 reads as 3f. A number beyond float's range, such as 1e39, is
    /// refused, since infinity is accepted only by name.
    /// </summary>
    private static SettingValue? ReadFloat(JsonElement element)
    {
        if (element.ValueKind == JsonValueKind.Number)
            return element.TryGetSingle(out var f) && float.IsFinite(f) ? SettingValue.Of(f) : null;
        return element.ValueKind == JsonValueKind.String ? element.GetString() switch
        {
            "NaN" => SettingValue.Of(float.NaN),
            "Infinity" => SettingValue.Of(float.PositiveInfinity),
            "-Infinity" => SettingValue.Of(float.NegativeInfinity),
            _ => null,
        } : null;
    }

    /// <summary>
    /// WriteNumber throws on NaN and the infinities, so these go out as the names ReadFloat
    /// matches.
    /// </summary>
    private static void WriteFloat(Utf8JsonWriter writer, string key, SettingValue value)
    {
        var f = value.Float;
        if (float.IsFinite(f)) writer.WriteNumber(key, f);
        else writer.WriteString(key, float.IsNaN(f) ? "NaN" : f > 0 ? "Infinity" : "-Infinity");
    }

    private static void WriteSection(Utf8JsonWriter writer, string name, List<KeyValuePair<string, SettingValue>> sorted, SettingKind kind)
    {
        writer.WriteStartObject(name);
        foreach (var (key, value) in sorted)
        {
            if (value.Kind != kind) continue;
            switch (kind)
            {
                case SettingKind.Int: writer.WriteNumber(key, value.Int); break;
                case SettingKind.Float: WriteFloat(writer, key, value); break;
                default:
                    // A text held as UTF-8 is written from its bytes, without making a string.
                    if (value.Utf8 is { } utf8) writer.WriteString(key, utf8.Span);
                    else writer.WriteString(key, value.Text);
                    break;
            }
        }
        writer.WriteEndObject();
    }

    /// <summary>
    /// The JSON parser refuses a byte order mark, so its three bytes are sliced off without copying
    /// the rest.
    /// </summary>
    private static ReadOnlyMemory<byte> WithoutByteOrderMark(byte[] bytes) =>
        bytes.AsSpan().StartsWith("\uFEFF"u8) ? bytes.AsMemory(3) : bytes;
}
