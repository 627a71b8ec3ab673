namespace PinDrift.Engine;

/// <summary>
/// Keeps unusable settings files beside the real one as "&lt;file&gt;.broken-&lt;n&gt;", numbered upward, for
/// inspection. Only the newest <see cref="Kept"/> are kept, so the newest is never lost however many came before.
/// </summary>
internal static class BrokenCopies
{
    public const int Kept = 5;

    /// <summary>Moves whatever is at <paramref name="path"/> aside; returns where it went, or null when it could not be moved.</summary>
    public static string? SetAside(string path)
    {
        var numbers = Numbers(path);
        var next = numbers.Count == 0 ? 1 : numbers[^1] + 1;
        var target = NameOf(path, next);
        try
        {
            if (Directory.Exists(path) && new FileInfo(path).LinkTarget is null) Directory.Move(path, target);
            else File.Move(path, target);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
        foreach (var old in numbers.Take(Math.Max(0, numbers.Count + 1 - Kept))) Remove(NameOf(path, old));
        return target;
    }

    public static string NameOf(string path, int number) => $"{path}.broken-{number}";

    /// <summary>The numbers of the copies beside <paramref name="path"/>, lowest first.</summary>
    internal static List<int> Numbers(string path)
    {
        var folder = Path.GetDirectoryName(path);
        var prefix = Path.GetFileName(path) + ".broken-";
        var numbers = new List<int>();
        try
        {
            foreach (var entry in Directory.EnumerateFileSystemEntries(string.IsNullOrEmpty(folder) ? "." : folder, prefix + "*"))
                if (int.TryParse(Path.GetFileName(entry).AsSpan(prefix.Length), out var n) && n > 0) numbers.Add(n);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // An unlistable folder has no copies we could see; the move will fail and say so.
        }
        numbers.Sort();
        return numbers;
    }

    private static void Remove(string copy)
    {
        try
        {
            if (Directory.Exists(copy) && new FileInfo(copy).LinkTarget is null) Directory.Delete(copy, recursive: true);
            else File.Delete(copy);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // An old copy that will not go costs only disk space.
        }
    }
}
