using System.Text;
using System.Text.Json;
using PinDrift.Game.Remote;
using PinDrift.Game.Scenes;
using PinDrift.Game.Session;

namespace PinDrift;

/// <summary>
/// The one JSON line a headless run prints at its end: the mode played, the seed, the frames, the
/// score, the player's swings, perfect ones and crashes, in a race whether it finished and its place, and
/// the remote values that a fetch put in force (key to text), when one did.
/// </summary>
internal sealed record HeadlessSummary(GameLaunchMode Mode, int Seed, long Frames, int Score, int Turns, int Perfects, int Crashes, bool Finished, int? Place,
    IReadOnlyList<(string Key, string Value)>? RemoteLoaded = null)
{
    /// <summary>The run as the game left it.</summary>
    public static HeadlessSummary OfRun(int seed, long frames) => new(
        RacingManager.Instance is { IsMultiplayer: true } ? GameLaunchMode.Race : GameLaunchMode.Solo,
        seed,
        frames,
        GameManager.Instance?.Score ?? 0,
        RunTally.Turns,
        RunTally.Perfects,
        RunTally.Crashes,
        RunTally.RaceCompleted,
        RunTally.Place,
        LoadedRemoteValues());

    private static IReadOnlyList<(string Key, string Value)> LoadedRemoteValues() =>
        RemoteController.Instance?.DataList.RemoteConfigDatas
            .Where(entry => entry.NewLoadedValue != RemoteConfigData.NOT_LOADED)
            .Select(entry => (entry.Key, entry.NewLoadedValue)).ToList() ?? [];

    public string ToJsonLine()
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteString("mode", Mode == GameLaunchMode.Race ? "race" : "solo");
            json.WriteNumber("seed", Seed);
            json.WriteNumber("frames", Frames);
            json.WriteNumber("score", Score);
            json.WriteNumber("turns", Turns);
            json.WriteNumber("perfects", Perfects);
            json.WriteNumber("crashes", Crashes);
            if (Mode == GameLaunchMode.Race)
            {
                json.WriteBoolean("finished", Finished);
                if (Place is { } place) json.WriteNumber("place", place);
                else json.WriteNull("place");
            }
            if (RemoteLoaded is { Count: > 0 } loaded)
            {
                json.WriteStartObject("remote");
                foreach (var (key, value) in loaded) json.WriteString(key, value);
                json.WriteEndObject();
            }
            json.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray());
    }
}
