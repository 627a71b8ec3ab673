using System.Text;
using System.Text.Json;
using GarnixGames;

namespace PinDrift;

/// <summary>The one JSON line a headless run prints at its end.</summary>
internal sealed record HeadlessSummary(GameLaunchMode Mode, int Seed, long Frames)
{
    public string ToJsonLine()
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteString("mode", Mode == GameLaunchMode.Race ? "race" : "solo");
            json.WriteNumber("seed", Seed);
            json.WriteNumber("frames", Frames);
            json.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray());
    }
}
