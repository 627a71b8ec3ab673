namespace PinDrift.Game.Remote;

/// <summary>Turns an address into its source: http and https go over the network, <c>file:</c> reads a local file.</summary>
public static class RemoteConfigSources
{
    /// <summary>The largest document taken; a larger one is refused whole.</summary>
    public const int MAX_DOCUMENT_BYTES = 1 << 20;

    public static readonly TimeSpan FetchTimeLimit = TimeSpan.FromSeconds(5);

    /// <summary>The source of <paramref name="address"/>, or none with the reason the address is not one.</summary>
    public static IRemoteConfigSource? TryCreate(string address, out string? problem)
    {
        problem = null;
        if (address.StartsWith("file:", StringComparison.OrdinalIgnoreCase))
        {
            string path = Uri.TryCreate(address, UriKind.Absolute, out var fileUri) && fileUri.IsFile ? fileUri.LocalPath : address["file:".Length..];
            if (path.Length > 0) return new FileRemoteConfigSource(Path.GetFullPath(path));
            problem = $"'{address}' names no file";
            return null;
        }
        if (Uri.TryCreate(address, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https" && uri.Host.Length > 0)
            return new HttpRemoteConfigSource(uri, FetchTimeLimit);
        problem = $"'{address}' is not an http, https or file: address";
        return null;
    }
}
