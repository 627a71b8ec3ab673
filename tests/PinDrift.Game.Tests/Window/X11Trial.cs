using System.Diagnostics;

namespace PinDrift.Game.Tests.Window;

/// <summary>
/// Plays the built game in a real window under a virtual X server with X11 input (xdotool), as a person
/// at the mouse would: the steps are shell lines run once the window has shown its first frames, with
/// X, Y, WIDTH and HEIGHT set to the window's place and the helper <c>at FX FY</c> giving the screen point
/// at those fractions of the window. A press is held for 80 ms, longer than a frame.
/// </summary>
internal static class X11Trial
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(120);

    public static string? XdotoolPath { get; } = Find("xdotool");

    private const string Script = """
        "${DOTNET:-dotnet}" "$1" --data-dir "$2" >/dev/null 2>&1 & game=$!
        for i in $(seq 1 80); do wid=$(xdotool search --pid $game 2>/dev/null | tail -1); [ -n "$wid" ] && break; sleep 0.5; done
        [ -n "$wid" ] || { echo "no window appeared" >&2; kill $game; exit 3; }
        sleep 4
        eval "$(xdotool getwindowgeometry --shell "$wid")"
        at() { echo "$(awk -v a="$X" -v w="$WIDTH" -v f="$1" 'BEGIN{printf "%d", a + w * f}') $(awk -v a="$Y" -v h="$HEIGHT" -v f="$2" 'BEGIN{printf "%d", a + h * f}')"; }
        click() { xdotool mousemove $(at "$1" "$2"); sleep 0.2; xdotool mousedown 1; sleep 0.08; xdotool mouseup 1; }
        . "$3"
        kill $game; wait $game 2>/dev/null
        exit 0
        """;

    /// <summary>Runs <paramref name="steps"/> (shell lines using <c>click FX FY</c>, <c>sleep</c>, xdotool) against the game over <paramref name="dataDir"/>.</summary>
    public static (int ExitCode, string Error) Run(string dataDir, string steps)
    {
        string folder = Directory.CreateTempSubdirectory("pindrift-x11-").FullName;
        try
        {
            string script = Path.Combine(folder, "trial.sh"), stepsFile = Path.Combine(folder, "steps.sh");
            File.WriteAllText(script, Script);
            File.WriteAllText(stepsFile, steps);
            var start = new ProcessStartInfo(ExecutableRun.XvfbRunPath ?? "xvfb-run") { RedirectStandardError = true, RedirectStandardOutput = true };
            foreach (var argument in new[] { "-a", "-s", "-screen 0 1080x1920x24", "bash", script, Path.Combine(AppContext.BaseDirectory, "PinDrift.dll"), dataDir, stepsFile })
                start.ArgumentList.Add(argument);
            if (Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host) start.Environment["DOTNET"] = host;
            using var process = Process.Start(start) ?? throw new InvalidOperationException("Could not start xvfb-run.");
            var error = process.StandardError.ReadToEndAsync();
            _ = process.StandardOutput.ReadToEndAsync();
            if (!process.WaitForExit(Timeout))
            {
                process.Kill(entireProcessTree: true);
                throw new TimeoutException($"The X11 trial did not finish within {Timeout.TotalSeconds} s.");
            }
            return (process.ExitCode, error.Result);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static string? Find(string name) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Select(folder => Path.Combine(folder, name)).FirstOrDefault(File.Exists);
}

/// <summary>A window test that also needs xdotool for its input; skipped with the reason where either tool is missing.</summary>
public sealed class X11FactAttribute : FactAttribute
{
    public X11FactAttribute()
    {
        if (ExecutableRun.XvfbRunPath is null) Skip = "xvfb-run not found; install xvfb to run the window test";
        else if (X11Trial.XdotoolPath is null) Skip = "xdotool not found; install xdotool to drive the window with X11 input";
    }
}
