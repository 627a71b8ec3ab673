using PinDrift.Engine;

namespace PinDrift;

/// <summary>
/// The data folder of this launch, made if needed and able to be read, else a <see cref="LaunchFailure"/>.
/// A folder that can be read but not written is allowed: the game plays on and says that progress will
/// not be kept (the settings store reports its failed write, the game shows it once).
/// </summary>
internal static class DataFolderCheck
{
    public const string What = "the data folder";

    public static string Prepare(string? overrideDir)
    {
        var wanted = DataFolder.Locate(overrideDir);
        string folder;
        try
        {
            folder = DataFolder.Resolve(overrideDir);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            throw LaunchFailure.For(What, wanted, LaunchFailure.FolderProblem(wanted, e));
        }
        try
        {
            using var entries = Directory.EnumerateFileSystemEntries(folder).GetEnumerator();
            entries.MoveNext();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw LaunchFailure.For(What, folder, $"it cannot be read ({e.Message})");
        }
        return folder;
    }
}
