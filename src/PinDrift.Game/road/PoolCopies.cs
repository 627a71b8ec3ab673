using PinDrift.Game.Foundation.Pools;

namespace PinDrift.Game.Road;

/// <summary>
/// Copies a pool makes before play. A pool that grows in play builds each new copy on the frame that
/// needs it (its shapes, its buffers), so a mode that will draw more than the lines hold makes them first.
/// </summary>
public static class PoolCopies
{
    /// <summary>
    /// Makes copies from the expandable line of the pool of T until it holds <paramref name="count"/>; nothing
    /// without such a line. It reads the pool's name, so the first lending of T in play has none to build.
    /// Gives the number of copies made.
    /// </summary>
    public static int EnsureCopies<T>(this ObjectPooler pooler, int count) where T : PoolableObject
    {
        string poolName = ObjectPooler.PoolNameFor<T>();
        ObjectPoolItem? line = null;
        foreach (var item in pooler.ItemsToPool)
            if (item.PoolName == poolName && item.ShouldExpand) { line = item; break; }
        if (line is null) return 0;
        int made = 0;
        for (int held = pooler.GetList(poolName)?.Count ?? 0; held < count; held++, made++) pooler.SpawnObject(line);
        return made;
    }
}
