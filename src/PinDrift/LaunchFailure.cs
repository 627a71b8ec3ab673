namespace PinDrift;

/// <summary>A launch that cannot go on for a reason the player can mend: reported as its message alone, one line, exit 1.</summary>
internal sealed class LaunchFailure(string message) : Exception(message)
{
    /// <summary>"PinDrift cannot use {what} '{path}': {reason}".</summary>
    public static LaunchFailure For(string what, string path, string reason) => new($"PinDrift cannot use {what} '{path}': {reason}");

    /// <summary>Why a path cannot be made as a folder: a file in its place or above it, else the system's own words.</summary>
    public static string FolderProblem(string folder, Exception error)
    {
        var fullPath = Path.GetFullPath(folder);
        for (var at = fullPath; !string.IsNullOrEmpty(at); at = Path.GetDirectoryName(at))
            if (File.Exists(at)) return at == fullPath ? "it is a file, not a folder" : $"'{at}' is a file, not a folder";
        return $"it cannot be made ({error.Message})";
    }
}
