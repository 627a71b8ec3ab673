using System.Net;
using System.Net.Sockets;
using System.Text;

namespace PinDrift.Game.Tests.Remote;

/// <summary>
/// A real HTTP server on a free loopback port, for the remote fetch: it answers every request with what
/// <see cref="Answer"/> says. It can start later than the address is handed out, to play a server that is down.
/// </summary>
internal sealed class LocalDocumentServer : IDisposable
{
    private readonly CancellationTokenSource stopping = new();
    private HttpListener? listener;

    public LocalDocumentServer(bool start = true)
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        Port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        if (start) Start();
    }

    public int Port { get; }

    public Uri Address => new($"http://127.0.0.1:{Port}/config.json");

    /// <summary>How a request is answered; a JSON document by default.</summary>
    public Func<HttpListenerResponse, CancellationToken, Task> Answer { get; set; } = (response, _) => Text(response, "{}");

    public int Requests { get; private set; }

    public void Start()
    {
        listener = new HttpListener();
        listener.Prefixes.Add($"http://127.0.0.1:{Port}/");
        listener.Start();
        _ = Task.Run(Serve);
    }

    public void Serve(string document) => Answer = (response, _) => Text(response, document);

    public static async Task Text(HttpListenerResponse response, string body)
    {
        var bytes = Encoding.UTF8.GetBytes(body);
        response.ContentType = "application/json";
        response.ContentLength64 = bytes.Length;
        await response.OutputStream.WriteAsync(bytes);
        response.Close();
    }

    /// <summary>A body of <paramref name="megabytes"/> MB of spaces, sent in chunks without a length up front.</summary>
    public static async Task Huge(HttpListenerResponse response, int megabytes, CancellationToken stop)
    {
        response.SendChunked = true;
        var chunk = Encoding.ASCII.GetBytes(new string(' ', 1 << 20));
        for (int i = 0; i < megabytes; i++) await response.OutputStream.WriteAsync(chunk, stop);
        response.Close();
    }

    public void Dispose()
    {
        stopping.Cancel();
        listener?.Close();
    }

    private async Task Serve()
    {
        while (!stopping.IsCancellationRequested && listener is { IsListening: true } live)
        {
            HttpListenerContext context;
            try { context = await live.GetContextAsync(); }
            catch (Exception error) when (error is HttpListenerException or ObjectDisposedException or InvalidOperationException) { return; }
            Requests++;
            _ = Task.Run(async () =>
            {
                try { await Answer(context.Response, stopping.Token); }
                catch (Exception error) when (error is HttpListenerException or IOException or OperationCanceledException or ObjectDisposedException) { }
            });
        }
    }
}
