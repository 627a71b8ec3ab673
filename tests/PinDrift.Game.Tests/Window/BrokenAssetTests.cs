/*
 * Copies the game from the test output into a temporary folder, damages one data file there and
 * starts that copy headless through ExecutableRun. Break picks the damage by the name of the case,
 * and the test then checks the exit code, the error line and that no data folder appeared. xUnit
 * makes a new instance for each case, so each has its own folder, which Dispose deletes. The test
 * output itself is only read, so other tests that run the game from there are unaffected.
 */
using System.Text.Json.Nodes;

namespace PinDrift.Game.Tests.Window;

/// <summary>
/// A copy of the game with one shipped asset broken in a way that would otherwise start silently and
/// change the game (or crash later): start-up stops with one line naming the file and the field, exit 1.
/// </summary>
public sealed class BrokenAssetTests : IDisposable
{
    /// <summary>
    /// Copied by name, so an assembly the game comes to need at start-up must be added here too, or
    /// the copy cannot load it.
    /// </summary>
    private static readonly string[] GameFiles = ["PinDrift.dll", "PinDrift.Engine.dll", "PinDrift.Game.dll", "PinDrift.Raylib.dll", "Aether.Physics2D.dll",
        "Raylib-cs.dll", "PinDrift.deps.json", "PinDrift.runtimeconfig.json"];

    private static readonly string[] GameFolders = ["data", "art", "runtimes"];

    private readonly string folder = Directory.CreateTempSubdirectory("pindrift-assets-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// The first text selects the case in Break and must match it exactly, since any other text
    /// falls to the default and deletes the names file. The numbers in brackets are positions in
    /// the shipped list, so reordering that list changes the expected messages.
    /// </summary>
    public static TheoryData<string, string> Breakages => new()
    {
        { "car stats without the computer cars' entry", "Data asset 'CarStats.json', field 'StatsDatas': has no entry for the role EBot" },
        { "race gem rewards cut short", "Data asset 'RemoteDataList.json', field 'RemoteConfigDatas[7].BaseValue': must be a JSON list of whole numbers, one per place" },
        { "race experience for three places", "Data asset 'RemoteDataList.json', field 'RemoteConfigDatas[8].BaseValue': lists 3 places; a race has 8" },
        { "marker rewards cut short", "Data asset 'RemoteDataList.json', field 'RemoteConfigDatas[9].BaseValue': is not valid JSON" },
        { "upgrades without income", "Data asset 'RemoteDataList.json', field 'RemoteConfigDatas[10].BaseValue': has no entry for Income" },
        { "a negative token price", "Data asset 'RemoteDataList.json', field 'RemoteConfigDatas[3].BaseValue': must not be negative" },
        { "no names asset", "Data asset 'Nicknames.json', field '(file)': cannot be read" },
    };

    [Theory]
    [MemberData(nameof(Breakages))]
    public void A_broken_asset_stops_start_up_with_its_one_line(string breakage, string message)
    {
        var app = CopyOfTheGame();
        Break(app, breakage);
        // Only named here, not created, so finding it after the run means the game made it.
        var data = Path.Combine(folder, "data-folder");

        var run = ExecutableRun.Start(["--headless", "--frames", "30", "--data-dir", data], withoutDisplay: true, appFolder: app);

        Assert.Equal(1, run.ExitCode);
        Assert.StartsWith("PinDrift could not load its data: " + message, run.StandardError.Trim());
        Assert.DoesNotContain('\n', run.StandardError.Trim());
        Assert.Empty(run.StandardOutput);
        Assert.False(Directory.Exists(data), "nothing was written before the assets were checked");
    }

    /// <summary>
    /// Starts an undamaged copy, which shows that the failures above come from the damage and not
    /// from a file left out of the copying.
    /// </summary>
    [Fact]
    public void The_shipped_assets_start()
    {
        var run = ExecutableRun.Start(["--headless", "--frames", "30", "--data-dir", Path.Combine(folder, "data-folder")], withoutDisplay: true, appFolder: CopyOfTheGame());
        Assert.True(run.ExitCode == 0, run.StandardError);
    }

    private static void Break(string app, string breakage)
    {
        var remote = Path.Combine(app, "data", "remote", "RemoteDataList.json");
        switch (breakage)
        {
            case "car stats without the computer cars' entry":
                Edit(Path.Combine(app, "data", "cars", "CarStats.json"), root =>
                {
                    var entries = root["StatsDatas"]!.AsArray();
                    // First throws if no entry has this role, so a renamed role fails here and not
                    // as a puzzling start-up result.
                    entries.Remove(entries.First(entry => (string?)entry!["StatsType"] == "EBot"));
                });
                break;
            case "race gem rewards cut short": SetBuiltIn(remote, "ranking_garnix_reward", text => text[..8]); break;
            case "race experience for three places": SetBuiltIn(remote, "ranking_exp", _ => "[30, 24, 20]"); break;
            // Dropping the last five characters loses the closing bracket, so the inner text no
            // longer parses.
            case "marker rewards cut short": SetBuiltIn(remote, "swivo_garnix_rewards", text => text[..^5]); break;
            // Cuts the last object and closes the list again: "[{a}, {b}]" becomes "[{a}]". The
            // text stays valid JSON, so the missing entry is what gets reported.
            case "upgrades without income": SetBuiltIn(remote, "car_upgrade", text => text[..text.LastIndexOf(", {", StringComparison.Ordinal)] + "]"); break;
            case "a negative token price": SetBuiltIn(remote, "token_price", _ => "-150"); break;
            default: File.Delete(Path.Combine(app, "data", "names", "Nicknames.json")); break;
        }
    }

    /// <summary>
    /// BaseValue is a string that itself holds JSON. The change works on the unescaped text and
    /// saving escapes it again, so the outer file stays valid even when the inner text is broken.
    /// </summary>
    private static void SetBuiltIn(string remoteList, string key, Func<string, string> change) =>
        Edit(remoteList, root =>
        {
            var entry = root["RemoteConfigDatas"]!.AsArray().First(item => (string?)item!["Key"] == key)!;
            entry["BaseValue"] = change((string)entry["BaseValue"]!);
        });

    private static void Edit(string file, Action<JsonNode> change)
    {
        var root = JsonNode.Parse(File.ReadAllText(file))!;
        change(root);
        File.WriteAllText(file, root.ToJsonString());
    }

    private string CopyOfTheGame()
    {
        var app = Path.Combine(folder, "app");
        foreach (var file in GameFiles) CopyInto(Path.Combine(AppContext.BaseDirectory, file), Path.Combine(app, file));
        // The path relative to the test output is kept, so nested files land in the same
        // subfolders of the copy.
        foreach (var sub in GameFolders)
            foreach (var file in Directory.EnumerateFiles(Path.Combine(AppContext.BaseDirectory, sub), "*", SearchOption.AllDirectories))
                CopyInto(file, Path.Combine(app, Path.GetRelativePath(AppContext.BaseDirectory, file)));
        return app;
    }

    private static void CopyInto(string from, string to)
    {
        // File.Copy does not create missing folders; creating one that exists does nothing.
        Directory.CreateDirectory(Path.GetDirectoryName(to)!);
        File.Copy(from, to, overwrite: true);
    }
}
