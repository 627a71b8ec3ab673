namespace PinDrift.Game.Road;

/// <summary>
/// The counting rules that decide which kinds may come next: how far the road has recently turned
/// each way, how many straights ran in a row and whether a back turn may follow. Only the choice of
/// kinds lives here; the road builder draws the random numbers and lays the pieces.
/// </summary>
public sealed class RoadPickRules
{
    private const int MaxTurnCount = 2;

    /// <summary>How far the road has recently turned left, 0 to 2.</summary>
    public int ReverseTurnCount { get; private set; }

    /// <summary>How far the road has recently turned right, 0 to 2.</summary>
    public int TurnCount { get; private set; }

    /// <summary>Straights (and scalers and finishes) laid in a row.</summary>
    public int StraightCount { get; private set; }

    public bool CanAddBackTurn { get; private set; }

    /// <summary>While above 0 the next random pick is a straight.</summary>
    public int ForceToSpawnStraightCount { get; set; }

    public void Reset()
    {
        ReverseTurnCount = 0;
        TurnCount = 0;
        StraightCount = 0;
        CanAddBackTurn = false;
        ForceToSpawnStraightCount = 0;
    }

    /// <summary>Counts a laid piece of the kind that was asked for.</summary>
    public void IncreaseAddedCount(RoadTypes type)
    {
        switch (type)
        {
            case RoadTypes.RightHalfTurn: Turned(reverse: -1, turn: +1, backTurnAllowed: true); break;
            case RoadTypes.LeftHalfTurn: Turned(reverse: +1, turn: -1, backTurnAllowed: true); break;
            case RoadTypes.RightFullTurn: Turned(reverse: -2, turn: +2, backTurnAllowed: false); break;
            case RoadTypes.LeftFullTurn: Turned(reverse: +2, turn: -2, backTurnAllowed: false); break;
            case RoadTypes.LeftBackTurn:
                ReverseTurnCount = 1;
                Turned(reverse: 0, turn: +1, backTurnAllowed: true);
                break;
            case RoadTypes.RightBackTurn:
                TurnCount = 1;
                Turned(reverse: +1, turn: 0, backTurnAllowed: true);
                break;
            default:
                StraightCount++;
                if (StraightCount > 3)
                {
                    ReverseTurnCount--;
                    TurnCount--;
                }
                Clamp();
                break;
        }
    }

    /// <summary>
    /// Fills <paramref name="available"/> (cleared first) with the kinds that may come next, in a fixed
    /// order. <paramref name="draw"/> is a uniform number in [0, 1] that opens back turns above 0.5.
    /// </summary>
    public void GetAvailableRoads(float draw, bool backTurnsOpen, List<RoadTypes> available)
    {
        available.Clear();
        if (backTurnsOpen && draw > 0.5f && CanAddBackTurn)
        {
            if (ReverseTurnCount <= 0) available.Add(RoadTypes.RightBackTurn);
            if (TurnCount <= 0) available.Add(RoadTypes.LeftBackTurn);
        }
        if (ReverseTurnCount <= 1)
        {
            available.Add(RoadTypes.LeftHalfTurn);
            if (ReverseTurnCount <= 0) available.Add(RoadTypes.LeftFullTurn);
        }
        if (TurnCount < MaxTurnCount)
        {
            available.Add(RoadTypes.RightHalfTurn);
            if (TurnCount <= 0) available.Add(RoadTypes.RightFullTurn);
        }
        if (!(StraightCount > 2 && available.Count > 0)) available.Add(RoadTypes.Straight);
    }

    private void Turned(int reverse, int turn, bool backTurnAllowed)
    {
        ReverseTurnCount += reverse;
        TurnCount += turn;
        StraightCount = 0;
        CanAddBackTurn = backTurnAllowed;
        Clamp();
    }

    private void Clamp()
    {
        ReverseTurnCount = Math.Clamp(ReverseTurnCount, 0, MaxTurnCount);
        TurnCount = Math.Clamp(TurnCount, 0, MaxTurnCount);
    }
}
