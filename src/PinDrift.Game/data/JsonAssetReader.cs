using System.Text.Json;
using PinDrift.Engine;

namespace PinDrift.Game.Data;

/// <summary>
/// Reads the fields of one JSON data asset (or of one object inside it) and throws a
/// <see cref="DataAssetException"/> naming the file and the field's full path for anything missing or
/// of the wrong form. Every field asked for is required.
/// </summary>
public sealed class JsonAssetReader
{
    private readonly JsonElement element;

    private JsonAssetReader(string file, JsonElement element, string path)
    {
        File = file;
        this.element = element;
        Path = path;
    }

    public string File { get; }

    /// <summary>Where this object sits in the asset ("" for the root).</summary>
    public string Path { get; }

    /// <summary>Reads the asset at <paramref name="filePath"/>; the error names the file by its name alone.</summary>
    public static JsonAssetReader Open(string filePath)
    {
        string file = System.IO.Path.GetFileName(filePath);
        string text;
        try { text = System.IO.File.ReadAllText(filePath); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new DataAssetException(file, "(file)", $"cannot be read: {e.Message}");
        }
        return Parse(file, text);
    }

    public static JsonAssetReader Parse(string file, string json)
    {
        JsonDocument document;
        try { document = JsonDocument.Parse(json, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true }); }
        catch (JsonException e)
        {
            throw new DataAssetException(file, "(document)", $"is not valid JSON (line {e.LineNumber + 1}, position {e.BytePositionInLine + 1})");
        }
        if (document.RootElement.ValueKind != JsonValueKind.Object) throw new DataAssetException(file, "(document)", "must be a JSON object");
        return new JsonAssetReader(file, document.RootElement, "");
    }

    public DataAssetException Fail(string name, string problem) => new(File, FieldPath(name), problem);

    public float Float(string name)
    {
        var value = Required(name, JsonValueKind.Number, "a number");
        if (!value.TryGetSingle(out float result) || !float.IsFinite(result)) throw Fail(name, "must be a finite number");
        return result;
    }

    public int Int(string name)
    {
        var value = Required(name, JsonValueKind.Number, "a whole number");
        if (!value.TryGetInt32(out int result)) throw Fail(name, "must be a whole number");
        return result;
    }

    public long Long(string name)
    {
        var value = Required(name, JsonValueKind.Number, "a whole number");
        if (!value.TryGetInt64(out long result)) throw Fail(name, "must be a whole number");
        return result;
    }

    public bool Bool(string name)
    {
        if (!element.TryGetProperty(name, out var value)) throw Fail(name, "is missing");
        if (value.ValueKind is not (JsonValueKind.True or JsonValueKind.False)) throw Fail(name, "must be true or false");
        return value.GetBoolean();
    }

    public string String(string name) => Text(Required(name, JsonValueKind.String, "a text"), name);

    /// <summary>A list of texts, none of them empty or blank.</summary>
    public IReadOnlyList<string> StringList(string name)
    {
        var array = Required(name, JsonValueKind.Array, "a list of texts");
        var result = new List<string>(array.GetArrayLength());
        foreach (var item in array.EnumerateArray())
        {
            string itemName = $"{name}[{result.Count}]";
            if (item.ValueKind != JsonValueKind.String) throw Fail(itemName, "must be a text");
            string text = Text(item, itemName);
            if (string.IsNullOrWhiteSpace(text)) throw Fail(itemName, "must not be empty");
            result.Add(text);
        }
        return result;
    }

    /// <summary>A colour written "#RRGGBB" or "#RRGGBBAA".</summary>
    public Color Color(string name)
    {
        var text = Text(Required(name, JsonValueKind.String, "a colour text such as \"#1A2B3C\""), name);
        if (!PinDrift.Engine.Color.TryParseHex(text, out var color)) throw Fail(name, $"must be a colour \"#RRGGBB\" or \"#RRGGBBAA\", not \"{text}\"");
        return color;
    }

    public IReadOnlyList<float> FloatList(string name)
    {
        var array = Required(name, JsonValueKind.Array, "a list of numbers");
        var result = new List<float>(array.GetArrayLength());
        int index = 0;
        foreach (var item in array.EnumerateArray())
        {
            if (item.ValueKind != JsonValueKind.Number || !item.TryGetSingle(out float value) || !float.IsFinite(value))
                throw Fail($"{name}[{index}]", "must be a finite number");
            result.Add(value);
            index++;
        }
        return result;
    }

    /// <summary>Whether the object has a field of this name (for optional fields).</summary>
    public bool Has(string name) => element.TryGetProperty(name, out _);

    /// <summary>A list of objects, each read by <paramref name="read"/> with a reader for that object.</summary>
    public IReadOnlyList<T> List<T>(string name, Func<JsonAssetReader, T> read)
    {
        var array = Required(name, JsonValueKind.Array, "a list");
        var result = new List<T>(array.GetArrayLength());
        int index = 0;
        foreach (var item in array.EnumerateArray())
        {
            string itemPath = FieldPath($"{name}[{index}]");
            if (item.ValueKind != JsonValueKind.Object) throw new DataAssetException(File, itemPath, "must be an object");
            result.Add(read(new JsonAssetReader(File, item, itemPath)));
            index++;
        }
        return result;
    }

    /// <summary>A curve written as a list of [time, value] pairs in rising time order.</summary>
    public KeyCurve Curve(string name)
    {
        var array = Required(name, JsonValueKind.Array, "a list of [time, value] pairs");
        var keys = new List<(float, float)>();
        int index = 0;
        foreach (var pair in array.EnumerateArray())
        {
            if (pair.ValueKind != JsonValueKind.Array || pair.GetArrayLength() != 2
                || !TryFinite(pair[0], out float time) || !TryFinite(pair[1], out float value))
                throw Fail($"{name}[{index}]", "must be a pair of numbers [time, value]");
            if (keys.Count > 0 && time <= keys[^1].Item1) throw Fail($"{name}[{index}]", "must come later in time than the key before it");
            keys.Add((time, value));
            index++;
        }
        if (keys.Count == 0) throw Fail(name, "needs at least one key");
        return new KeyCurve(keys);
    }

    private JsonElement Required(string name, JsonValueKind kind, string what)
    {
        if (!element.TryGetProperty(name, out var value)) throw Fail(name, "is missing");
        if (value.ValueKind != kind) throw Fail(name, $"must be {what}");
        return value;
    }

    /// <summary>A JSON text as a string; an escaped lone surrogate ("\\ud800") does not decode and is refused.</summary>
    private string Text(JsonElement value, string name)
    {
        try { return value.GetString()!; }
        catch (InvalidOperationException) { throw Fail(name, "holds a text that cannot be decoded (a lone surrogate escape)"); }
    }

    private string FieldPath(string name) => Path.Length == 0 ? name : $"{Path}.{name}";

    private static bool TryFinite(JsonElement element, out float value)
    {
        value = 0f;
        return element.ValueKind == JsonValueKind.Number && element.TryGetSingle(out value) && float.IsFinite(value);
    }
}
