using System.Collections.Concurrent;
using System.Text.Json;

namespace PinDrift.Game.Remote;

/// <summary>
/// A reward table by 0-based place, kept as a JSON list of whole numbers in a remote text. A delivered
/// table that is empty or not such a list is replaced by the built-in one, so that a result screen never
/// fails on it; places past the end take the last entry.
/// </summary>
public static class RemoteRewardTable
{
    // The table last read for each key with the texts it came from: a result screen reads its tables at every
    // payment, and the texts change only when remote values arrive (kept for every runtime in the process).
    private static readonly ConcurrentDictionary<string, (string Delivered, string? BuiltIn, int[] Table)> lastRead = new();

    /// <summary>
    /// The table in force for <paramref name="key"/>: the delivered one, else the built-in one, else none.
    /// The array is shared by every reader of the same texts: it is read, never written.
    /// </summary>
    public static int[] Read(string key)
    {
        string delivered = RemoteValues.GetString(key, "");
        string? builtIn = RemoteValues.GetBaseValue(key);
        if (lastRead.TryGetValue(key, out var last) && last.Delivered == delivered && last.BuiltIn == builtIn) return last.Table;
        var table = Parse(delivered) ?? Parse(builtIn) ?? [];
        lastRead[key] = (delivered, builtIn, table);
        return table;
    }

    /// <summary>The whole numbers of a non-empty JSON list; none for anything else.</summary>
    public static int[]? Parse(string? json)
    {
        if (string.IsNullOrWhiteSpace(json)) return null;
        try
        {
            using var document = JsonDocument.Parse(json);
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Array || root.GetArrayLength() == 0) return null;
            var table = new int[root.GetArrayLength()];
            int i = 0;
            foreach (var item in root.EnumerateArray())
            {
                if (item.ValueKind != JsonValueKind.Number || !item.TryGetInt32(out table[i])) return null;
                i++;
            }
            return table;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>The entry for 0-based <paramref name="place"/>: the last one past the end; 0 for an empty table.</summary>
    public static int ForPlace(IReadOnlyList<int> table, int place) =>
        table.Count == 0 ? 0 : table[Math.Clamp(place, 0, table.Count - 1)];
}
