using PinDrift.Engine;

namespace PinDrift.Game.Economy.Save.Stored;

/// <summary>
/// What happens to a stored text the game cannot read: a copy goes under its key with
/// <see cref="Constants.BROKEN_SUFFIX"/> appended, where it can be inspected or mended by hand, and the
/// move is logged. The game then goes on from a default, so a damaged file never stops it starting.
/// </summary>
public static class DamagedData
{
    public static string AsideKey(string key) => key + Constants.BROKEN_SUFFIX;

    /// <summary>Keeps <paramref name="text"/> under the aside key and removes <paramref name="key"/>.</summary>
    public static void MoveAside(SettingsStore store, string key, string text, string reason)
    {
        KeepAside(store, key, text);
        store.DeleteKey(key);
        Log.Warning($"[SaveData] \"{key}\" could not be read ({reason}); it was moved to \"{AsideKey(key)}\" and the default is used.");
    }

    /// <summary>Keeps a copy of <paramref name="text"/> under the aside key, leaving <paramref name="key"/> as it is.</summary>
    public static void KeepAside(SettingsStore store, string key, string text) => store.SetString(AsideKey(key), text);
}
