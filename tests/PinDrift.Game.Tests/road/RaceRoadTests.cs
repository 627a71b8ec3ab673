/*
 * Checks what a race road does differently from a solo one: its finish run, its hidden numbers and
 * its late back turns. The tests lay a road through RoadFixture with a race length in the session,
 * then read either the live pieces or the recorded LaidPiece snapshots.
 */
using PinDrift.Game.Road;

namespace PinDrift.Game.Tests.Road;

public class RaceRoadTests
{
    [Theory]
    [InlineData(1, 27)]
    [InlineData(9, 50)]
    public void ARaceLaysTheSixPieceFinishRunOnceThenSingleStraights(int seed, int length)
    {
        var road = new RoadFixture(seed).Record();
        road.Session.LengthOfRace = length;
        road.Creator.GenerateRoads(true);
        // With a length of 27 this lays at least 28 pieces and still no finish, so the next
        // entered piece is the one that brings the run.
        road.DriveUntilLaid(length + 1);
        Assert.False(road.Creator.HasAddedFinishRoad);

        // The count before the call lets Skip pick out just what that one call laid.
        int before = road.Laid.Count;
        road.Creator.CheckToCreateNewRoad(road.Creator.ActiveRoads[^1]);
        var run = road.Laid.Skip(before).ToList();
        Assert.Equal(
            [RoadTypes.Straight, RoadTypes.Straight, RoadTypes.Straight, RoadTypes.Finish, RoadTypes.Straight, RoadTypes.Straight],
            run.Select(piece => piece.Kind));
        Assert.True(road.Creator.HasAddedFinishRoad);

        for (int i = 0; i < 3; i++)
        {
            int count = road.Laid.Count;
            road.Creator.CheckToCreateNewRoad(road.Creator.ActiveRoads[^1]);
            Assert.Equal(RoadTypes.Straight, Assert.Single(road.Laid.Skip(count)).Kind);
        }
        Assert.Single(road.Laid, piece => piece.Kind == RoadTypes.Finish);
        // A race hands no piece back: as many are active as were laid, and piece 0 still leads the
        // list.
        Assert.Equal(road.Creator.SpawnedRoadCount, road.Creator.ActiveRoads.Count);
        Assert.Equal(0, road.Creator.ActiveRoads[0].RoadCount);
    }

    [Fact]
    public void RaceNumbersStartAtOneAndAreHidden()
    {
        var road = new RoadFixture(3);
        road.Session.SavedScore = 12;
        road.Creator.GenerateRoads(true);
        var turns = road.Creator.ActiveRoads.OfType<RoadTurn>().ToList();
        Assert.Equal(1, turns[0].RoadIndexText.Index);
        Assert.All(turns, turn => Assert.Equal(0f, turn.RoadIndexText.GetColor().A));
    }

    [Fact]
    public void ARaceLaysNoBackTurnBeforeSixteenPieces()
    {
        bool anyBackTurn = false;
        for (int seed = 1; seed <= 12; seed++)
        {
            var road = new RoadFixture(seed).Record();
            road.Session.LengthOfRace = 75;
            road.Creator.GenerateRoads(true);
            road.DriveUntilLaid(75);
            int first = road.InRoadOrder.FindIndex(piece => piece.Kind.IsBackTurn());
            // A seed without a back turn proves nothing and is passed over; anyBackTurn makes sure
            // at least one seed did test the limit.
            if (first < 0) continue;
            anyBackTurn = true;
            Assert.True(first >= 16, $"seed {seed}: a back turn at piece {first}");
        }
        Assert.True(anyBackTurn, "no race laid a back turn at all");
    }
}
