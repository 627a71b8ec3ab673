namespace PinDrift.Engine;

/// <summary>Where the game keeps its files: settings, caches and logs of play.</summary>
public static class DataFolder
{
    public const string EnvironmentVariable = "PINDRIFT_DATA_DIR";
    public const string AppFolderName = "PinDrift";

    /// <summary>
    /// The data folder, created if needed: <paramref name="overrideDir"/> (the --data-dir flag), else
    /// $PINDRIFT_DATA_DIR, else $XDG_DATA_HOME/PinDrift, else ~/.local/share/PinDrift.
    /// </summary>
    public static string Resolve(string? overrideDir)
    {
        var folder = Locate(overrideDir);
        Directory.CreateDirectory(folder);
        return folder;
    }

    /// <summary>The full path <see cref="Resolve"/> uses, without making it.</summary>
    public static string Locate(string? overrideDir) =>
        Path.GetFullPath(Locate(overrideDir, Environment.GetEnvironmentVariable, Environment.GetFolderPath(Environment.SpecialFolder.UserProfile)));

    internal static string Locate(string? overrideDir, Func<string, string?> environment, string home)
    {
        if (!string.IsNullOrWhiteSpace(overrideDir)) return overrideDir;
        var fromEnvironment = environment(EnvironmentVariable);
        if (!string.IsNullOrWhiteSpace(fromEnvironment)) return fromEnvironment;
        // The XDG base-directory rules say a relative XDG_DATA_HOME is to be ignored.
        var xdgDataHome = environment("XDG_DATA_HOME");
        if (!string.IsNullOrWhiteSpace(xdgDataHome) && Path.IsPathRooted(xdgDataHome))
            return Path.Combine(xdgDataHome, AppFolderName);
        return Path.Combine(home, ".local", "share", AppFolderName);
    }
}
