/*
 * Paints a low wedge with a thin line down each flank and a bolt on the bonnet. Outside fever
 * BodyPaint lays the bolt on as a decal; in fever it stops after the flank lines and Emission
 * draws the bolt as light instead. Both measure the same polygon, so moving a corner moves decal
 * and glow together.
 */
using System.Numerics;
using PinDrift.Engine;
using PinDrift.Game.Art.Road;
using PinDrift.Game.Data.Cars;

namespace PinDrift.Game.Art.Cars;

/// <summary>A low wedge with a bolt across the bonnet and a thin charged line down each flank; in fever the bolt crackles with light.</summary>
internal sealed class LightningCarLook : CarLook
{
    private static readonly Vector2[] bolt =
    [
        new(0.05f, 0.375f), new(-0.055f, 0.255f), new(0.0f, 0.25f), new(-0.045f, 0.15f),
        new(0.06f, 0.275f), new(0.008f, 0.28f), new(0.06f, 0.375f),
    ];

    public override CarShape Shape { get; } = new()
    {
        HalfWidth = 0.205f,
        Fender = 0.018f,
        NoseTaper = 0.24f,
        FrontCorner = 0.055f,
        RearCorner = 0.05f,
        CabinFront = 0.12f,
        CabinHalfWidth = 0.158f,
        CabinTaper = 0.03f,
        CabinCorner = 0.045f,
        WindscreenDepth = 0.11f,
    };

    public override Color BodyPaint(CarPoint at, CarPalette palette, bool fever, float pixel)
    {
        var paint = base.BodyPaint(at, palette, fever, pixel);
        var p = at.P;
        float x = MathF.Abs(p.X);
        // Gives a band 0.008 wide whose middle runs 0.03 inside the body's edge; the next step
        // clips it to y from -0.24 to 0.2.
        float line = MathF.Abs(x - (at.HalfWidth - 0.03f)) - 0.004f;
        line = MathF.Max(line, MathF.Abs(p.Y + 0.02f) - 0.22f);
        paint = Paint.Over(paint, palette.Accent.WithAlpha(0.85f * Paint.Coverage(line, pixel)));
        if (fever) return paint;
        float decal = CarSdf.Polygon(p, bolt);
        // Growing the outline by 0.006 leaves a darker rim showing once the accent bolt covers the
        // middle.
        paint = Paint.Over(paint, Scaled(palette.Accent, 0.55f).WithAlpha(Paint.Coverage(decal - 0.006f, pixel)));
        return Paint.Over(paint, palette.Accent.WithAlpha(Paint.Coverage(decal, pixel)));
    }

    public override Color Emission(CarPoint at, CarPalette palette, bool fever, float pixel)
    {
        if (!fever) return Color.Clear;
        float decal = CarSdf.Polygon(at.P, bolt);
        // Distances inside the bolt are negative; clamping them to zero makes its whole face count
        // as the glow's core.
        var glow = GlowLine(MathF.Max(decal, 0f), 0.004f, palette.Fever, 0.02f, pixel);
        return Paint.Over(glow, Color.White.WithAlpha(Paint.Coverage(decal, pixel)));
    }
}
