using PinDrift.Game.Foundation.Pools;

namespace PinDrift.Game.Road;

public sealed partial class RoadCreator
{
    /// <summary>Pieces a race lays past its length: the straight that crosses it, then the finish run of five.</summary>
    private const int FinishRunPieces = 6;

    /// <summary>
    /// A race keeps every piece, so copies the pool would otherwise make one by one in play (each building
    /// its shapes on its first frame) are made here, before the pool is prewarmed. Every turn is followed
    /// by a straight, so straights are sized for the whole race and half turns for half of it; full turns,
    /// drawn more rarely, for a third. The pool still grows past these in an unusual race. The list of
    /// pieces on the road, and this object's children, which they join as they are laid, get room for all of them too.
    /// </summary>
    private void PresizePoolForRace(ObjectPooler pooler)
    {
        // Pieces within the growth window of the end are laid ahead of the cars after the finish.
        int pieces = Session.LengthOfRace + FinishRunPieces + GrowthWindow;
        pooler.EnsureCopies<RoadStraight>(pieces);
        pooler.EnsureCopies<RoadTurn>(pieces / 2);
        pooler.EnsureCopies<FullTurnRoad>(pieces / 3);
        ActiveRoads.EnsureCapacity(pieces);
        Transform.EnsureChildCapacity(Transform.ChildCount + pieces);
    }

    /// <summary>
    /// Gems are laid only on a transition's first straights, at most <see cref="RoadObject.MAX_GEMS"/> each:
    /// copies for one whole transition are made here, so that a level's first transition with more gems than
    /// before does not grow the pool in play. The pool still grows when a short level brings the next
    /// transition's gems while the last one's pieces are still on the road.
    /// </summary>
    private static void PresizeGemPool(ObjectPooler pooler) => pooler.EnsureCopies<GemItem>(LastStraightWithGems * RoadObject.MAX_GEMS);

    /// <summary>
    /// The pool builds a kind's name at its first lending, and the rarer kinds (back turns, the scaler,
    /// the finish) are first laid in play: their names are read here instead.
    /// </summary>
    private static void ReadPieceKindNames()
    {
        ObjectPooler.PoolNameFor<RoadStraight>();
        ObjectPooler.PoolNameFor<RoadTurn>();
        ObjectPooler.PoolNameFor<FullTurnRoad>();
        ObjectPooler.PoolNameFor<RoadBackTurn>();
        ObjectPooler.PoolNameFor<RoadScaler>();
        ObjectPooler.PoolNameFor<RoadFinish>();
    }
}
