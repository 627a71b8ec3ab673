/*
 * Start builds a command line for PinDrift.dll, runs it with or without a display, and returns the
 * exit code and both output texts. It does not judge the exit code, which is left to the calling
 * test; only a failed start or a timeout throws.
 */
using System.Diagnostics;

namespace PinDrift.Game.Tests.Window;

/// <summary>Runs the built game (the copy beside the tests) as its own process and collects what it printed.</summary>
internal sealed record ExecutableRun(int ExitCode, string StandardOutput, string StandardError)
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(120);

    /// <summary>
    /// Null when no PATH folder holds the tool; Start then tries the bare name.
    /// </summary>
    public static string? XvfbRunPath { get; } = FindOnPath("xvfb-run");

    /// <param name="appFolder">The folder of the game to run; the copy beside the tests unless given.</param>
    public static ExecutableRun Start(IEnumerable<string> arguments, bool underXvfb = false, bool withoutDisplay = false, string? appFolder = null)
    {
        string dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet";
        var start = new ProcessStartInfo(underXvfb ? XvfbRunPath ?? "xvfb-run" : dotnet)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            WorkingDirectory = AppContext.BaseDirectory,
        };
        // Here xvfb-run is the program started, so dotnet becomes its argument and must precede
        // the DLL path. The -a option picks a free display number.
        if (underXvfb)
        {
            start.ArgumentList.Add("-a");
            start.ArgumentList.Add(dotnet);
        }
        start.ArgumentList.Add(Path.Combine(appFolder ?? AppContext.BaseDirectory, "PinDrift.dll"));
        foreach (var argument in arguments) start.ArgumentList.Add(argument);
        if (withoutDisplay)
        {
            // Changes only the child's environment, not that of the tests.
            start.Environment.Remove("DISPLAY");
            start.Environment.Remove("WAYLAND_DISPLAY");
        }

        using var process = Process.Start(start) ?? throw new InvalidOperationException($"Could not start {start.FileName}.");
        // Both streams are read while the game runs; otherwise a full pipe would block it and the
        // wait would time out.
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(Timeout))
        {
            // Under xvfb-run the game is a descendant process, so killing only the started one
            // could leave it running.
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"PinDrift did not finish within {Timeout.TotalSeconds} s.");
        }
        return new ExecutableRun(process.ExitCode, output.Result, error.Result);
    }

    private static string? FindOnPath(string name)
    {
        foreach (var folder in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            var candidate = Path.Combine(folder, name);
            if (File.Exists(candidate)) return candidate;
        }
        return null;
    }
}
