namespace PinDrift.Game.Remote;

/// <summary>A document in a local file, for offline use; read anew each time.</summary>
public sealed class FileRemoteConfigSource(string path) : IRemoteConfigSource
{
    public string Address => "file:" + path;

    public async Task<string> FetchAsync(CancellationToken cancel)
    {
        await using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, 4096, useAsync: true);
        return await LimitedText.ReadAsync(file, cancel).ConfigureAwait(false);
    }
}
