using System.Numerics;
using PinDrift.Engine;
using PinDrift.Game.Economy.Profile;
using PinDrift.Game.Road;
using PinDrift.Game.Scenes.Road;

namespace PinDrift.Game.Tests.Road;

/// <summary>Where the builder lays the high-score line, and that a pooled piece never carries it away.</summary>
public class HighScoreLineTests
{
    /// <summary>A road builder with the scene's line and a stored best.</summary>
    private static (RoadFixture Road, HighScoreLine Line) WithBest(int seed, float best)
    {
        var road = new RoadFixture(seed);
        var user = PlayerProfile.Open(ProfileDefaults.Fresh);
        user.AddNewScore(best);
        var line = HighScoreLineBuilder.Build(road.Engine.Runtime.Scenes.ActiveScene);
        road.Creator.HighScoreLine = line;
        return (road, line);
    }

    private static RoadTurn? Numbered(RoadObject piece, int number) =>
        piece is RoadTurn turn && turn.RoadIndexText.Index == number ? turn : null;

    /// <summary>
    /// Bests from 1 to 70 over two seeds meet quarter, half and back turns both ways and, past the shrink,
    /// smaller pieces: each time the line appears with the turn numbered one above the best, lies on its
    /// number across the road at the piece's size with its tag upright, and is on no piece before it.
    /// </summary>
    [Theory]
    [InlineData(3)]
    [InlineData(8)]
    public void TheLineLiesAcrossTheNumberOfTheTurnOneAboveTheStoredBest(int seed)
    {
        var kinds = new HashSet<RoadTypes>();
        var scales = new HashSet<float>();
        for (int best = 1; best <= 70; best++)
        {
            var (road, line) = WithBest(seed, best);
            RoadTurn? target = null;
            road.Creator.OnRoadCreated += piece =>
            {
                if (target is not null) return;
                target = Numbered(piece, best + 1);
                if (target is null) Assert.False(line.SceneObject.ActiveSelf, $"best {best}: the line showed before turn {best + 1}");
            };
            road.Creator.GenerateRoads(false);
            for (int guard = 0; target is null && guard < 400; guard++) road.Creator.CheckToCreateNewRoad(road.Creator.ActiveRoads[^1]);

            Assert.NotNull(target);
            Assert.Same(target, line.Host);
            Assert.True(line.SceneObject.ActiveInHierarchy);
            Assert.Equal(best, line.Best);
            Assert.Equal($"BEST {best}", line.HighscoreAnimator.Clip.tagText.Text);
            var marker = target.IndexTrigger.Transform;
            Assert.True(Vector2.Distance(marker.Position2, line.Transform.Position2) < 1e-4f);
            Assert.True(MathF.Abs(Vector2.Dot(marker.Up, line.Transform.Up)) > 0.9999f, $"best {best}: the line does not cross the road");
            Assert.Equal(MathF.Abs(target.Transform.LocalScale.Z), line.Transform.LocalScale.X, 4);
            Assert.Equal(target.SceneObject.Layer, line.SceneObject.Layer);
            Assert.Equal(0f, line.Upright.Rotation, 3);
            kinds.Add(target.GetRoadType());
            scales.Add(target.Transform.LocalScale.Z);
        }
        Assert.Superset(new HashSet<RoadTypes> { RoadTypes.LeftHalfTurn, RoadTypes.RightHalfTurn, RoadTypes.LeftFullTurn, RoadTypes.RightFullTurn }, kinds);
        Assert.True(kinds.Overlaps([RoadTypes.LeftBackTurn, RoadTypes.RightBackTurn]), "no best fell on a back turn");
        Assert.Contains(0.75f, scales);
    }

    [Theory]
    [InlineData(false, 0f)]
    [InlineData(true, 0f)]
    [InlineData(true, 4f)]
    [InlineData(true, 10f)]
    public void ARaceOrABestOfZeroNeverShowsTheLine(bool race, float best)
    {
        var (road, line) = WithBest(5, best);
        bool shown = false;
        road.Creator.OnRoadCreated += _ => shown |= line.SceneObject.ActiveSelf;
        road.Session.LengthOfRace = 60;
        road.Creator.GenerateRoads(race);
        road.DriveUntilLaid(80);

        Assert.False(shown);
        Assert.Null(line.Host);
    }

    [Fact]
    public void APieceGoingBackToThePoolTakesTheLineOffAndDoesNotBringItBackWhenLentAgain()
    {
        var (road, line) = WithBest(7, 2f);
        road.Creator.GenerateRoads(false);
        var host = line.Host!;
        int laidAs = host.RoadCount;

        int guard = 0;
        while (road.Creator.ActiveRoads.Any(piece => piece.RoadCount == laidAs) && ++guard < 100) road.DriveUntilLaid(road.Creator.SpawnedRoadCount + 1);
        Assert.False(line.SceneObject.ActiveSelf);
        Assert.Null(line.Host);

        // The pool lends the same copy out again further on, without the line.
        while (!(host.IsActive && host.RoadCount != laidAs) && ++guard < 400) road.DriveUntilLaid(road.Creator.SpawnedRoadCount + 1);
        Assert.True(host.IsActive && host.RoadCount != laidAs, "the copy was never lent again");
        Assert.False(line.SceneObject.ActiveSelf);
        Assert.Null(line.Host);
    }

    [Fact]
    public void ANewRoadLaysTheOneLineAgainOnItsOwnTurn()
    {
        // Turns come at least every fourth piece, so turn 4 lies on every fresh road of twenty.
        var (road, line) = WithBest(11, 3f);
        road.Creator.GenerateRoads(false);
        Assert.NotNull(line.Host);

        road.Creator.GenerateRoads(false);
        var second = Assert.IsAssignableFrom<RoadTurn>(line.Host);
        Assert.Equal(4, second.RoadIndexText.Index);
        Assert.Contains(second, road.Creator.ActiveRoads);
        Assert.True(Vector2.Distance(second.IndexTrigger.Transform.Position2, line.Transform.Position2) < 1e-4f);
        Assert.True(line.SceneObject.ActiveSelf);
    }
}
