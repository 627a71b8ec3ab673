using System.Globalization;
using System.Text;
using System.Text.Json;
using PinDrift.Engine;

namespace PinDrift.Game.Services.Analytics;

/// <summary>
/// The analytics services of the desktop: each event one line of JSON (UTC time stamp, service, name,
/// parameters) appended to a file in the data folder. Past the size limit the file becomes the one old
/// copy (".1") and a new one starts, so the two never hold much more than twice the limit. A file that
/// cannot be written turns the sink off with one warning; the game plays on.
/// </summary>
public sealed class JsonLinesAnalyticsFile : IAnalyticsSink
{
    public const string FILE_NAME = "analytics.jsonl";
    public const long DEFAULT_SIZE_LIMIT = 1024 * 1024;

    private readonly long sizeLimit;

    public JsonLinesAnalyticsFile(string path, long sizeLimit = DEFAULT_SIZE_LIMIT)
    {
        Path = path;
        this.sizeLimit = sizeLimit;
    }

    public string Path { get; }

    public string OldCopyPath => Path + ".1";

    public bool IsWorking { get; private set; } = true;

    public static JsonLinesAnalyticsFile InDataFolder(string dataDirectory) => new(System.IO.Path.Combine(dataDirectory, FILE_NAME));

    public void Write(AnalyticsRecord record)
    {
        if (!IsWorking) return;
        Guard(() =>
        {
            var line = Encoding.UTF8.GetBytes(ToJsonLine(record) + "\n");
            var info = new FileInfo(Path);
            if (info.Exists && info.Length + line.Length > sizeLimit) File.Move(Path, OldCopyPath, overwrite: true);
            using var file = new FileStream(Path, FileMode.Append, FileAccess.Write, FileShare.Read);
            file.Write(line);
        });
    }

    public void Clear()
    {
        Guard(() =>
        {
            if (File.Exists(OldCopyPath)) File.Delete(OldCopyPath);
            if (File.Exists(Path)) File.WriteAllBytes(Path, []);
        });
    }

    /// <summary>One event as the file holds it; numbers are written in the invariant form whatever the system's locale.</summary>
    public static string ToJsonLine(AnalyticsRecord record)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteString("time", record.RaisedUtc.ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture));
            json.WriteString("service", record.Service);
            json.WriteString("name", record.Name);
            json.WriteStartObject("parameters");
            foreach (var parameter in record.Parameters)
            {
                if (parameter.Whole is { } whole) json.WriteNumber(parameter.Name, whole);
                else if (parameter.Decimal is { } number && double.IsFinite(number)) json.WriteNumber(parameter.Name, number);
                else json.WriteString(parameter.Name, parameter.Text ?? "");
            }
            json.WriteEndObject();
            json.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray());
    }

    private void Guard(Action action)
    {
        try
        {
            action();
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            if (!IsWorking) return;
            IsWorking = false;
            Log.Warning($"[Analytics] Cannot write '{Path}' ({error.Message}); analytics is off for this launch.");
        }
    }
}
