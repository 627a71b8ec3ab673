using System.Collections;
using System.Reflection;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace PinDrift.Game.Economy.Save.Records;

/// <summary>
/// The JSON form of the save record. Writing is the serializer's own. Reading goes member by member, so
/// that one damaged member costs only itself: a missing member keeps its fresh value; one of the wrong
/// type (or null where the fresh value is not) keeps its fresh value and is named in the problems; a
/// list item with any unreadable part is left out and named; members the record does not know are
/// ignored; references to definitions stay empty.
/// </summary>
public static class SaveRecordJson
{
    private static readonly JsonSerializerOptions Options = new() { IncludeFields = true };

    /// <summary>The writer settings the serializer uses when it makes the text itself.</summary>
    internal static readonly JsonWriterOptions WriterOptions = new()
    {
        Encoder = Options.Encoder,
        Indented = Options.WriteIndented,
        MaxDepth = Options.MaxDepth,
    };

    public static string Write(GameDataSaveObject record) => JsonSerializer.Serialize(record, Options);

    public static void Write(GameDataSaveObject record, Utf8JsonWriter writer) => JsonSerializer.Serialize(writer, record, Options);

    /// <summary>
    /// Reads <paramref name="text"/>; returns null, with the reason in <paramref name="failure"/>, when it is
    /// not a JSON object at all. Paths of members that could not be read are added to <paramref name="problems"/>.
    /// </summary>
    public static GameDataSaveObject? Read(string text, List<string> problems, out string failure)
    {
        failure = "";
        try
        {
            using var document = JsonDocument.Parse(text);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                failure = $"a JSON {document.RootElement.ValueKind.ToString().ToLowerInvariant()}, not an object";
                return null;
            }
            return (GameDataSaveObject)ReadRecord(document.RootElement, typeof(GameDataSaveObject), "", problems);
        }
        catch (JsonException e)
        {
            failure = "not JSON: " + e.Message;
            return null;
        }
        catch (ArgumentException e)
        {
            // A lone surrogate in the text itself cannot become the UTF-8 the reader needs.
            failure = "not text that can be decoded: " + e.Message;
            return null;
        }
    }

    private static object ReadRecord(JsonElement json, Type type, string path, List<string> problems)
    {
        var record = Activator.CreateInstance(type)!;
        foreach (var field in type.GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            if (field.IsDefined(typeof(JsonIgnoreAttribute)) || IsReference(field) || !json.TryGetProperty(field.Name, out var member)) continue;
            var memberPath = path.Length == 0 ? field.Name : path + "." + field.Name;
            if (TryReadValue(member, field.FieldType, field.GetValue(record) is null, memberPath, problems, out var value))
                field.SetValue(record, value);
            else
                problems.Add(memberPath);
        }
        return record;
    }

    private static bool TryReadValue(JsonElement json, Type type, bool mayBeNull, string path, List<string> problems, out object? value)
    {
        value = null;
        if (json.ValueKind == JsonValueKind.Null) return mayBeNull;
        if (IsRecord(type))
        {
            if (json.ValueKind != JsonValueKind.Object) return false;
            value = ReadRecord(json, type, path, problems);
            return true;
        }
        if (ListItemType(type) is { } itemType)
        {
            if (json.ValueKind != JsonValueKind.Array) return false;
            var list = (IList)Activator.CreateInstance(type)!;
            int index = 0;
            foreach (var item in json.EnumerateArray())
            {
                // A half-read item would pass for a real one (an upgrade read without its name is the
                // first upgrade), so an item counts only when all of it was read.
                var itemPath = $"{path}[{index++}]";
                var itemProblems = new List<string>();
                if (TryReadValue(item, itemType, mayBeNull: false, itemPath, itemProblems, out var itemValue) && itemProblems.Count == 0)
                    list.Add(itemValue);
                else
                    problems.Add(itemPath + " (left out)");
            }
            value = list;
            return true;
        }
        try
        {
            value = json.Deserialize(type, Options);
            return true;
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or NotSupportedException)
        {
            return false;
        }
    }

    /// <summary>A reference to a definition is never read back; its owner resolves it again.</summary>
    private static bool IsReference(FieldInfo field) =>
        field.GetCustomAttribute<JsonConverterAttribute>()?.ConverterType == typeof(ObjectReferenceConverter);

    /// <summary>The record types of the save: plain classes of public fields built with no arguments.</summary>
    private static bool IsRecord(Type type) =>
        type.IsClass && !type.IsGenericType && type != typeof(string) && type != typeof(object)
        && type.Namespace == typeof(GameDataSaveObject).Namespace && type.GetConstructor(Type.EmptyTypes) is not null;

    private static Type? ListItemType(Type type) =>
        type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>) ? type.GetGenericArguments()[0] : null;
}
