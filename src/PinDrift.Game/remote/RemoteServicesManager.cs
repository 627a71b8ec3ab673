using PinDrift.Engine;
using PinDrift.Game.Foundation.Singletons;

namespace PinDrift.Game.Remote;

/// <summary>
/// Fetches the remote document from its source, off the frame loop, and hands it to the
/// <see cref="RemoteController"/> on the main thread once it has arrived: the frame that finds the fetch
/// done takes it. A failed fetch (no answer, an error, a document that is not a JSON object or is too
/// large) is retried every <see cref="FetchTimeout"/> seconds without limit and warned about once per
/// kind of failure; the built-in values stay meanwhile. Without a source nothing is fetched.
/// </summary>
public sealed class RemoteServicesManager : MonoSingleton<RemoteServicesManager>
{
    private readonly CancellationTokenSource stopping = new();
    private Task<string>? fetching;
    private string? lastProblem;

    /// <summary>Seconds between a failed fetch and the next attempt.</summary>
    public float FetchTimeout { get; set; } = 3f;

    /// <summary>Where the document comes from; none: the built-in values stay in force.</summary>
    public IRemoteConfigSource? Source { get; set; }

    /// <summary>Runs once when the remote configuration starts, before its first fetch (the local A/B enrolment).</summary>
    public Action? OnStarting { get; set; }

    /// <summary>The fetching has started (a source is set).</summary>
    public bool ServicesReady { get; private set; }

    /// <summary>A document has been loaded; no more fetches follow.</summary>
    public bool IsLoaded { get; private set; }

    /// <summary>A fetch is under way.</summary>
    public bool IsFetching => fetching is not null;

    /// <summary>Fetches started so far.</summary>
    public int FetchCount { get; private set; }

    /// <summary>Raised once the remote configuration is set up and its first fetch has started.</summary>
    public static event Action? ServicesInitialized;

    protected override void Start()
    {
        if (Source is null)
        {
            Log.Info("[Remote] No remote configuration address; the built-in values stay in force.");
            return;
        }
        ServicesReady = true;
        OnStarting?.Invoke();
        FetchDataAsync();
        ServicesInitialized?.Invoke();
    }

    /// <summary>Starts a fetch on the thread pool unless one is under way; its result is taken by a later frame.</summary>
    public void FetchDataAsync()
    {
        if (Source is not { } source || fetching is not null) return;
        FetchCount++;
        var cancel = stopping.Token;
        fetching = Task.Run(() => source.FetchAsync(cancel), cancel);
    }

    protected override void Update()
    {
        if (fetching is not { IsCompleted: true } done) return;
        fetching = null;
        string? problem;
        if (done.IsCompletedSuccessfully)
        {
            var values = RemoteDocument.Parse(done.Result, out problem);
            if (values is not null)
            {
                IsLoaded = true;
                Log.Info($"[Remote] Loaded the remote configuration from {Source!.Address} (fetch {FetchCount}).");
                RemoteController.Instance?.LoadRemoteConfigData(values);
                return;
            }
        }
        else problem = done.Exception?.GetBaseException().Message ?? "the fetch was cancelled";
        Retry(problem!);
    }

    protected override void OnDestroy()
    {
        stopping.Cancel();
        stopping.Dispose();
        base.OnDestroy();
    }

    private void Retry(string problem)
    {
        if (problem != lastProblem)
            Log.Warning($"[Remote] FetchComplete was unsuccessful\nLastFetchStatus: {problem} ({Source!.Address}). The values in force stay; retrying every {FetchTimeout:0.#} s.");
        lastProblem = problem;
        StartSequence(RetryAfterTimeout());
    }

    private IEnumerator<object?> RetryAfterTimeout()
    {
        yield return Wait.RealSeconds(FetchTimeout);
        FetchDataAsync();
    }
}
