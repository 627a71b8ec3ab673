namespace PinDrift.Game.Remote;

/// <summary>One change of the A/B label for analytics: "add" or "remove", and the label "test:group".</summary>
public sealed record ABReport(string Action, string CombinedAB)
{
    public override string ToString() => "Action: " + Action + " CombinedAB: " + CombinedAB;
}

/// <summary>Where the A/B group the service assigns is kept; it answers the label changes to report, in order.</summary>
public interface IABGroupStore
{
    IReadOnlyList<ABReport> Store(string testGroup, string testName);
}

/// <summary>
/// The A/B group changes waiting for the analytics front end, oldest first, which sends each as the
/// event "ab_group" and then takes them. The remote controller holds them for the process.
/// </summary>
public sealed class ABReports
{
    private readonly List<ABReport> pending = new();

    public void Enqueue(IEnumerable<ABReport> reports) => pending.AddRange(reports);

    /// <summary>Hands over every waiting report and forgets them.</summary>
    public IReadOnlyList<ABReport> TakeAll()
    {
        var taken = pending.ToArray();
        pending.Clear();
        return taken;
    }
}
