using System.Text;
using System.Text.Json;
using PinDrift.Game.Remote;
using PinDrift.Game.Economy.Profile;
using PinDrift.Game.Scenes;
using PinDrift.Game.Session;

namespace PinDrift;

/// <summary>
/// The one JSON line a headless run prints at its end: the mode played, the seed, the frames, the
/// score, the player's swings, perfect ones and crashes, in a race whether it finished and its place,
/// the player's profile as the run left it (gem balance, best score, experience, rank), so that
/// scripted checks can follow the economy across runs over one data folder, and the remote values
/// that a fetch put in force (key to text), when one did.
/// </summary>
internal sealed record HeadlessSummary(GameLaunchMode Mode, int Seed, long Frames, int Score, int Turns, int Perfects, int Crashes, bool Finished, int? Place,
    double Balance, int BestScore, double Experience, int Rank, IReadOnlyList<(string Key, string Value)>? RemoteLoaded = null)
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
        PlayerProfile.Current.Balance,
        (int)PlayerProfile.Current.Best,
        PlayerProfile.Current.Experience,
        PlayerProfile.Current.Rank,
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
            json.WriteNumber("balance", Balance);
            json.WriteNumber("best", BestScore);
            json.WriteNumber("experience", Experience);
            json.WriteNumber("rank", Rank);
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
