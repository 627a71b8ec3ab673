namespace PinDrift.Game.Services.Analytics;

/// <summary>
/// The events that wait for the consent answer, oldest first, in storage that is made once and reused: a
/// ring of entries and a ring of their parameters, each entry's parameters next to each other in order, so
/// that dropping the oldest entry frees the parameters at the ring's start. The parameters' ring grows only
/// when a longer wait than any before needs it.
/// </summary>
internal sealed class AnalyticsWaitingRoom
{
    // Room made at the first wait: most events carry at most this many parameters.
    private const int PARAMETERS_PER_EVENT = 4;

    private readonly record struct Entry(DateTime RaisedUtc, string Service, string Name, int First, int Count);

    private readonly int capacity;
    private Entry[] entries = [];
    private AnalyticsParameter[] parameters = [];
    private int head, parameterHead, parameterCount;

    public AnalyticsWaitingRoom(int capacity) => this.capacity = capacity;

    public int Count { get; private set; }

    public bool IsFull => Count >= capacity;

    /// <summary>Adds an event after the others; the caller makes room first when <see cref="IsFull"/>.</summary>
    public void Add(DateTime raisedUtc, string service, string name, ReadOnlySpan<AnalyticsParameter> values)
    {
        if (entries.Length == 0)
        {
            entries = new Entry[capacity];
            parameters = new AnalyticsParameter[capacity * PARAMETERS_PER_EVENT];
        }
        int count = values.Length;
        if (parameterCount + count > parameters.Length) Grow(parameterCount + count);
        int first = (parameterHead + parameterCount) % parameters.Length;
        int slot = first;
        foreach (var value in values)
        {
            parameters[slot] = value;
            slot = (slot + 1) % parameters.Length;
        }
        parameterCount += count;
        entries[(head + Count) % capacity] = new Entry(raisedUtc, service, name, first, count);
        Count++;
    }

    /// <summary>Fills <paramref name="record"/> with the oldest event and forgets that one; false when none waits.</summary>
    public bool TakeOldest(AnalyticsRecord record)
    {
        if (Count == 0) return false;
        var entry = entries[head];
        record.Refill(entry.RaisedUtc, entry.Service, entry.Name);
        for (int i = 0; i < entry.Count; i++) record.Add(parameters[(entry.First + i) % parameters.Length]);
        DropOldest();
        return true;
    }

    public void DropOldest()
    {
        if (Count == 0) return;
        var entry = entries[head];
        for (int i = 0; i < entry.Count; i++) parameters[(entry.First + i) % parameters.Length] = default;
        entries[head] = default;
        parameterHead = (parameterHead + entry.Count) % parameters.Length;
        parameterCount -= entry.Count;
        head = (head + 1) % capacity;
        Count--;
    }

    public void Clear()
    {
        while (Count > 0) DropOldest();
    }

    /// <summary>Moves the parameters, oldest first, to the start of a larger ring and points the entries at their new places.</summary>
    private void Grow(int needed)
    {
        var larger = new AnalyticsParameter[Math.Max(needed, parameters.Length * 2)];
        for (int i = 0; i < parameterCount; i++) larger[i] = parameters[(parameterHead + i) % parameters.Length];
        for (int i = 0; i < Count; i++)
        {
            ref var entry = ref entries[(head + i) % capacity];
            int moved = (entry.First - parameterHead + parameters.Length) % parameters.Length;
            entry = entry with { First = moved };
        }
        parameters = larger;
        parameterHead = 0;
    }
}
