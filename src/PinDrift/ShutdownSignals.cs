using System.Runtime.InteropServices;

namespace PinDrift;

/// <summary>
/// Ctrl+C (SIGINT) and SIGTERM ask the game to stop after the frame it is in, instead of killing it: the
/// loop ends, the settings are flushed as at a window close, and no progress is lost.
/// </summary>
internal sealed class ShutdownSignals : IDisposable
{
    private readonly PosixSignalRegistration[] registrations;
    private volatile bool requested;

    public ShutdownSignals()
    {
        registrations = [PosixSignalRegistration.Create(PosixSignal.SIGINT, Handle), PosixSignalRegistration.Create(PosixSignal.SIGTERM, Handle)];
    }

    public bool StopRequested => requested;

    public void Dispose()
    {
        foreach (var registration in registrations) registration.Dispose();
    }

    private void Handle(PosixSignalContext context)
    {
        context.Cancel = true;
        requested = true;
    }
}
