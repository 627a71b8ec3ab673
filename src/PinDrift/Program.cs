/*
 * Parses the arguments, then reports a usage error, prints the help, exports the sounds or starts
 * the game, and returns that path's exit code.
 */
namespace PinDrift;

internal static class Program
{
    public const int UsageExitCode = 2;

    private static int Main(string[] args)
    {
        var parse = LaunchOptionsParser.Parse(args);
        if (parse.Options is not { } options)
        {
            Console.Error.WriteLine($"PinDrift: {parse.Error}");
            Console.Error.WriteLine(LaunchOptionsParser.Usage);
            return UsageExitCode;
        }
        if (options.ShowHelp)
        {
            Console.WriteLine(LaunchOptionsParser.Help);
            return 0;
        }
        // Tested before the game starts, so an export wins over play flags given with it.
        if (options.ExportSoundsDirectory is { } directory) return CrashHandler.Run(() => SoundExport.Write(directory, Console.Out));
        return CrashHandler.Run(() => GameLauncher.Run(options));
    }
}
