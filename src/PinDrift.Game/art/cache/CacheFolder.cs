namespace PinDrift.Game.Art.Cache;

/// <summary>Where the painted pictures are kept between launches: the user's cache folder, never the data folder.</summary>
public static class CacheFolder
{
    public const string EnvironmentVariable = "PINDRIFT_CACHE_DIR";

    /// <summary>$PINDRIFT_CACHE_DIR, else $XDG_CACHE_HOME/PinDrift, else ~/.cache/PinDrift; not created here.</summary>
    public static string Locate(Func<string, string?> environment, string home)
    {
        var fromEnvironment = environment(EnvironmentVariable);
        if (!string.IsNullOrWhiteSpace(fromEnvironment)) return Path.GetFullPath(fromEnvironment);
        // The XDG base-directory rules say a relative XDG_CACHE_HOME is to be ignored.
        var xdgCacheHome = environment("XDG_CACHE_HOME");
        if (!string.IsNullOrWhiteSpace(xdgCacheHome) && Path.IsPathRooted(xdgCacheHome))
            return Path.Combine(xdgCacheHome, "PinDrift");
        return Path.Combine(home, ".cache", "PinDrift");
    }

    public static string Locate() =>
        Locate(Environment.GetEnvironmentVariable, Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));
}
