using System.Globalization;
using System.Text;
using PinDrift.Engine;

namespace PinDrift.Game.Services.Identity;

/// <summary>
/// The install identity lookup: up to <see cref="RetryAttempts"/> + 1 requests to the provider, each
/// given <see cref="TimeoutSeconds"/> to answer, with a pause of <see cref="RetryIntervalSeconds"/>
/// after each failure (the last too). Ticked with real seconds; raises <see cref="ApplicationIdReady"/>
/// once, then holds the result. The identifier is never logged, only a short hash of it.
/// </summary>
public sealed class ApplicationIdentity
{
    public const string TAG = "[ApplicationIdentity]: ";

    private readonly IIdentityProvider provider;
    private readonly StringBuilder failures = new();
    private int attempt;
    private float waited;
    private bool pausing;
    private (bool Success, string Text)? answer;

    public ApplicationIdentity(IIdentityProvider provider) => this.provider = provider;

    public float TimeoutSeconds { get; init; } = 5f;

    public float RetryIntervalSeconds { get; init; } = 5f;

    public int RetryAttempts { get; init; } = 1;

    public int Attempts => Math.Max(0, RetryAttempts) + 1;

    public ApplicationDataResult Result { get; private set; } = ApplicationDataResult.NotReady;

    /// <summary>The final failure text, once the lookup failed.</summary>
    public string FailureMessage { get; private set; } = "";

    public event Action<ApplicationDataResult>? ApplicationIdReady;

    public bool IsStarted => attempt > 0;

    public void Start()
    {
        if (IsStarted) return;
        Request();
    }

    /// <returns>True once the lookup has ended.</returns>
    public bool Tick(float realSeconds)
    {
        if (Result.Ready || !IsStarted) return Result.Ready;
        waited += realSeconds;
        if (!pausing) Evaluate();
        else if (waited >= RetryIntervalSeconds)
        {
            if (attempt >= Attempts) Fail();
            else Request();
        }
        return Result.Ready;
    }

    /// <summary>Ends the running attempt when its answer has come (a success with an empty id does not count) or its time is up.</summary>
    private void Evaluate()
    {
        if (answer is { Success: true } found && found.Text.Length > 0) Complete(new ApplicationDataResult(true, true, found.Text));
        else if (answer is { Success: false } error) AttemptFailed(error.Text);
        else if (waited >= TimeoutSeconds) AttemptFailed("Timeout (" + TimeSpan.FromSeconds(TimeoutSeconds).ToString("c", CultureInfo.InvariantCulture) + "s)");
    }

    private void Request()
    {
        attempt++;
        waited = 0;
        pausing = false;
        answer = null;
        int asked = attempt;
        try
        {
            // A late answer to an earlier attempt is not this attempt's answer.
            provider.GetAppId(id => { if (asked == attempt) answer = (true, id ?? ""); }, error => { if (asked == attempt) answer = (false, error ?? "Null"); });
        }
        catch (Exception error)
        {
            answer = (false, error.Message);
        }
        Evaluate();
    }

    private void AttemptFailed(string message)
    {
        failures.Append("\n(").Append(attempt.ToString(CultureInfo.InvariantCulture)).Append(") ").Append(message);
        pausing = true;
        waited = 0;
    }

    private void Fail()
    {
        string text = $"Failed to request application identity after {Attempts} attempts:{failures}";
        Log.Warning(TAG + text);
        FailureMessage = TAG + text;
        Complete(new ApplicationDataResult(true, false, ""));
    }

    private void Complete(ApplicationDataResult result)
    {
        ApplicationIdReady?.Invoke(result);
        Result = result;
        if (result.Success) Log.Info(TAG + "Application Id : " + ApplicationDataResult.ShortHash(result.Id) + " (hash)");
        else Log.Error(TAG + "Something went wrong : " + FailureMessage);
    }
}
