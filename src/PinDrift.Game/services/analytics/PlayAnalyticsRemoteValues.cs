using System.Globalization;
using System.Text.Json;
using PinDrift.Engine;
using PinDrift.Game.Data;

namespace PinDrift.Game.Services.Analytics;

/// <summary>
/// The play-analytics service's own remote values. On the desktop they come from a JSON object of texts
/// and numbers in the data folder, read once when the service starts; without the file the values are
/// never ready and every reader keeps its base value. A damaged file is ignored whole, with one
/// message naming the file and the field.
/// </summary>
public sealed class PlayAnalyticsRemoteValues
{
    public const string FILE_NAME = "play-analytics-remote.json";

    private readonly Dictionary<string, string> values = new(StringComparer.Ordinal);

    /// <summary>Whether values were loaded; until then (and for ever without a file) overrides do not apply.</summary>
    public bool IsReady { get; private set; }

    /// <summary>Raised after values were loaded.</summary>
    public event Action? RemoteValuesUpdated;

    /// <summary>The value of <paramref name="key"/> as text, or <paramref name="defaultValue"/> when not ready or absent.</summary>
    public string GetRemoteValue(string key, string defaultValue) =>
        IsReady && values.TryGetValue(key, out var text) ? text : defaultValue;

    /// <summary>Reads the file at <paramref name="path"/> when present; true when values were taken.</summary>
    public bool LoadFrom(string path)
    {
        if (!File.Exists(path)) return false;
        Dictionary<string, string> read;
        try
        {
            read = Read(path);
        }
        catch (DataAssetException problem)
        {
            Log.Warning($"[Play Analytics] {problem.Message}; its remote values are ignored.");
            return false;
        }
        values.Clear();
        foreach (var (key, text) in read) values[key] = text;
        IsReady = true;
        RemoteValuesUpdated?.Invoke();
        return true;
    }

    private static Dictionary<string, string> Read(string path)
    {
        string file = Path.GetFileName(path);
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new DataAssetException(file, "(file)", $"cannot be read: {e.Message}");
        }
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(text);
        }
        catch (JsonException e)
        {
            throw new DataAssetException(file, "(document)", $"is not valid JSON (line {e.LineNumber + 1})");
        }
        using (document)
        {
            if (document.RootElement.ValueKind != JsonValueKind.Object) throw new DataAssetException(file, "(document)", "must be a JSON object of keys and values");
            var result = new Dictionary<string, string>(StringComparer.Ordinal);
            foreach (var field in document.RootElement.EnumerateObject())
            {
                result[field.Name] = field.Value.ValueKind switch
                {
                    JsonValueKind.String => field.Value.GetString()!,
                    // Kept as written, so that "12" and 12 read alike and no locale touches a decimal.
                    JsonValueKind.Number => field.Value.GetRawText(),
                    _ => throw new DataAssetException(file, field.Name, "must be a text or a number"),
                };
            }
            return result;
        }
    }

    /// <summary>The override rule of the tuning values: the text as a whole number, or none.</summary>
    public static int? AsInteger(string text) =>
        int.TryParse(text.Trim(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int value) ? value : null;
}
