using PinDrift.Game.Economy.Save.Records;

namespace PinDrift.Game.Remote;

/// <summary>
/// The A/B group changes waiting for the analytics front end, oldest first, which sends each as the
/// event "ab_group" and then takes them. The remote controller holds them for the process.
/// </summary>
public sealed class ABReports
{
    private readonly List<ABData> pending = new();

    public void Enqueue(IEnumerable<ABData> reports) => pending.AddRange(reports);

    /// <summary>Hands over every waiting report and forgets them.</summary>
    public IReadOnlyList<ABData> TakeAll()
    {
        var taken = pending.ToArray();
        pending.Clear();
        return taken;
    }
}
