using PinDrift.Engine;

namespace PinDrift.Game.Services.Analytics;

/// <summary>
/// The one gate between the game's events and the sink. Until the player's analytics consent is known,
/// events wait here in order, at most <see cref="Capacity"/> of them (beyond it the oldest go, counted
/// in one warning). Granted: the waiting events are written in order, later ones at once. Not granted
/// (declined, or never answered): nothing is kept and nothing is written. Readiness depends only on the
/// consent answer, never on the remote configuration arriving. The waiting events lie in storage made
/// once, and each is written through one record lent to the sink, so posting an event makes nothing new.
/// </summary>
public sealed class AnalyticsOutbox
{
    public const int DEFAULT_CAPACITY = 256;

    private readonly AnalyticsWaitingRoom waiting;
    private readonly AnalyticsRecord lent = new();
    private IAnalyticsSink? sink;
    private bool warnedOfDrops;

    public AnalyticsOutbox(int capacity = DEFAULT_CAPACITY)
    {
        Capacity = capacity;
        waiting = new AnalyticsWaitingRoom(Math.Max(1, capacity));
    }

    public int Capacity { get; }

    /// <summary>Null while consent is not known; then whether analytics may be written.</summary>
    public bool? Granted { get; private set; }

    public int WaitingCount => waiting.Count;

    /// <summary>Events dropped from the full buffer so far.</summary>
    public int Dropped { get; private set; }

    public void Post(AnalyticsRecord record) => Post(record.RaisedUtc, record.Service, record.Name, record.ParameterSpan);

    /// <summary>An event given by its parts, which the outbox copies: the caller may reuse what it passed at once.</summary>
    public void Post(DateTime raisedUtc, string service, string name, ReadOnlySpan<AnalyticsParameter> parameters)
    {
        if (Granted == false) return;
        if (Granted == true && sink is not null)
        {
            lent.Refill(raisedUtc, service, name);
            foreach (var parameter in parameters) lent.Add(parameter);
            WriteLent(sink);
            return;
        }
        Wait(raisedUtc, service, name, parameters);
    }

    private void Wait(DateTime raisedUtc, string service, string name, ReadOnlySpan<AnalyticsParameter> parameters)
    {
        if (waiting.IsFull)
        {
            waiting.DropOldest();
            Dropped++;
            if (!warnedOfDrops)
            {
                warnedOfDrops = true;
                Log.Warning($"[Analytics] More than {Capacity} events waited for the consent answer; the oldest are dropped.");
            }
        }
        waiting.Add(raisedUtc, service, name, parameters);
    }

    /// <summary>The player's answer: granted writes what waited, in order, and everything later; refused forgets it all.</summary>
    public void SetConsent(bool granted, IAnalyticsSink output)
    {
        sink = output;
        Granted = granted;
        if (!granted)
        {
            waiting.Clear();
            return;
        }
        while (waiting.TakeOldest(lent)) WriteLent(output);
    }

    /// <summary>Consent withdrawn after it was given: nothing more is written, and what the sink holds is deleted.</summary>
    public void Withdraw()
    {
        waiting.Clear();
        Granted = false;
        sink?.Clear();
    }

    private void WriteLent(IAnalyticsSink output)
    {
        output.Write(lent);
        lent.Empty();
    }
}
