/*
 * Checks that CrashHandler.Run reports a data asset error as one line without a stack trace, even
 * when another exception wraps it.
 */
using PinDrift.Game.Data;

namespace PinDrift.Game.Tests.Window;

public class CrashHandlerTests
{
    [Fact]
    public void BadDataAssetStopsWithOneLineNamingFileAndField()
    {
        var error = new StringWriter();
        // Console.Error is shared by the whole process, so it is put back in the finally block
        // even if Run throws.
        var original = Console.Error;
        Console.SetError(error);
        int exit;
        try
        {
            exit = CrashHandler.Run(() => throw new InvalidOperationException("loading the scene",
                new DataAssetException("GameSettings.json", "RoadLevelColors[2].PointToChange", "must be larger than the level before")));
        }
        finally { Console.SetError(original); }

        Assert.Equal(CrashHandler.FailureExitCode, exit);
        string text = error.ToString().Trim();
        Assert.DoesNotContain('\n', text);
        Assert.Contains("GameSettings.json", text);
        Assert.Contains("RoadLevelColors[2].PointToChange", text);
        // Stack trace frames start with "at".
        Assert.DoesNotContain(" at ", text);
    }
}
