/*
 * Checks the course that the creator lays for a solo run: the make-up of a transition, the shrink
 * after the third one and the level change at back turns. DriveSolo lays a long road and returns
 * the recording fixture, whose InRoadOrder list the tests search by the begin, middle and end
 * marks. The seeds and saved scores are picked so that the stretch looked for turns up, and a test
 * asserts that it did before judging it.
 */
using System.Numerics;
using PinDrift.Game.Road;

namespace PinDrift.Game.Tests.Road;

public class RoadTransitionTests
{
    /// <summary>A solo road numbered on from a high saved score, so that transitions follow each other.</summary>
    private static RoadFixture DriveSolo(int seed, int savedScore, int pieces)
    {
        // Recording and the saved score are set before GenerateRoads, because that call already
        // lays the first pieces.
        var road = new RoadFixture(seed).Record();
        road.Session.SavedScore = savedScore;
        road.Creator.GenerateRoads(false);
        road.DriveUntilLaid(pieces);
        return road;
    }

    [Theory]
    [InlineData(2)]
    [InlineData(19)]
    public void ATransitionLaysElevenStraightsWithBeginMiddleAndEndMarks(int seed)
    {
        var laid = DriveSolo(seed, savedScore: 20, pieces: 60).InRoadOrder;
        int begin = laid.FindIndex(piece => piece.Begin);
        // Zero is refused as well as -1, since the run below starts one piece before the
        // beginning.
        Assert.True(begin > 0, "no transition began");

        // Positions count from the piece before the transition: begin at 1, middle at 7, end at
        // 10. Force and three gems are on 1 to 8, so a transition offers 24 gems.
        var run = laid.Skip(begin - 1).Take(11).ToList();
        Assert.All(run, piece => Assert.IsType<RoadStraight>(piece.Piece));
        Assert.Equal(new[] { 1 }, Marks(run, piece => piece.Begin));
        Assert.Equal(new[] { 7 }, Marks(run, piece => piece.Mid));
        Assert.Equal(new[] { 10 }, Marks(run, piece => piece.End));
        Assert.Equal(Enumerable.Range(1, 8), Marks(run, piece => piece.HasForce));
        Assert.Equal(new[] { 0, 3, 3, 3, 3, 3, 3, 3, 3, 0, 0 }, run.Select(piece => piece.Gems));
    }

    [Fact]
    public void GemsOnATransitionStraightLieOnTheCentreLineAndTheArrowsShow()
    {
        var road = new RoadFixture(2);
        road.Session.SavedScore = 20;
        RoadStraight? begin = null;
        // Hooked up before GenerateRoads so as not to miss a piece; ??= keeps the first beginning
        // and passes over later ones.
        road.Creator.OnRoadCreated += piece => begin ??= piece.IsLevelChangerBegin ? (RoadStraight)piece : null;
        road.Creator.GenerateRoads(false);

        Assert.NotNull(begin);
        Assert.True(begin!.Arrows.ActiveSelf);
        Assert.Equal(0f, begin.Force);
        var positions = begin.ActiveGems.Select(g => g.Transform.LocalPosition).ToList();
        Assert.All(positions, p => Assert.Equal(0f, p.X, 4));
        // Three gems spread 0.65 apart around the middle at 2.2, giving 1.55, 2.2 and 2.85.
        Assert.Equal(new[] { 2.2f - 0.65f, 2.2f, 2.2f + 0.65f }, positions.Select(p => p.Y).ToArray(), new FloatComparer(1e-4f));
    }

    [Fact]
    public void AtTheThirdLevelAScalerFollowsAndEveryLaterPieceIsShrunk()
    {
        var laid = DriveSolo(4, savedScore: 200, pieces: 160).InRoadOrder;
        var ends = Enumerable.Range(0, laid.Count).Where(i => laid[i].End).ToList();
        // The third end is followed by the scaler; asking for a fourth makes sure that the shrunk
        // road holds a transition too.
        Assert.True(ends.Count >= 4, $"only {ends.Count} transitions ended");

        // Found by its class, since its kind reads as Straight.
        int scaler = laid.FindIndex(piece => piece.Piece is RoadScaler);
        Assert.Equal(ends[2] + 1, scaler);
        Assert.Single(laid, piece => piece.Piece is RoadScaler);
        Assert.Equal(RoadTypes.Straight, laid[scaler].Kind);
        // The scaler counts among the full-size pieces. X is taken without its sign because left
        // turns are mirrored.
        Assert.All(laid.Take(scaler + 1), piece => Assert.Equal((1f, 1f, 1f), (MathF.Abs(piece.Scale.X), piece.Scale.Y, piece.Scale.Z)));
        Assert.All(laid.Skip(scaler + 1), piece => Assert.Equal((0.75f, 0.75f, 0.75f), (MathF.Abs(piece.Scale.X), piece.Scale.Y, piece.Scale.Z)));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(6)]
    [InlineData(13)]
    public void ASoloRunLaysNoBackTurnBeforeItsFirstTransitionEnds(int seed)
    {
        var laid = DriveSolo(seed, savedScore: 0, pieces: 400).InRoadOrder;
        int firstEnd = laid.FindIndex(piece => piece.End);
        Assert.True(firstEnd > 0, "no transition ended");
        Assert.DoesNotContain(laid.Take(firstEnd), piece => piece.Kind.IsBackTurn());
        // Without this a seed that lays no back turns at all would pass the check above.
        Assert.Contains(laid.Skip(firstEnd), piece => piece.Kind.IsBackTurn());
    }

    [Fact]
    public void AfterABackTurnThePiecesGoOnTheOtherLevel()
    {
        bool high = false;
        foreach (var piece in DriveSolo(6, savedScore: 0, pieces: 400).InRoadOrder)
        {
            Assert.Equal(high ? RoadLayers.OVER_ROAD : RoadLayers.ROAD, piece.Layer);
            // Flipped after the check, because a back turn still lies on the level it was entered
            // from and only the next piece is on the other.
            if (piece.Kind.IsBackTurn()) high = !high;
        }
    }

    private static int[] Marks(List<LaidPiece> run, Func<LaidPiece, bool> mark) =>
        Enumerable.Range(0, run.Count).Where(i => mark(run[i])).ToArray();

    private sealed class FloatComparer(float tolerance) : IEqualityComparer<float>
    {
        public bool Equals(float a, float b) => MathF.Abs(a - b) <= tolerance;
        /// <summary>
        /// Values within the tolerance count as equal and must share a hash, which a constant
        /// ensures.
        /// </summary>
        public int GetHashCode(float value) => 0;
    }
}
