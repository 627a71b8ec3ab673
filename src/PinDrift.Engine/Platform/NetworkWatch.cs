namespace PinDrift.Engine;

/// <summary>
/// Whether the network is available, asked of the system once on another thread and then kept current
/// by the system's availability notices, so that reading it costs nothing. Read before the first answer
/// has come, it asks the system there and then; where notices cannot be followed it asks on every read.
/// </summary>
internal sealed class NetworkWatch
{
    private const int Unknown = -1;

    private readonly Func<bool> askSystem;
    private readonly bool followsNotices;
    private int state = Unknown;

    /// <param name="askSystem">The system's answer now (a slow question).</param>
    /// <param name="follow">Subscribes the given handler to the system's notices; false when it cannot.</param>
    public NetworkWatch(Func<bool> askSystem, Func<Action<bool>, bool> follow)
    {
        this.askSystem = askSystem;
        followsNotices = follow(Changed);
        if (followsNotices) _ = Task.Run(() => Learn(askSystem()));
    }

    public bool IsReachable
    {
        get
        {
            if (!followsNotices) return askSystem();
            int known = Volatile.Read(ref state);
            if (known != Unknown) return known == 1;
            bool now = askSystem();
            Learn(now);
            return now;
        }
    }

    /// <summary>A notice of a change: it replaces whatever was known.</summary>
    private void Changed(bool available) => Volatile.Write(ref state, available ? 1 : 0);

    /// <summary>A first answer counts only while nothing is known, so that it never overwrites a later notice.</summary>
    private void Learn(bool available) => Interlocked.CompareExchange(ref state, available ? 1 : 0, Unknown);
}
