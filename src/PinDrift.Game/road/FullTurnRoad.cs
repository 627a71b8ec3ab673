using PinDrift.Engine;

namespace PinDrift.Game.Road;

/// <summary>A half-circle turn about a pin at local (r, 0), leaving the way it came; left when mirrored.</summary>
public sealed class FullTurnRoad : RoadTurn
{
    public override RoadTypes GetRoadType() => IsFlipped ? RoadTypes.LeftFullTurn : RoadTypes.RightFullTurn;

    public override float GetBaseRadius() => RoadGeometry.FullTurnRadius;

    /// <summary>Lays the gems on the half circle, 10 degrees apart, ending a random way short of the exit.</summary>
    public override void ShowGems(int count) => LayGemsOnArc(count, MathF.Max(5f, Rng.Range(10f * (count - 1), 170f)) - 90f);
}
