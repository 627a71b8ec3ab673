namespace GarnixGames.Road;

/// <summary>
/// Copies a pool makes before play. A pool that grows in play builds each new copy on the frame that
/// needs it (its shapes, its buffers), so a mode that will draw more than the lines hold makes them first.
/// </summary>
public static class PoolCopies
{
    /// <summary>Makes copies from the expandable line of <paramref name="poolName"/> until its pool holds <paramref name="count"/>; nothing without such a line.</summary>
    public static void EnsureCopies(this ObjectPooler pooler, string poolName, int count)
    {
        ObjectPoolItem? line = null;
        foreach (var item in pooler.ItemsToPool)
            if (item.PoolName == poolName && item.ShouldExpand) { line = item; break; }
        if (line is null) return;
        var pool = pooler.GetList(poolName);
        for (int made = pool?.Count ?? 0; made < count; made++) pooler.SpawnObject(line);
    }
}
