namespace PinDrift.Game.Remote;

/// <summary>Reads a stream as UTF-8 text, refusing it once it grows past the document size limit.</summary>
internal static class LimitedText
{
    public static async Task<string> ReadAsync(Stream stream, CancellationToken cancel)
    {
        using var kept = new MemoryStream();
        var buffer = new byte[16384];
        int read;
        while ((read = await stream.ReadAsync(buffer, cancel).ConfigureAwait(false)) > 0)
        {
            if (kept.Length + read > RemoteConfigSources.MAX_DOCUMENT_BYTES)
                throw new InvalidDataException($"the document is larger than {RemoteConfigSources.MAX_DOCUMENT_BYTES} bytes");
            kept.Write(buffer, 0, read);
        }
        return System.Text.Encoding.UTF8.GetString(kept.GetBuffer(), 0, (int)kept.Length);
    }
}
