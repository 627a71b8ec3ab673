/*
 * Waits for the warm-up to finish, then compares pictures fetched through the shared road and car
 * art with ones painted directly by the painters. Size, pivot and pixels must all agree, so
 * painting on several threads may not alter a picture.
 */
using PinDrift.Game.Art.Cars;
using PinDrift.Game.Art.Road;
using PinDrift.Game.Economy.Cars;
using PinDrift.Game.Road;
using PinDrift.Game.Scenes;

namespace PinDrift.Game.Tests.Art;

/// <summary>The pictures painted many at once on other threads at a launch are the ones the scene would have painted itself.</summary>
public sealed class PictureWarmupTests
{
    [Fact]
    public async Task PicturesPaintedDuringTheWarmUpMatchPaintingThemAlone()
    {
        // Fetching before this has finished could compare a picture that was not painted by the
        // warm-up.
        await PictureWarmup.Start();

        var car = CarRosterAsset.Load()[^1];
        // Each pair must name the same shape and look on both sides: fever true goes with the
        // fever look, false with night.
        var pairs = new[]
        {
            (Warm: RoadSprites.Surface(PieceShapes.BackTurn, fever: true), Alone: PiecePainter.Surface(PieceShapes.BackTurn, RoadLook.Fever, "alone")),
            (Warm: RoadSprites.Surface(PieceShapes.Straight, fever: false), Alone: PiecePainter.Surface(PieceShapes.Straight, RoadLook.Night, "alone")),
            (Warm: CarArt.Body(car, fever: true), Alone: CarBodyPainter.Draw(CarLook.For(car.Type), car.Palette, true, "alone")),
        };
        foreach (var (warm, alone) in pairs)
        {
            Assert.Equal((alone.Image.Width, alone.Image.Height, alone.Pivot), (warm.Image.Width, warm.Image.Height, warm.Pivot));
            Assert.Equal(alone.Image.Pixels, warm.Image.Pixels);
        }
    }
}
