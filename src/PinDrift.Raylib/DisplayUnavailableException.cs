namespace PinDrift.Raylib;

/// <summary>Thrown before opening a window where there is no display to open it on.</summary>
public sealed class DisplayUnavailableException : Exception
{
    public const string Explanation = "PinDrift needs a display: run it in a desktop session, under xvfb-run, or with --headless";

    public DisplayUnavailableException() : base(Explanation) { }

    /// <summary>
    /// Opening a window without a display kills the process inside native code, beyond the reach of
    /// exception handling, so the environment is checked first (on Linux and the BSDs, where a display
    /// server is named by DISPLAY or WAYLAND_DISPLAY).
    /// </summary>
    public static void ThrowIfNoDisplay(Func<string, string?> environment)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return;
        if (string.IsNullOrEmpty(environment("DISPLAY")) && string.IsNullOrEmpty(environment("WAYLAND_DISPLAY")))
            throw new DisplayUnavailableException();
    }
}
