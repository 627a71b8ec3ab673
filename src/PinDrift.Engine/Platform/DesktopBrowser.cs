using System.ComponentModel;
using System.Diagnostics;

namespace PinDrift.Engine;

/// <summary>
/// Hands an address to the system's opener (xdg-open, open, or the Windows shell) as a single argument,
/// never through a shell command line, so no address can smuggle in a command.
/// </summary>
public sealed class DesktopBrowser : IBrowser
{
    private readonly Func<ProcessStartInfo, bool> startProcess;

    public DesktopBrowser() : this(StartDetached) { }

    /// <param name="startProcess">Starts the opener; tests pass a fake that records what it was given.</param>
    public DesktopBrowser(Func<ProcessStartInfo, bool> startProcess) => this.startProcess = startProcess;

    public bool Open(string url)
    {
        if (!WebAddress.TryParse(url, out var address)) return WebAddress.Refuse(url);
        try
        {
            return startProcess(StartInfoFor(address));
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            Log.Warning($"[Browser] Could not open {address.AbsoluteUri}: {e.Message}");
            return false;
        }
    }

    private static ProcessStartInfo StartInfoFor(Uri address)
    {
        if (OperatingSystem.IsWindows()) return new ProcessStartInfo(address.AbsoluteUri) { UseShellExecute = true };
        var info = new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open") { UseShellExecute = false };
        info.ArgumentList.Add(address.AbsoluteUri);
        return info;
    }

    private static bool StartDetached(ProcessStartInfo info)
    {
        using var process = Process.Start(info);
        return process is not null;
    }
}
