using System.Net.NetworkInformation;
using System.Net.Sockets;

namespace PinDrift.Engine;

/// <summary>Whether the outside world can be reached at all, so the game can say so before trying.</summary>
public interface INetworkReachability
{
    bool IsReachable { get; }
}

/// <summary>
/// The system's answer, kept by <see cref="NetworkWatch"/>: asking the system lists every network
/// interface (about 70 KB on Linux each time), too much for the frame of a button press or a service's start.
/// </summary>
public sealed class DesktopNetworkReachability : INetworkReachability
{
    private static readonly Lazy<NetworkWatch> watch = new(() => new NetworkWatch(AskSystem, FollowSystem));

    /// <summary>Starts watching at once, so that the first question, usually frames later, finds the answer ready.</summary>
    public DesktopNetworkReachability() => _ = watch.Value;

    public bool IsReachable => watch.Value.IsReachable;

    private static bool AskSystem()
    {
        try
        {
            return NetworkInterface.GetIsNetworkAvailable();
        }
        catch (NetworkInformationException)
        {
            return false;
        }
    }

    /// <summary>The runtime raises the notices on its own threads when an interface comes or goes.</summary>
    private static bool FollowSystem(Action<bool> changed)
    {
        try
        {
            NetworkChange.NetworkAvailabilityChanged += (_, change) => changed(change.IsAvailable);
            return true;
        }
        catch (Exception error) when (error is NetworkInformationException or SocketException or PlatformNotSupportedException)
        {
            Log.Warning($"[Network] Changes of availability cannot be followed here ({error.Message}); each question asks the system.");
            return false;
        }
    }
}

public sealed class FixedNetworkReachability(bool isReachable = true) : INetworkReachability
{
    public bool IsReachable { get; set; } = isReachable;
}
