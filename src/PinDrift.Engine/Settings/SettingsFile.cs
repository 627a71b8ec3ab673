namespace PinDrift.Engine;

/// <summary>
/// Loading and writing the settings file so that a crash at any moment loses at most the latest changes.
/// A write goes to "&lt;file&gt;.tmp", is flushed to disk, the current file is copied to "&lt;file&gt;.bak",
/// and only then the temporary file is renamed over the real one: the file is always either the old or
/// the new content, whole. The copy and the folder entry are synced to disk too, so that a power cut is
/// as safe as a killed process. A file that cannot be used (not a regular file, too large, not UTF-8, not
/// our JSON) is set aside by <see cref="BrokenCopies"/> for inspection and the last good copy is used
/// instead, else nothing. <see cref="SettingsFileWriter"/> does the writing.
/// </summary>
internal static class SettingsFile
{
    /// <param name="FileIsGood">The file holds settings we could read, so it may become the backup; an unusable
    /// file that could not be moved aside is still in place and must never replace the good backup.</param>
    /// <param name="NeedsRewrite">Values came from the backup and the file itself should be written again.</param>
    public readonly record struct Loaded(Dictionary<string, SettingValue> Values, bool FileIsGood, bool NeedsRewrite)
    {
        public static Loaded Empty => new(new Dictionary<string, SettingValue>(StringComparer.Ordinal), false, false);
    }

    public static string BackupPath(string path) => path + ".bak";

    public static string TemporaryPath(string path) => path + ".tmp";

    public static Loaded Load(string path)
    {
        if (!EnsureFolder(path)) return Loaded.Empty;
        if (!SettingsFileReader.Exists(path))
            return FromBackup(path, $"[Settings] No settings file at {path}");

        if (TryReadValues(path, out var values, out var problem))
            return new Loaded(values, FileIsGood: true, NeedsRewrite: false);

        var keptAs = BrokenCopies.SetAside(path);
        var what = $"[Settings] The settings file {path} {problem}; " +
                   (keptAs is null ? "it could not be moved aside" : $"kept it as {keptAs}");
        return FromBackup(path, what);
    }

    private static bool TryReadValues(string path, out Dictionary<string, SettingValue> values, out string problem)
    {
        values = [];
        return SettingsFileReader.TryRead(path, out var bytes, out problem) && SettingsJson.TryDecode(bytes, out values, out problem);
    }

    private static Loaded FromBackup(string path, string what)
    {
        var backup = BackupPath(path);
        if (SettingsFileReader.Exists(backup) && TryReadValues(backup, out var values, out _))
        {
            Log.Warning($"{what}; restored the last good copy {backup}.");
            return new Loaded(values, FileIsGood: false, NeedsRewrite: true);
        }
        Log.Warning($"{what}; starting with empty settings.");
        return Loaded.Empty;
    }

    private static bool EnsureFolder(string path)
    {
        var folder = Path.GetDirectoryName(path);
        if (string.IsNullOrEmpty(folder)) return true;
        try
        {
            Directory.CreateDirectory(folder);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"[Settings] Cannot create the folder {folder} ({e.Message}); starting with empty settings.");
            return false;
        }
    }
}
