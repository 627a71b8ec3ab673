using System.Diagnostics;

namespace PinDrift.Bench;

/// <summary>
/// Frames of a real window, paced at 60 a second as the game paces them: the process's CPU time
/// (every thread, the software rasteriser's included), the wall-clock time and the quads drawn,
/// summed over the blocks of frames measured.
/// </summary>
internal sealed class WindowMeter(string name)
{
    private double cpuMilliseconds, seconds;
    private long frames, quads;

    public double CpuMillisecondsPerFrame => cpuMilliseconds / frames;

    public double FramesPerSecond => frames / seconds;

    public double QuadsPerFrame => quads / (double)frames;

    public void Measure(int count, Func<int> frame)
    {
        var process = Process.GetCurrentProcess();
        process.Refresh();
        var cpuBefore = process.TotalProcessorTime;
        long start = Stopwatch.GetTimestamp();
        for (int i = 0; i < count; i++) quads += frame();
        seconds += Stopwatch.GetElapsedTime(start).TotalSeconds;
        process.Refresh();
        cpuMilliseconds += (process.TotalProcessorTime - cpuBefore).TotalMilliseconds;
        frames += count;
    }

    public override string ToString() =>
        $"{name}: {CpuMillisecondsPerFrame:F2} ms CPU per frame, {FramesPerSecond:F1} fps, {QuadsPerFrame:F0} quads a frame over {frames} frames";
}
