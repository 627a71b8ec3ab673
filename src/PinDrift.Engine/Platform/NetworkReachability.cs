using System.Net.NetworkInformation;

namespace PinDrift.Engine;

/// <summary>Whether the outside world can be reached at all, so the game can say so before trying.</summary>
public interface INetworkReachability
{
    bool IsReachable { get; }
}

public sealed class DesktopNetworkReachability : INetworkReachability
{
    public bool IsReachable
    {
        get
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
    }
}

public sealed class FixedNetworkReachability(bool isReachable = true) : INetworkReachability
{
    public bool IsReachable { get; set; } = isReachable;
}
