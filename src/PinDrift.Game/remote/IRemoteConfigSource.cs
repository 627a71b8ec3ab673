namespace PinDrift.Game.Remote;

/// <summary>
/// Where the remote document comes from. A fetch runs off the frame loop and either gives the whole
/// document's text or fails with an exception that says why; it caches nothing.
/// </summary>
public interface IRemoteConfigSource
{
    /// <summary>The address, for the log.</summary>
    string Address { get; }

    Task<string> FetchAsync(CancellationToken cancel);
}
