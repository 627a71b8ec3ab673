namespace PinDrift.Game.Road;

/// <summary>The kind a road piece reports, and the kind the road builder is asked to lay.</summary>
public enum RoadTypes
{
    /// <summary>Quarter turn to the right (<see cref="RoadTurn"/>, not mirrored).</summary>
    RightHalfTurn = 0,

    /// <summary>Quarter turn to the left (<see cref="RoadTurn"/>, mirrored).</summary>
    LeftHalfTurn = 1,

    /// <summary>A straight; a <see cref="RoadScaler"/> reports it too.</summary>
    Straight = 2,

    /// <summary>Half circle to the right (<see cref="FullTurnRoad"/>, not mirrored).</summary>
    RightFullTurn = 3,

    /// <summary>Half circle to the left (<see cref="FullTurnRoad"/>, mirrored).</summary>
    LeftFullTurn = 4,

    /// <summary>Back turn, mirrored (<see cref="RoadBackTurn"/>).</summary>
    LeftBackTurn = 5,

    /// <summary>Back turn, not mirrored (<see cref="RoadBackTurn"/>).</summary>
    RightBackTurn = 6,

    /// <summary>Asks for the scaler piece; no piece reports it.</summary>
    ScalerRoad = 7,

    /// <summary>The finish piece of a race (<see cref="RoadFinish"/>).</summary>
    Finish = 8,
}

public static class RoadTypesExtensions
{
    public static bool IsTurn(this RoadTypes type) => type is RoadTypes.RightHalfTurn or RoadTypes.LeftHalfTurn
        or RoadTypes.RightFullTurn or RoadTypes.LeftFullTurn or RoadTypes.LeftBackTurn or RoadTypes.RightBackTurn;

    /// <summary>True for the mirrored kinds.</summary>
    public static bool IsLeft(this RoadTypes type) => type is RoadTypes.LeftHalfTurn or RoadTypes.LeftFullTurn or RoadTypes.LeftBackTurn;

    public static bool IsBackTurn(this RoadTypes type) => type is RoadTypes.LeftBackTurn or RoadTypes.RightBackTurn;
}
