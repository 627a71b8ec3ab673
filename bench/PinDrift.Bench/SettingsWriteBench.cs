using PinDrift.Engine;

namespace PinDrift.Bench;

/// <summary>
/// One write of the settings file as play makes it (the gem balance changed, then flushed), in a store of
/// the size a player's save reaches: its time (disk syncs included) and the bytes it allocates.
/// </summary>
internal static class SettingsWriteBench
{
    private const int Keys = 120;

    public static FrameMeter.Result Run()
    {
        string folder = Directory.CreateTempSubdirectory("pindrift-bench-").FullName;
        try
        {
            using var settings = SettingsStore.Open(Path.Combine(folder, SettingsStore.DefaultFileName));
            for (int i = 0; i < Keys; i++)
            {
                settings.SetInt($"count.{i}", i);
                settings.SetString($"name.{i}", $"value {i}");
            }
            settings.Flush();
            int gems = 0;
            return FrameMeter.Measure($"settings write ({2 * Keys} keys)", warmup: 50, samples: 300, () =>
            {
                settings.SetInt("gems", ++gems);
                settings.Flush();
            });
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
