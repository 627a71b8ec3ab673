namespace PinDrift.Game.Remote;

/// <summary>
/// The remote values as consumers read them, at the moment they need them. Without a controller (a
/// scene built alone, as in tests) or for a key the list lacks, the reader's fallback holds.
/// </summary>
public static class RemoteValues
{
    public static int GetInt(string key, int fallback) =>
        Entry(key, RemoteType.INT)?.RemoteValuesByType.IntValue ?? fallback;

    public static float GetFloat(string key, float fallback) =>
        Entry(key, RemoteType.FLOAT)?.RemoteValuesByType.FloatValue ?? fallback;

    public static bool GetBool(string key, bool fallback) =>
        Entry(key, RemoteType.BOOL)?.RemoteValuesByType.BoolValue ?? fallback;

    public static string GetString(string key, string fallback) =>
        Entry(key, RemoteType.STRING)?.RemoteValuesByType.StringValue ?? fallback;

    /// <summary>The built-in text of a key, or none.</summary>
    public static string? GetBaseValue(string key) => RemoteController.Instance?.DataList.ReturnDataByKey(key)?.BaseValue;

    private static RemoteConfigData? Entry(string key, RemoteType type) =>
        RemoteController.Instance?.DataList.ReturnDataByKey(key) is { } entry && entry.Type == type ? entry : null;
}
