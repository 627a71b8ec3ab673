using GarnixGames.Road;

namespace PinDrift.Game.Tests.Road;

public class RoadGenerationTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(2024)]
    public void AFreshSoloRoadHasTwentyPiecesStartingWithFourStraightsAndAQuarterTurn(int seed)
    {
        var road = new RoadFixture(seed).Record();
        road.Creator.GenerateRoads(false);

        var kinds = RoadFixture.Kinds(road.Creator.ActiveRoads).ToList();
        Assert.Equal(RoadCreator.POOL_COUNT, kinds.Count);
        Assert.Equal(RoadCreator.POOL_COUNT, road.Creator.SpawnedRoadCount);
        Assert.All(kinds.Take(4), kind => Assert.Equal(RoadTypes.Straight, kind));
        Assert.Contains(kinds[4], new[] { RoadTypes.RightHalfTurn, RoadTypes.LeftHalfTurn });
        Assert.Equal(road.Creator.ActiveRoads, road.Laid);
        Assert.Same(road.Creator.ActiveRoads[2], road.Creator.InitialRoad);
        Assert.Equal(Enumerable.Range(0, 20), road.Creator.ActiveRoads.Select(r => r.RoadCount));
    }
}
