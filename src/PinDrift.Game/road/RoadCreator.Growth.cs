namespace PinDrift.Game.Road;

public sealed partial class RoadCreator
{
    /// <summary>A car grows the road only from within this many pieces of its end.</summary>
    private const int GrowthWindow = 10;

    /// <summary>
    /// Called each time a car enters <paramref name="road"/>. When the car is among the last nine
    /// pieces: a solo run hands the oldest piece back and lays one more; a race keeps every piece,
    /// lays one more until it reaches its length, then lays the finish run once and single straights after.
    /// </summary>
    public void CheckToCreateNewRoad(RoadObject road)
    {
        if (ActiveRoads.IndexOf(road) <= ActiveRoads.Count - GrowthWindow) return;
        if (!isMultiplayer)
        {
            var oldest = ActiveRoads[0];
            ActiveRoads.RemoveAt(0);
            oldest.Deactivate();
        }
        RoadPieceForCamera?.SetActive(false);

        if (!isMultiplayer || SpawnedRoadCount <= Session.LengthOfRace)
        {
            PickARandomRoad();
            return;
        }
        SpawnWithType(RoadTypes.Straight);
        if (hasAddedFinishRoad) return;
        SpawnWithType(RoadTypes.Straight);
        SpawnWithType(RoadTypes.Straight);
        SpawnWithType(RoadTypes.Finish);
        SpawnWithType(RoadTypes.Straight);
        SpawnWithType(RoadTypes.Straight);
        hasAddedFinishRoad = true;
    }
}
