namespace PinDrift;

/// <summary>
/// Checks a screenshot path before the run, so that one that cannot be written fails at once in one line
/// rather than after the frames: <see cref="Check"/> before anything opens, <see cref="Prepare"/> (making
/// its folder) once the window is up.
/// </summary>
internal static class ScreenshotTarget
{
    public const string What = "the screenshot path";

    /// <summary>Fails when a folder stands at the path or a file stands where one of its folders must be.</summary>
    public static void Check(string path)
    {
        var fullPath = Path.GetFullPath(path);
        if (Directory.Exists(fullPath)) throw LaunchFailure.For(What, path, "it is a folder");
        for (var at = Path.GetDirectoryName(fullPath); !string.IsNullOrEmpty(at); at = Path.GetDirectoryName(at))
        {
            if (File.Exists(at)) throw LaunchFailure.For(What, path, $"'{at}' is a file, not a folder");
            if (Directory.Exists(at)) return;
        }
    }

    /// <summary>Makes the folder and tries a write at the path, so that the frames are not played for a picture that cannot be saved.</summary>
    public static void Prepare(string path)
    {
        var fullPath = Path.GetFullPath(path);
        var folder = Path.GetDirectoryName(fullPath)!;
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw LaunchFailure.For(What, path, LaunchFailure.FolderProblem(folder, e));
        }
        var existed = File.Exists(fullPath);
        try
        {
            using (new FileStream(fullPath, FileMode.OpenOrCreate, FileAccess.Write)) { }
            if (!existed) File.Delete(fullPath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw LaunchFailure.For(What, path, $"it cannot be written ({e.Message})");
        }
    }
}
