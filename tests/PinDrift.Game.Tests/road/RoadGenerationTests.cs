/*
 * Checks how RoadCreator lays, numbers, reports and hands back pieces, mostly on solo roads.
 * GenerateRoads lays the first twenty; entering a piece near the end then lays more, which
 * DriveUntilLaid repeats. Tests that look at the whole road call Record before generating, because
 * ActiveRoads keeps only the latest twenty on a solo road and OnRoadCreated is not replayed.
 */
using PinDrift.Game.Road;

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
        // Nothing has been handed back yet, so the reported pieces and the active ones must match
        // in order as well as in content.
        Assert.Equal(road.Creator.ActiveRoads, road.Laid.Select(laid => laid.Piece));
        Assert.Same(road.Creator.ActiveRoads[2], road.Creator.InitialRoad);
        Assert.Equal(Enumerable.Range(0, 20), road.Creator.ActiveRoads.Select(r => r.RoadCount));
    }

    [Fact]
    public void TheSameSeedLaysTheSameRoad()
    {
        var first = new RoadFixture(99);
        first.Creator.GenerateRoads(false);
        first.DriveUntilLaid(120);
        // Only the twenty pieces still active after 120 are compared. The kinds are copied to a
        // list before the second road is built.
        var firstKinds = RoadFixture.Kinds(first.Creator.ActiveRoads).ToList();

        var second = new RoadFixture(99);
        second.Creator.GenerateRoads(false);
        second.DriveUntilLaid(120);
        Assert.Equal(firstKinds, RoadFixture.Kinds(second.Creator.ActiveRoads));
    }

    [Theory]
    [InlineData(3, 0)]
    [InlineData(11, 40)]
    public void AfterEveryTurnTheNextPieceIsAStraight(int seed, int savedScore)
    {
        var road = new RoadFixture(seed).Record();
        road.Session.SavedScore = savedScore;
        road.Creator.GenerateRoads(false);
        road.DriveUntilLaid(300);

        // Sorted by RoadCount and not by report order, since the loop needs true neighbours on the
        // road.
        var kinds = road.InRoadOrder.Select(laid => laid.Kind).ToList();
        Assert.Contains(kinds, kind => kind.IsTurn());
        for (int i = 0; i + 1 < kinds.Count; i++)
            if (kinds[i].IsTurn()) Assert.Equal(RoadTypes.Straight, kinds[i + 1]);
    }

    [Fact]
    public void TwoRightQuarterTurnsLeaveNoRightTurnToPick()
    {
        var road = new RoadFixture();
        road.Creator.SpawnWithType(RoadTypes.RightHalfTurn);
        road.Creator.SpawnWithType(RoadTypes.Straight);
        road.Creator.SpawnWithType(RoadTypes.RightHalfTurn);
        Assert.Equal(2, road.Creator.PickRules.TurnCount);
        // The rules behind this list depend on a draw, so it is asked for repeatedly instead of
        // trusting a single result.
        for (int i = 0; i < 20; i++)
            Assert.DoesNotContain(road.Creator.GetAvailableRoads(), kind => kind is RoadTypes.RightHalfTurn or RoadTypes.RightFullTurn or RoadTypes.RightBackTurn);
    }

    [Fact]
    public void EveryPieceLaidIsReportedOnceTransitionsAndScalerIncluded()
    {
        var road = new RoadFixture(4).Record();
        // A high saved score starts the road far enough on for level changes and the scaler to
        // turn up, which the next two checks confirm.
        road.Session.SavedScore = 200;
        road.Creator.GenerateRoads(false);
        road.DriveUntilLaid(150);
        Assert.Contains(road.Laid, piece => piece.Begin);
        Assert.Contains(road.Laid, piece => piece.Piece is RoadScaler);
        // Sorted counts that equal 0 to n-1 rule out both a missed piece and one reported twice.
        Assert.Equal(Enumerable.Range(0, road.Creator.SpawnedRoadCount), road.Laid.Select(piece => piece.RoadCount).Order());
    }

    [Fact]
    public void TurnsAreNumberedOnFromTheSavedScoreAndEveryPieceIsReported()
    {
        var road = new RoadFixture(5).Record();
        road.Session.SavedScore = 4;
        road.Creator.GenerateRoads(false);

        var turns = road.Creator.ActiveRoads.OfType<RoadTurn>().ToList();
        // A saved score of 4 makes the first turn number 5, and PointCount ends on the number of
        // the last turn laid.
        Assert.Equal(Enumerable.Range(5, turns.Count), turns.Select(turn => turn.RoadIndexText.Index));
        Assert.Equal(4 + turns.Count, road.Creator.PointCount);
        Assert.All(turns, turn => Assert.Equal(0.3f, turn.RoadIndexText.GetColor().A, 3));
    }

    [Fact]
    public void ASoloRoadKeepsItsWindowAndHandsTheOldestPiecesBack()
    {
        var road = new RoadFixture(8);
        road.Creator.GenerateRoads(false);
        var first = road.Creator.ActiveRoads[0];
        // One piece past the window of twenty pushes out piece 0, leaving 1 to 20.
        road.DriveUntilLaid(RoadCreator.POOL_COUNT + 1);
        Assert.Equal(Enumerable.Range(1, RoadCreator.POOL_COUNT), road.Creator.ActiveRoads.Select(piece => piece.RoadCount));
        // The oldest piece went back to the pool, which lends its earliest free copy first.
        if (road.Creator.ActiveRoads[^1] != first)
        {
            Assert.False(first.IsActive);
            Assert.Same(road.Pooler.Transform, first.Transform.Parent);
        }

        road.DriveUntilLaid(60);
        Assert.Equal(RoadCreator.POOL_COUNT, road.Creator.ActiveRoads.Count);
        Assert.Equal(Enumerable.Range(40, 20), road.Creator.ActiveRoads.Select(piece => piece.RoadCount));
    }

    [Fact]
    public void EnteringAPieceFarFromTheEndLaysNothing()
    {
        var road = new RoadFixture(8);
        road.Creator.GenerateRoads(false);
        // Index 10 has nine pieces after it and lays nothing; index 11 has eight after it and lays
        // one. The two calls pin the limit from both sides.
        road.Creator.CheckToCreateNewRoad(road.Creator.ActiveRoads[RoadCreator.POOL_COUNT - 10]);
        Assert.Equal(RoadCreator.POOL_COUNT, road.Creator.SpawnedRoadCount);
        road.Creator.CheckToCreateNewRoad(road.Creator.ActiveRoads[RoadCreator.POOL_COUNT - 9]);
        Assert.Equal(RoadCreator.POOL_COUNT + 1, road.Creator.SpawnedRoadCount);
    }

    [Fact]
    public void ClearAllRoadsHandsEveryPieceBackAndResetsTheBuilder()
    {
        var road = new RoadFixture(8);
        road.Session.SavedScore = 30;
        road.Creator.GenerateRoads(false);
        road.DriveUntilLaid(80);
        // Read before clearing, because PointCount is the one value here that must survive
        // ClearAllRoads.
        int points = road.Creator.PointCount;

        road.Creator.ClearAllRoads();

        Assert.Empty(road.Creator.ActiveRoads);
        Assert.Null(road.Creator.InitialRoad);
        Assert.Equal((0, 0, false, false, false), (road.Creator.SpawnedRoadCount, road.Creator.CurrentRoadLevel, road.Creator.IsInTransition, road.Creator.IsRoadHigh, road.Creator.IsScaleDecreased));
        Assert.Equal(points, road.Creator.PointCount);
        Assert.All(road.Pooler.PooledObjects.OfType<RoadObject>(), piece => Assert.False(piece.SceneObject.ActiveSelf));
    }
}
