using System.Text.Json;

namespace PinDrift.Game.Remote;

/// <summary>
/// A fetched remote document: one JSON object of key to value. Numbers keep their written text, true and
/// false read "True" and "False", texts are taken as they are, and a list or object (a table written
/// inline) becomes its JSON text; a null stands for a key the document does not give.
/// </summary>
public static class RemoteDocument
{
    /// <summary>The texts by key, or none with <paramref name="problem"/> when the document is not a JSON object.</summary>
    public static IReadOnlyDictionary<string, string>? Parse(string json, out string? problem)
    {
        try
        {
            using var document = JsonDocument.Parse(json);
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                problem = $"the document is a JSON {root.ValueKind.ToString().ToLowerInvariant()}, not an object of key to value";
                return null;
            }
            var values = new Dictionary<string, string>(StringComparer.Ordinal);
            foreach (var property in root.EnumerateObject())
            {
                var value = property.Value;
                string? text = value.ValueKind switch
                {
                    JsonValueKind.String => value.GetString(),
                    JsonValueKind.True => bool.TrueString,
                    JsonValueKind.False => bool.FalseString,
                    JsonValueKind.Null or JsonValueKind.Undefined => null,
                    _ => value.GetRawText(),
                };
                if (text is not null) values[property.Name] = text;
            }
            problem = null;
            return values;
        }
        catch (JsonException error)
        {
            problem = "the document is not JSON: " + error.Message;
            return null;
        }
    }
}
