/*
 * Downloads the remote document as text through one HTTP client shared by all instances.
 * FetchAsync checks the status and declared length first, then streams the body through
 * LimitedText, which counts the bytes that really arrive. Failures reach the caller as exceptions.
 */
namespace PinDrift.Game.Remote;

/// <summary>The document at an http or https address, fetched anew each time with a time limit and a size limit.</summary>
public sealed class HttpRemoteConfigSource : IRemoteConfigSource
{
    /// <summary>
    /// Pooled connections are replaced after two minutes, so a long-running process picks up DNS
    /// changes.
    /// </summary>
    private static readonly HttpClient client = new(new SocketsHttpHandler { PooledConnectionLifetime = TimeSpan.FromMinutes(2) })
    {
        // Each fetch carries its own limit; this one only stops the client from waiting forever.
        Timeout = Timeout.InfiniteTimeSpan,
        MaxResponseContentBufferSize = RemoteConfigSources.MAX_DOCUMENT_BYTES,
    };

    private readonly Uri address;
    private readonly TimeSpan timeLimit;

    public HttpRemoteConfigSource(Uri address, TimeSpan timeLimit)
    {
        this.address = address;
        this.timeLimit = timeLimit;
    }

    public string Address => address.ToString();

    public async Task<string> FetchAsync(CancellationToken cancel)
    {
        using var limit = CancellationTokenSource.CreateLinkedTokenSource(cancel);
        // The clock covers headers and body together, since both waits use this linked token.
        limit.CancelAfter(timeLimit);
        using var request = new HttpRequestMessage(HttpMethod.Get, address);
        request.Headers.CacheControl = new System.Net.Http.Headers.CacheControlHeaderValue { NoCache = true, NoStore = true };
        try
        {
            using var response = await client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, limit.Token).ConfigureAwait(false);
            response.EnsureSuccessStatusCode();
            // A missing length compares as false and passes on to the counted read; a declared
            // 1,048,577 bytes is refused before the body is read.
            if (response.Content.Headers.ContentLength > RemoteConfigSources.MAX_DOCUMENT_BYTES)
                throw new InvalidDataException($"the document is {response.Content.Headers.ContentLength} bytes, more than {RemoteConfigSources.MAX_DOCUMENT_BYTES}");
            await using var body = await response.Content.ReadAsStreamAsync(limit.Token).ConfigureAwait(false);
            return await LimitedText.ReadAsync(body, limit.Token).ConfigureAwait(false);
        }
        catch (OperationCanceledException) when (!cancel.IsCancellationRequested)
        {
            // Reached when the time limit ran out; the caller's own cancel skips this catch and
            // stays a cancellation.
            throw new TimeoutException($"no answer within {timeLimit.TotalSeconds:0.#} s");
        }
    }
}
