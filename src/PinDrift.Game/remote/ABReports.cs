using PinDrift.Game.Economy.Save.Records;

namespace PinDrift.Game.Remote;

/// <summary>
/// The A/B group changes waiting for the analytics front end, oldest first, which sends each as the
/// event "ab_group" and then takes them. They live for the process, as the loaded values do.
/// </summary>
public static class ABReports
{
    private static readonly List<ABData> pending = new();

    public static IReadOnlyList<ABData> Pending => pending;

    public static void Enqueue(IEnumerable<ABData> reports) => pending.AddRange(reports);

    /// <summary>Hands over every waiting report and forgets them.</summary>
    public static IReadOnlyList<ABData> TakeAll()
    {
        var taken = pending.ToArray();
        pending.Clear();
        return taken;
    }
}
