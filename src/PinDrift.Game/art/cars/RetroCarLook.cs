/*
 * Paints a long, square-cornered car with twin stripes and chrome bumpers at both ends. Body, roof
 * and fever light all take the stripes from one distance function, so they line up from nose to
 * tail across the cabin. The bumpers go on after the stripes and belong to the body paint alone.
 */
using System.Numerics;
using PinDrift.Engine;
using PinDrift.Game.Art.Road;
using PinDrift.Game.Data.Cars;

namespace PinDrift.Game.Art.Cars;

/// <summary>A long square-cut muscle car: twin racing stripes nose to tail, chrome bumpers and round lamps.</summary>
internal sealed class RetroCarLook : CarLook
{
    private static readonly Color Chrome = Paint.Hex("#E4E9F2");
    private static readonly Color ChromeShade = Paint.Hex("#7C8598");

    public override CarShape Shape { get; } = new()
    {
        HalfLength = 0.42f,
        HalfWidth = 0.212f,
        Fender = 0.01f,
        NoseTaper = 0.03f,
        TailTaper = 0.02f,
        FrontCorner = 0.045f,
        RearCorner = 0.04f,
        CabinFront = 0.05f,
        CabinRear = -0.2f,
        CabinHalfWidth = 0.165f,
        CabinTaper = 0.005f,
        CabinCorner = 0.035f,
        WindscreenDepth = 0.085f,
        RearWindowDepth = 0.05f,
        FrontAxle = 0.26f,
        RearAxle = -0.26f,
    };

    public override bool RoundHeadlights => true;

    public override float Gloss => 0.75f;

    public override Color BodyPaint(CarPoint at, CarPalette palette, bool fever, float pixel)
    {
        var paint = base.BodyPaint(at, palette, fever, pixel);
        var p = at.P;
        paint = Paint.Over(paint, palette.Accent.WithAlpha(0.95f * Paint.Coverage(Stripes(p), pixel)));
        // Folding y over makes one band serve both ends: it is centred at 0.42 - 0.012 = 0.408 and
        // reaches 0.013 to either side. The next step stops it 0.012 short of the body's sides.
        float bumper = MathF.Abs(MathF.Abs(p.Y) - (Shape.HalfLength - 0.012f)) - 0.013f;
        bumper = MathF.Max(bumper, MathF.Abs(p.X) - (at.HalfWidth - 0.012f));
        // Darker on the edge facing the cabin, brighter on the edge facing outward, at nose and
        // tail alike.
        var chrome = Color.Lerp(ChromeShade, Chrome, Paint.SmoothStep(-0.01f, 0.01f, MathF.Abs(p.Y) - (Shape.HalfLength - 0.012f)));
        return Paint.Over(paint, chrome.WithAlpha(Paint.Coverage(bumper, pixel)));
    }

    public override Color RoofPaint(CarPoint at, CarPalette palette, bool fever, float pixel)
    {
        // Starts from the base paint, not this class's own BodyPaint, so the roof gets the stripes
        // without the bumper step.
        var paint = base.BodyPaint(at, palette, fever, pixel);
        return Paint.Over(paint, palette.Accent.WithAlpha(0.95f * Paint.Coverage(Stripes(at.P), pixel)));
    }

    public override Color Emission(CarPoint at, CarPalette palette, bool fever, float pixel)
    {
        if (!fever) return Color.Clear;
        float stripes = Stripes(at.P);
        return palette.Fever.WithAlpha(0.45f * MathF.Exp(-MathF.Max(stripes, 0f) / 0.012f));
    }

    /// <summary>
    /// Folding x over gives two stripes, each covering 0.019 to 0.047 from the centre line, with a
    /// bare gap 0.038 wide between them. They end at y = ±0.39, just short of the bumpers' inner
    /// edge at 0.395.
    /// </summary>
    private float Stripes(Vector2 p) =>
        MathF.Max(MathF.Abs(MathF.Abs(p.X) - 0.033f) - 0.014f, MathF.Abs(p.Y) - (Shape.HalfLength - 0.03f));
}
