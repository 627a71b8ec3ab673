using System.Text.Json;
using PinDrift.Game.Data;
using PinDrift.Raylib;

namespace PinDrift;

/// <summary>
/// Turns a failure into a clear message and exit code 1: a missing display, a folder or path that cannot
/// be used, or a bad data asset in one line (the message names the path, or the file and field), anything else with its full detail for a bug report.
/// </summary>
internal static class CrashHandler
{
    public const int FailureExitCode = 1;

    public static int Run(Func<int> body)
    {
        AppDomain.CurrentDomain.UnhandledException += (_, e) =>
        {
            Report(e.ExceptionObject as Exception);
            Environment.Exit(FailureExitCode);
        };
        try
        {
            return body();
        }
        catch (Exception exception)
        {
            Report(exception);
            return FailureExitCode;
        }
    }

    private static void Report(Exception? exception)
    {
        switch (exception)
        {
            case DisplayUnavailableException or LaunchFailure:
                Console.Error.WriteLine(exception.Message);
                break;
            case not null when FindDataError(exception) is { } data:
                Console.Error.WriteLine($"PinDrift could not load its data: {data.Message}");
                break;
            default:
                Console.Error.WriteLine($"PinDrift stopped on an unexpected error: {exception}");
                break;
        }
    }

    private static Exception? FindDataError(Exception exception)
    {
        for (Exception? e = exception; e is not null; e = e.InnerException)
            if (e is DataAssetException or InvalidDataException or JsonException) return e;
        return null;
    }
}
