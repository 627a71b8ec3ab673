using System.Diagnostics.Tracing;

namespace PinDrift.Bench;

/// <summary>
/// With PINDRIFT_BENCH_ALLOCATIONS set, names the types behind the runtime's allocation ticks (one
/// about every 100 KB allocated), to find what a measured loop still allocates.
/// </summary>
internal sealed class AllocationTicks : EventListener
{
    private readonly Dictionary<string, int> counts = new();

    public bool Listening { get; set; }

    public static AllocationTicks? StartIfAsked() =>
        Environment.GetEnvironmentVariable("PINDRIFT_BENCH_ALLOCATIONS") is null ? null : new AllocationTicks();

    protected override void OnEventSourceCreated(EventSource source)
    {
        // Keyword 0x1 is the GC's; AllocationTick comes at the verbose level.
        if (source.Name == "Microsoft-Windows-DotNETRuntime") EnableEvents(source, EventLevel.Verbose, (EventKeywords)0x1);
    }

    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        if (!Listening || e.EventName != "GCAllocationTick_V4" || e.Payload is null) return;
        int index = e.PayloadNames!.IndexOf("TypeName");
        string type = index >= 0 ? e.Payload[index]?.ToString() ?? "?" : "?";
        lock (counts) counts[type] = counts.GetValueOrDefault(type) + 1;
    }

    public void Report()
    {
        lock (counts)
            foreach (var (type, count) in counts.OrderByDescending(pair => pair.Value))
                Console.WriteLine($"  allocation ticks: {count} x {type}");
    }
}
