using System.Collections.Concurrent;

namespace PinDrift.Game.Economy.Save.Stored;

/// <summary>
/// The stored values of one formatted key, one for each owner (a mission, a car): each owner's handle is made
/// once, so that reading or writing its entry again formats no key and makes no handle.
/// </summary>
public sealed class StoredFamily<T>(string format, Func<string, T> make) where T : class
{
    private readonly ConcurrentDictionary<string, T> handles = new(StringComparer.Ordinal);

    public T For(string ownerKey) =>
        handles.TryGetValue(ownerKey, out var handle) ? handle : handles.GetOrAdd(ownerKey, make(string.Format(format, ownerKey)));
}
