/*
 * Checks the painted car pictures: that equal requests share one cached sprite, that the normal
 * and fever looks fit the same frame, and that the car has the expected size and direction. The
 * tests ask CarArt and CarEffects for sprites and inspect their pixels through the helpers at the
 * end, which measure the border, the opaque area and the red areas. Row 0 counts as the top of an
 * image.
 */
using System.Numerics;
using PinDrift.Engine;
using PinDrift.Game.Art.Cars;
using PinDrift.Game.Art.Cars.Effects;
using PinDrift.Game.Cars;
using PinDrift.Game.Data.Cars;
using PinDrift.Game.Economy.Cars;

namespace PinDrift.Game.Tests.Data.Cars;

public class CarArtTests
{
    private static readonly CarPalette Palette = new(Color.Red, Color.White, Color.Blue);
    /// <summary>
    /// None of these colours passes the test in RedPixels, so red found in a car painted with them
    /// comes from its lamps. The other palette contains red and could not be used for that.
    /// </summary>
    private static readonly CarPalette BluePalette = new(new Color(0.2f, 0.4f, 1f), Color.White, new Color(1f, 0.8f, 0f));

    /// <summary>
    /// Built from the enum, so a new car kind is covered without editing the tests.
    /// </summary>
    public static TheoryData<CarTypes> Kinds => new(Enum.GetValues<CarTypes>());

    [Fact]
    public void EachPictureIsPaintedOncePerKindPaletteAndLook()
    {
        var setup = new CarSetup(1, "Test", "CarArtTest", CarTypes.RetroCar, CarUnlockType.Default, 0, Palette);

        // Assert.Same compares references: equal pixels in a second sprite would not do. Changing
        // the palette's body colour alone must yield another picture.
        Assert.Same(CarArt.Body(CarTypes.RetroCar, Palette, fever: false), setup.Image());
        Assert.Same(setup.PerfectImage(), CarArt.Body(setup, fever: true));
        Assert.NotSame(setup.Image(), setup.PerfectImage());
        Assert.NotSame(setup.Image(), CarArt.Body(CarTypes.RetroCar, Palette with { Body = Color.Green }, fever: false));
        Assert.Same(CarArt.Shadow(CarTypes.RetroCar), CarArt.Shadow(CarTypes.RetroCar));
        Assert.Same(CarEffects.NeonStrip(Palette, top: true, fever: false), CarEffects.NeonStrip(Palette, top: true, fever: false));
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void BothLooksShareOneFrame_WithAnOpaqueCarInsideATransparentBorder(CarTypes kind)
    {
        foreach (bool fever in new[] { false, true })
        {
            var body = CarArt.Body(kind, Palette, fever);
            Assert.Equal(CarArt.PixelsPerUnit, body.PixelsPerUnit);
            // Equal size, scale and centred pivot let the two looks replace one another without
            // the car shifting or resizing.
            Assert.Equal(CarArt.BodySize, body.Size);
            Assert.Equal(new Vector2(0.5f), body.Pivot);
            AssertTransparentBorder(body);
            Assert.Equal(1f, body.Image.GetPixel(body.Image.Width / 2, body.Image.Height / 2).A, 2);
        }
        var shadow = CarArt.Shadow(kind);
        AssertTransparentBorder(shadow);
        Assert.True(shadow.Size.X > CarArt.BodySize.X * 0.9f);
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void TheCarFillsAboutHalfAUnitByFourFifths_FacingUp(CarTypes kind)
    {
        var image = CarArt.Body(kind, BluePalette, fever: false).Image;
        // Pixels divided by PixelsPerUnit give world units, so the car is about 0.5 wide and 0.8
        // high.
        var (width, height) = OpaqueExtent(image);
        Assert.InRange(width / CarArt.PixelsPerUnit, 0.4f, 0.52f);
        Assert.InRange(height / CarArt.PixelsPerUnit, 0.72f, 0.88f);
        // The tail lamps' red glows at the rear only (the rainbow paint runs through red itself).
        Assert.True(RedPixels(image, top: false) > 20);
        if (kind != CarTypes.RainbowCar) Assert.Equal(0, RedPixels(image, top: true));
    }

    [Fact]
    public void TheFeverLookDiffersAndGlowsBeyondTheCar()
    {
        var normal = CarArt.Body(CarTypes.NormalCar, Palette, fever: false).Image;
        var fever = CarArt.Body(CarTypes.NormalCar, Palette, fever: true).Image;
        // A column at 82% of the width, well right of the centre, where the fever glow must add
        // more than 0.1 of alpha.
        int middle = normal.Width / 2, side = (int)(normal.Width * 0.82f);
        Assert.NotEqual(normal.GetPixel(middle, normal.Height / 2), fever.GetPixel(middle, fever.Height / 2));
        Assert.True(fever.GetPixel(side, fever.Height / 2).A > normal.GetPixel(side, normal.Height / 2).A + 0.1f);
    }

    [Fact]
    public void TheEffectPicturesEndTransparentAllRound()
    {
        foreach (var sprite in new[] { CarEffects.LightningSpark, CarEffects.ElectricAura, CarEffects.SmokePuff, CarEffects.Heart, CarEffects.RainbowHalo, CarEffects.NeonStrip(Palette, top: false, fever: true) })
            AssertTransparentBorder(sprite);
    }

    /// <summary>
    /// Demands an alpha of exactly 0 in the outermost rows and columns. Paint reaching them would
    /// be cut off in a straight line.
    /// </summary>
    private static void AssertTransparentBorder(Sprite sprite)
    {
        var image = sprite.Image;
        for (int x = 0; x < image.Width; x++)
            Assert.True(image.GetPixel(x, 0).A == 0f && image.GetPixel(x, image.Height - 1).A == 0f, $"{sprite.Name}: column {x} reaches the border");
        for (int y = 0; y < image.Height; y++)
            Assert.True(image.GetPixel(0, y).A == 0f && image.GetPixel(image.Width - 1, y).A == 0f, $"{sprite.Name}: row {y} reaches the border");
    }

    /// <summary>The size in pixels of the region painted nearly opaque: the car itself, without glow.</summary>
    private static (int Width, int Height) OpaqueExtent(ImageData image)
    {
        // The bounds start inverted so that the first matching pixel sets all four. Both ends are
        // inclusive, hence the + 1: columns 10 to 12 are 3 wide. With no match the result is
        // negative and fails the range checks.
        int minX = image.Width, maxX = -1, minY = image.Height, maxY = -1;
        for (int y = 0; y < image.Height; y++)
            for (int x = 0; x < image.Width; x++)
                if (image.GetPixel(x, y).A > 0.95f)
                    (minX, maxX, minY, maxY) = (Math.Min(minX, x), Math.Max(maxX, x), Math.Min(minY, y), Math.Max(maxY, y));
        return (maxX - minX + 1, maxY - minY + 1);
    }

    private static int RedPixels(ImageData image, bool top)
    {
        int count = 0;
        // With an odd height the middle row belongs to the bottom half: of 101 rows, 0 to 49 are
        // top and 50 to 100 bottom.
        for (int y = top ? 0 : image.Height / 2; y < (top ? image.Height / 2 : image.Height); y++)
            for (int x = 0; x < image.Width; x++)
            {
                var c = image.GetPixel(x, y);
                if (c.A > 0.5f && c.R > 0.75f && c.G < 0.4f && c.B < 0.5f) count++;
            }
        return count;
    }
}
