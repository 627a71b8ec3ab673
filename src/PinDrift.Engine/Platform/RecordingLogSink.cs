namespace PinDrift.Engine;

public readonly record struct LogLine(LogLevel Level, string Message);

/// <summary>
/// A log sink for tests. <see cref="Install"/> puts it in place of the current sink until disposed; the
/// log is process-wide, so tests that read it should not run in parallel with others that swap it.
/// </summary>
public sealed class RecordingLogSink : ILogSink, IDisposable
{
    private readonly List<LogLine> lines = [];
    private ILogSink? replaced;

    public static RecordingLogSink Install()
    {
        var sink = new RecordingLogSink { replaced = Log.Sink };
        Log.Sink = sink;
        return sink;
    }

    public IReadOnlyList<LogLine> Lines
    {
        get
        {
            lock (lines) return lines.ToArray();
        }
    }

    public IReadOnlyList<string> MessagesAt(LogLevel level) =>
        Lines.Where(line => line.Level == level).Select(line => line.Message).ToArray();

    public void Write(LogLevel level, string message)
    {
        lock (lines) lines.Add(new LogLine(level, message));
    }

    public void Dispose()
    {
        if (replaced is not null && ReferenceEquals(Log.Sink, this)) Log.Sink = replaced;
        replaced = null;
    }
}
