namespace PinDrift.Bench;

/// <summary>
/// The bytes each measured frame allocated. Events (a piece laid, a gem taken, a save) may allocate on the
/// frame they happen; a steady per-frame path that allocates shows up in most frames, so the guard fails
/// when more than one frame in <see cref="MAX_ALLOCATING_SHARE"/>'s share does.
/// </summary>
internal sealed class FrameAllocations(int frames)
{
    /// <summary>A run lays a piece or takes a gem about once a second (every 60 frames): a twentieth leaves room for that and no more.</summary>
    public const double MAX_ALLOCATING_SHARE = 0.05;

    private const int LISTED = 8;

    private readonly long[] bytes = new long[frames];
    private int next;

    public void Add(long frameBytes) => bytes[next++] = frameBytes;

    public int AllocatingFrames => bytes.Take(next).Count(b => b > 0);

    public bool Passed => AllocatingFrames <= MAX_ALLOCATING_SHARE * next;

    public override string ToString()
    {
        var largest = bytes.Take(next).Select((b, frame) => (b, frame)).Where(pair => pair.b > 0)
            .OrderByDescending(pair => pair.b).Take(LISTED).Select(pair => $"frame {pair.frame}: {pair.b} B");
        return $"  frames that allocated: {AllocatingFrames} of {next} (guard: at most {MAX_ALLOCATING_SHARE:P0}, {(Passed ? "passed" : "FAILED")}); largest: {string.Join(", ", largest)}";
    }
}
