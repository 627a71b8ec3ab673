using GarnixGames.Data;
using GarnixGames.Road;

namespace PinDrift.Game.Tests.Road;

public class RoadWidthTests
{
    private static readonly GameSettings Settings = GameSettingsAsset.Load();
    private const float CarHalfWidth = RoadGeometry.CarWidth / 2f;

    [Theory]
    [InlineData(RoadGeometry.TurnRadius, 1f)]
    [InlineData(RoadGeometry.FullTurnRadius, 1f)]
    [InlineData(RoadGeometry.TurnRadius, RoadGeometry.ShrunkScale)]
    [InlineData(RoadGeometry.FullTurnRadius, RoadGeometry.ShrunkScale)]
    public void ThePerfectBandLiesOnTheRoadWithRoomForTheCar(float radius, float scale)
    {
        float inner = (radius - RoadGeometry.HalfWidth) * scale, outer = (radius + RoadGeometry.HalfWidth) * scale;
        float bandInner = (radius - Settings.PerfectDistanceThreshold) * scale, bandOuter = (radius + Settings.PerfectDistanceThreshold) * scale;
        Assert.True(bandInner - CarHalfWidth > inner, $"inner wall at {inner}, band from {bandInner}");
        Assert.True(bandOuter + CarHalfWidth < outer, $"outer wall at {outer}, band to {bandOuter}");
        Assert.True(inner > 0f);
    }

    [Fact]
    public void TheRaceGridsOuterLanesFitWithACarsHalfWidthToSpare() =>
        Assert.True(RoadGeometry.RaceLaneOffset + CarHalfWidth < RoadGeometry.HalfWidth);
}
