/*
 * Runs a step unmeasured, collects garbage, then times each further step and reports the median,
 * the 95th percentile and the mean bytes allocated. Only allocations on the calling thread count.
 */
using System.Diagnostics;

namespace PinDrift.Bench;

/// <summary>Times a repeated step and counts the bytes it allocates on this thread, after a warm-up.</summary>
internal static class FrameMeter
{
    public readonly record struct Result(string Name, int Samples, double MedianMicroseconds, double P95Microseconds, double BytesPerStep)
    {
        public override string ToString() =>
            $"{Name}: median {MedianMicroseconds:F1} us, p95 {P95Microseconds:F1} us, {BytesPerStep:F2} bytes allocated per step over {Samples} steps";
    }

    public static Result Measure(string name, int warmup, int samples, Action step)
    {
        for (int i = 0; i < warmup; i++) step();
        GC.Collect();
        GC.WaitForPendingFinalizers();

        var ticks = new long[samples];
        // Read after the ticks array is created, so the meter's own buffer is not charged to the
        // step.
        long bytesBefore = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < samples; i++)
        {
            long start = Stopwatch.GetTimestamp();
            step();
            ticks[i] = Stopwatch.GetTimestamp() - start;
        }
        long bytes = GC.GetAllocatedBytesForCurrentThread() - bytesBefore;

        Array.Sort(ticks);
        double toMicro = 1_000_000.0 / Stopwatch.Frequency;
        // Picks from the sorted times by index: 3000 samples give entries 1500 and 2850. At least
        // one sample is required.
        return new Result(name, samples, ticks[samples / 2] * toMicro, ticks[(int)(samples * 0.95)] * toMicro, bytes / (double)samples);
    }
}
