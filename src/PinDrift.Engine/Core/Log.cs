/*
 * Passes messages through one filter, Write, which compares the level with MinimumLevel and hands
 * what remains to Sink. Both settings are static, so replacing the sink or the level affects every
 * caller in the process.
 */
namespace PinDrift.Engine;

/// <summary>
/// The order is the filter: Write compares levels by their numeric value, so a MinimumLevel of
/// None, the highest, silences the log.
/// </summary>
public enum LogLevel { Debug, Info, Warning, Error, None }

/// <summary>Where log lines go. The desktop writes to standard error; tests capture lines.</summary>
public interface ILogSink
{
    void Write(LogLevel level, string message);
}

public sealed class StandardErrorLogSink : ILogSink
{
    public void Write(LogLevel level, string message) => Console.Error.WriteLine($"[{Label(level)}] {message}");

    private static string Label(LogLevel level) => level switch
    {
        LogLevel.Debug => "debug",
        LogLevel.Info => "info",
        LogLevel.Warning => "warn",
        _ => "error",
    };
}

/// <summary>The engine's log: levels below <see cref="MinimumLevel"/> are dropped before formatting.</summary>
public static class Log
{
    public static ILogSink Sink { get; set; } = new StandardErrorLogSink();
    public static LogLevel MinimumLevel { get; set; } = LogLevel.Info;

    public static void Debug(string message) => Write(LogLevel.Debug, message);
    public static void Info(string message) => Write(LogLevel.Info, message);
    public static void Warning(string message) => Write(LogLevel.Warning, message);
    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Write(LogLevel level, string message)
    {
        // None is tested separately because, as a message's level, it would pass the comparison
        // with any defined minimum.
        if (level < MinimumLevel || level == LogLevel.None) return;
        Sink.Write(level, message);
    }
}
