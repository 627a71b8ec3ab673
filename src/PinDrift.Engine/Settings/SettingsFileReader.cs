namespace PinDrift.Engine;

/// <summary>
/// Reads a settings file's bytes only when it is a regular file of sensible size: a FIFO, a device or a
/// folder in its place would hang the start or fill the memory, so each counts as a broken file.
/// </summary>
internal static class SettingsFileReader
{
    /// <summary>Far above any real settings file (a few kilobytes), far below what would strain the memory.</summary>
    public const long MaxFileBytes = 8L * 1024 * 1024;

    /// <summary>True when anything at all is at <paramref name="path"/>: a file, a folder, a FIFO, or a link, even a dangling one.</summary>
    public static bool Exists(string path) =>
        File.Exists(path) || Directory.Exists(path) || new FileInfo(path).LinkTarget is not null;

    /// <summary>The file's bytes; on failure <paramref name="problem"/> says why, in words that follow the file's name.</summary>
    public static bool TryRead(string path, out byte[] bytes, out string problem)
    {
        bytes = [];
        switch (NativeFiles.KindOf(path))
        {
            case NativeFiles.EntryKind.Directory:
                problem = "is a folder, not a file";
                return false;
            case NativeFiles.EntryKind.Other:
                problem = "is not a regular file (a device, a pipe or a socket)";
                return false;
            case NativeFiles.EntryKind.Missing:
                problem = "is a link to nothing";
                return false;
        }
        if (Directory.Exists(path))
        {
            problem = "is a folder, not a file";
            return false;
        }
        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
            if (stream.Length > MaxFileBytes)
            {
                problem = $"is {stream.Length} bytes, more than the {MaxFileBytes} a settings file may have";
                return false;
            }
            bytes = new byte[stream.Length];
            stream.ReadExactly(bytes);
            problem = "";
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = $"cannot be read: {e.Message}";
            return false;
        }
    }
}
