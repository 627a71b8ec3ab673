using System.Diagnostics;

namespace PinDrift.Engine;

/// <summary>
/// Where a launch spends its time before the first frame: with PINDRIFT_STARTUP_LOG set, each
/// <see cref="Mark"/> writes the milliseconds since the process started to standard error.
/// </summary>
public static class StartupTimeline
{
    public const string EnvironmentVariable = "PINDRIFT_STARTUP_LOG";

    private static readonly bool enabled = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable(EnvironmentVariable));
    private static readonly DateTime processStart = enabled ? Process.GetCurrentProcess().StartTime.ToUniversalTime() : default;

    public static void Mark(string stage)
    {
        if (!enabled) return;
        Console.Error.WriteLine($"startup {(DateTime.UtcNow - processStart).TotalMilliseconds,8:F1} ms  {stage}");
    }
}
