using System.Numerics;
using PinDrift.Engine;
using PinDrift.Game.Foundation.Pools;

namespace PinDrift.Game.Road;

public sealed partial class RoadCreator
{
    /// <summary>Transition straights from the first up to this one carry arrows and gems.</summary>
    private const int LastStraightWithGems = 8;

    /// <summary>Lays a straight during a transition or while one is forced; otherwise a kind drawn uniformly from <see cref="GetAvailableRoads"/>.</summary>
    public void PickARandomRoad()
    {
        if (isInTransition || rules.ForceToSpawnStraightCount > 0)
        {
            SpawnWithType(RoadTypes.Straight);
            return;
        }
        var available = GetAvailableRoads();
        SpawnWithType(available[Rng.Range(0, available.Count)]);
    }

    /// <summary>
    /// The kinds that may come next, in a fixed order. The list is the builder's own and is refilled on
    /// every call, so read it before the next.
    /// </summary>
    public List<RoadTypes> GetAvailableRoads()
    {
        float draw = Rng.Value;
        bool backTurnsOpen = (isMultiplayer && SpawnedRoadCount > 15) || currentRoadLevel > 0;
        rules.GetAvailableRoads(draw, backTurnsOpen, availableRoads);
        return availableRoads;
    }

    public void IncreaseAddedCount(RoadTypes type) => rules.IncreaseAddedCount(type);

    /// <summary>
    /// Lays one piece of the requested kind, or a transition straight while a transition runs; numbers
    /// turns, starts and ends transitions in a solo run (laying the scaler on reaching the shrink
    /// level), counts the kind and reports the piece.
    /// </summary>
    public RoadObject SpawnWithType(RoadTypes type)
    {
        bool transitionRunning = isInTransition;
        RoadObject piece;
        if (transitionRunning && spawnedAfterTransitionStart < ROAD_COUNT_IN_TRANSITION)
            piece = LayTransitionStraight();
        else
            piece = LayRequested(type);

        if (!transitionRunning)
        {
            spawnedAfterTransitionEnd++;
            if (type is not (RoadTypes.Straight or RoadTypes.ScalerRoad)) NumberPiece(piece);
        }
        if (!isMultiplayer) AdvanceTransition(piece);
        IncreaseAddedCount(type);
        OnRoadCreated?.Invoke(piece);
        return piece;
    }

    private RoadObject LayTransitionStraight()
    {
        if (spawnedAfterTransitionStart == 0) OnRoadCreated?.Invoke(Lay<RoadStraight>());
        spawnedAfterTransitionStart++;
        var straight = Lay<RoadStraight>();
        if (spawnedAfterTransitionStart == 1) straight.IsLevelChangerBegin = true;
        if (spawnedAfterTransitionStart <= LastStraightWithGems)
        {
            straight.AddForce(0f);
            straight.ShowGems(Math.Min(currentRoadLevel + 3, RoadObject.MAX_GEMS));
        }
        return straight;
    }

    private RoadObject LayRequested(RoadTypes type)
    {
        RoadObject piece;
        switch (type)
        {
            case RoadTypes.RightHalfTurn or RoadTypes.LeftHalfTurn: piece = LayTurn<RoadTurn>(type); break;
            case RoadTypes.RightFullTurn or RoadTypes.LeftFullTurn: piece = LayTurn<FullTurnRoad>(type); break;
            case RoadTypes.LeftBackTurn or RoadTypes.RightBackTurn:
                piece = LayTurn<RoadBackTurn>(type);
                SwitchRoadLevel();
                break;
            case RoadTypes.ScalerRoad: piece = Lay<RoadScaler>(); break;
            case RoadTypes.Finish: piece = Lay<RoadFinish>(); break;
            default: piece = Lay<RoadStraight>(); break;
        }
        if (type.IsTurn() || type == RoadTypes.ScalerRoad) rules.ForceToSpawnStraightCount = 1;
        return piece;
    }

    private void NumberPiece(RoadObject piece)
    {
        PointCount++;
        var levels = Levels;
        var textColor = levels.Count > 0 ? levels[Math.Min(currentRoadLevel, levels.Count - 1)].TextColor : Color.White;
        piece.SetPointIndex(PointCount, textColor);
        if (isMultiplayer) piece.HideIndexPoint();
        else piece.ShowIndexPoint();
        PlaceHighScoreLine(piece);
    }

    private void AdvanceTransition(RoadObject piece)
    {
        var levels = Levels;
        if (spawnedAfterTransitionEnd > 5 && !isInTransition && currentRoadLevel + 1 < levels.Count
            && levels[currentRoadLevel + 1].PointToChange < PointCount)
        {
            spawnedAfterTransitionStart = 0;
            spawnedAfterTransitionEnd = 0;
            isInTransition = true;
        }
        if (spawnedAfterTransitionStart + 3 == ROAD_COUNT_IN_TRANSITION) piece.IsLevelChangerMid = true;
        if (isInTransition && spawnedAfterTransitionStart >= ROAD_COUNT_IN_TRANSITION)
        {
            piece.IsLevelChangerEnd = true;
            isInTransition = false;
            currentRoadLevel++;
            if (currentRoadLevel == SCALE_DOWN_LEVEL) SpawnWithType(RoadTypes.ScalerRoad);
        }
    }

    private T LayTurn<T>(RoadTypes type) where T : RoadTurn
    {
        var turn = Lay<T>();
        turn.SetFlip(type.IsLeft());
        return turn;
    }

    /// <summary>Takes a piece from the pool and links it to the end of the road.</summary>
    private T Lay<T>() where T : RoadObject
    {
        var pooler = ObjectPooler.Instance ?? throw new InvalidOperationException("The road needs an ObjectPooler in the loaded scenes.");
        var piece = pooler.GetPooledObject<T>("") ?? throw new InvalidOperationException($"The pool has no free {typeof(T).Name} and may not grow.");

        if (lastRoad is not null)
        {
            piece.SetPosition(lastRoad.Position);
            piece.SetRotation(lastRoad.Rotation);
        }
        else
        {
            piece.SetPosition(new Vector3(0f, RoadGeometry.FirstPieceY, 0f));
            piece.SetRotation(0f);
        }
        piece.Transform.SetParent(Transform, worldPositionStays: true);
        piece.ChangeSortLayer(isRoadHigh ? RoadLayers.OVER_ROAD : RoadLayers.ROAD);
        if (isScaleDecreased) piece.ScaleDown();
        if (piece is RoadScaler) isScaleDecreased = true;

        piece.RoadCount = SpawnedRoadCount;
        lastRoad = piece.GetEndPoint();
        ActiveRoads.Add(piece);
        SpawnedRoadCount++;
        if (piece is RoadStraight or RoadScaler) rules.ForceToSpawnStraightCount--;
        return piece;
    }
}
