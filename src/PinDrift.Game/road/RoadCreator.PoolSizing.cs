namespace GarnixGames.Road;

public sealed partial class RoadCreator
{
    /// <summary>Pieces a race lays past its length: the straight that crosses it, then the finish run of five.</summary>
    private const int FinishRunPieces = 6;

    /// <summary>
    /// A race keeps every piece, so copies the pool would otherwise make one by one in play (each building
    /// its shapes on its first frame) are made here, before the pool is prewarmed. Every turn is followed
    /// by a straight, so straights are sized for the whole race and half turns for half of it; full turns,
    /// drawn more rarely, for a third. The pool still grows past these in an unusual race.
    /// </summary>
    private void PresizePoolForRace(ObjectPooler pooler)
    {
        // Pieces within the growth window of the end are laid ahead of the cars after the finish.
        int pieces = Session.LengthOfRace + FinishRunPieces + GrowthWindow;
        EnsureCopies(pooler, nameof(RoadStraight), pieces);
        EnsureCopies(pooler, nameof(RoadTurn), pieces / 2);
        EnsureCopies(pooler, nameof(FullTurnRoad), pieces / 3);
    }

    private static void EnsureCopies(ObjectPooler pooler, string poolName, int count)
    {
        ObjectPoolItem? line = null;
        foreach (var item in pooler.ItemsToPool)
            if (item.PoolName == poolName && item.ShouldExpand) { line = item; break; }
        if (line is null) return;
        var pool = pooler.GetList(poolName);
        for (int made = pool?.Count ?? 0; made < count; made++) pooler.SpawnObject(line);
    }
}
