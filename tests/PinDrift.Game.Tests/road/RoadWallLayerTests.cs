/*
 * Runs the physics to see which walls a car meets and when a piece reports it. Each test lays
 * pieces through the creator, places a TestCar at a point given in a piece's own coordinates, runs
 * 40 frames and reads what was recorded. The car's layer decides which level's walls it can touch.
 */
using System.Numerics;
using PinDrift.Game.Road;

namespace PinDrift.Game.Tests.Road;

public class RoadWallLayerTests
{
    /// <summary>A back turn laid first (at the road's first place, on the lower level) with a car under its crossing, heading along the entry.</summary>
    private static (RoadFixture Road, RoadBackTurn Turn, TestCar Car) CarUnderTheCrossing(string carLayer)
    {
        var road = new RoadFixture();
        var turn = (RoadBackTurn)road.Creator.SpawnWithType(RoadTypes.RightBackTurn);
        // The centre is in the turn's own coordinates, so it goes through TransformPoint before
        // the car is placed there.
        var crossing = PieceShapes.BackTurn.CrossingCentre!.Value;
        var car = TestCar.Place(turn.Transform.TransformPoint(crossing), 0f, carLayer, new Vector2(0f, 4f));
        return (road, turn, car);
    }

    [Fact]
    public void ACarOnTheLowerLevelDrivesUnderTheCrossingWithoutTouchingTheUpperWalls()
    {
        var (road, _, car) = CarUnderTheCrossing(RoadLayers.CAR);
        road.Engine.RunFrames(40);
        Assert.Empty(car.Collisions);
        // A car that never moved would have no collisions either, so it must also have got more
        // than 4.375 units past the turn's origin.
        Assert.True(car.Transform.Position.Y > road.Creator.ActiveRoads[0].Transform.Position.Y + 3.875f + 0.5f, "the car did not pass the crossing");
    }

    [Fact]
    public void ACarOnTheUpperLevelMeetsTheWallsOfTheRoadThatCrossesOver()
    {
        // Same place and speed as in the test above; only the layer differs, so the hit comes from
        // the level alone.
        var (road, _, car) = CarUnderTheCrossing(RoadLayers.OVER_CAR);
        road.Engine.RunFrames(40);
        Assert.Contains(RoadLayers.WALL_TAG, car.Collisions);
    }

    [Theory]
    [InlineData(RoadTypes.Straight)]
    [InlineData(RoadTypes.RightHalfTurn)]
    public void ACarDrivingIntoASideWallHitsIt(RoadTypes kind)
    {
        var road = new RoadFixture();
        var piece = road.Creator.SpawnWithType(kind);
        // Turned by -90 degrees and driven along -X, the car heads straight for the side wall from
        // 0.8 units inside the piece.
        var car = TestCar.Place(piece.Transform.TransformPoint(new Vector2(0f, 0.8f)), -90f, RoadLayers.CAR, new Vector2(-4f, 0f));
        road.Engine.RunFrames(40);
        Assert.Contains(RoadLayers.WALL_TAG, car.Collisions);
    }

    [Fact]
    public void APieceReportsACarThatDrivesIntoItsEntry()
    {
        var road = new RoadFixture();
        road.Creator.SpawnWithType(RoadTypes.Straight);
        var second = road.Creator.SpawnWithType(RoadTypes.Straight);
        var entered = new List<(RoadObject, IRoadCar)>();
        second.OnCarEntered += (piece, car) => entered.Add((piece, car));
        // Starts 1.5 units before the second piece, on the first one, so that it crosses the entry
        // while driving. Single demands one report, not one for each frame of contact.
        var car = TestCar.Place(second.Transform.TransformPoint(new Vector2(0f, -1.5f)), 0f, RoadLayers.CAR, new Vector2(0f, 4f));

        road.Engine.RunFrames(40);

        var (reported, reportedCar) = Assert.Single(entered);
        Assert.Same(second, reported);
        Assert.Same(car, reportedCar);
    }

    [Fact]
    public void GivenBackAPieceForgetsWhoListenedToIt()
    {
        var road = new RoadFixture();
        var piece = road.Creator.SpawnWithType(RoadTypes.Straight);
        int calls = 0;
        piece.OnCarEntered += (_, _) => calls++;
        road.Creator.ClearAllRoads();
        var again = road.Creator.SpawnWithType(RoadTypes.Straight);
        // The pool has to hand out the same object again, otherwise zero calls would prove nothing
        // about the old listener.
        Assert.Same(piece, again);
        // The same approach makes a piece report its car in the test above, so silence here means
        // that the listener is gone.
        TestCar.Place(again.Transform.TransformPoint(new Vector2(0f, -1.5f)), 0f, RoadLayers.CAR, new Vector2(0f, 4f));

        road.Engine.RunFrames(40);
        Assert.Equal(0, calls);
    }
}
