using PinDrift.Engine;
using PinDrift.Game.Economy.Save;
using PinDrift.SaveCrashWriter;

// Saves the game's record in a tight loop over a settings file so that a test can kill this process at
// any moment and check what survived. It first warms up on a scratch file of its own (loading and JIT
// compiling cost more than a save), reports "ready", and waits for a line on standard input before it
// touches the real file: the test keeps writers warm while another one is being killed. Each round is
// reported on standard output once its save has returned.
if (args.Length != 1)
{
    Console.Error.WriteLine("usage: PinDrift.SaveCrashWriter <settings-file>");
    return 2;
}

var path = Path.GetFullPath(args[0]);
WarmUp($"{path}.warm-{Environment.ProcessId}");
Console.WriteLine("ready");
if (Console.ReadLine() is null) return 0;

using var store = SettingsStore.Open(path);
EngineRuntime.MakeCurrent(new EngineRuntime(seed: 1) { Settings = store });
var game = GameData.LoadOnce();
for (var round = SaveRound.Of(game.data) + 1; ; round++)
{
    SaveRound.Apply(game, round);
    game.Save();
    Console.WriteLine(round);
}

static void WarmUp(string scratchPath)
{
    using (var store = SettingsStore.Open(scratchPath))
    {
        EngineRuntime.MakeCurrent(new EngineRuntime(seed: 1) { Settings = store });
        var game = GameData.LoadOnce();
        for (var round = 1; round <= 3; round++)
        {
            SaveRound.Apply(game, round);
            game.Save();
        }
    }
    foreach (var file in new[] { scratchPath, scratchPath + ".bak", scratchPath + ".tmp", scratchPath + ".bak.tmp" })
        File.Delete(file);
}
