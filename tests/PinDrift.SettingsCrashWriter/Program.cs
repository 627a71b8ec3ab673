using PinDrift.Engine;

// Writes keys k0..k49 and "round" with the round number and flushes after every round, forever, so that
// a test can kill this process at any moment and check what survived on disk. Every 25th round is
// reported on standard output so the test knows how far it got.
if (args.Length != 1)
{
    Console.Error.WriteLine("usage: PinDrift.SettingsCrashWriter <settings-file>");
    return 2;
}

using var store = SettingsStore.Open(args[0]);
for (var round = 1; ; round++)
{
    for (var key = 0; key < 50; key++)
        store.SetInt($"k{key}", round);
    store.SetInt("round", round);
    store.Flush();
    if (round % 25 == 0) Console.WriteLine(round);
}
