namespace PinDrift.Game.Road;

/// <summary>
/// The straight that narrows the road to its shrunk width. It stays full size itself; every piece laid
/// after it is scaled down, and it reports itself as a straight.
/// </summary>
public sealed class RoadScaler : RoadObject
{
    public override RoadTypes GetRoadType() => RoadTypes.Straight;
}
