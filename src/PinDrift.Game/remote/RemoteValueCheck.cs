using System.Globalization;
using System.Text.Json;

namespace PinDrift.Game.Remote;

/// <summary>
/// The sensible values of one key: a numeric key's inclusive range, a text key's JSON shape. A value
/// outside them is refused, so that a partial or hostile document never turns a price into 0 or a table
/// into nothing.
/// </summary>
public sealed record RemoteValueCheck(double Minimum = double.NegativeInfinity, double Maximum = double.PositiveInfinity, RemoteShape Shape = RemoteShape.Text)
{
    public static readonly RemoteValueCheck None = new();

    /// <summary>Why <paramref name="text"/> is not a sensible value of a key of <paramref name="type"/>; none when it is.</summary>
    public string? Problem(RemoteType type, string text) => type switch
    {
        RemoteType.INT => long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out long whole) && whole is >= int.MinValue and <= int.MaxValue
            ? InRange(whole) : $"\"{text}\" is not a whole number",
        RemoteType.FLOAT => double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out double number) && double.IsFinite(number)
            ? InRange(number) : $"\"{text}\" is not a number",
        RemoteType.BOOL => bool.TryParse(text, out _) ? null : $"\"{text}\" is not True or False",
        _ => ShapeProblem(text),
    };

    private string? InRange(double value) =>
        value >= Minimum && value <= Maximum ? null
            : string.Create(CultureInfo.InvariantCulture, $"{value} lies outside {Minimum} to {Maximum}");

    private string? ShapeProblem(string text)
    {
        if (Shape == RemoteShape.Text) return null;
        try
        {
            using var document = JsonDocument.Parse(text);
            var root = document.RootElement;
            return Shape switch
            {
                RemoteShape.Object => root.ValueKind == JsonValueKind.Object ? null : "is not a JSON object",
                RemoteShape.ObjectList => root.ValueKind == JsonValueKind.Array && root.GetArrayLength() > 0
                    && root.EnumerateArray().All(item => item.ValueKind == JsonValueKind.Object) ? null : "is not a non-empty JSON list of objects",
                _ => root.ValueKind == JsonValueKind.Array && root.GetArrayLength() > 0
                    && root.EnumerateArray().All(item => item.ValueKind == JsonValueKind.Number && item.TryGetInt32(out int n) && n >= 0)
                    ? null : "is not a non-empty JSON list of whole numbers from 0 up",
            };
        }
        catch (JsonException)
        {
            return "is not JSON";
        }
    }
}
