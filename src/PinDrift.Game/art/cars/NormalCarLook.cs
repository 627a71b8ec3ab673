/*
 * Adds trim to the base look's paint in layers: flank stripes, two pairs of bonnet vents, then the
 * boot spoiler. Vents and spoiler take their colours from the paint beneath them, so the order of
 * the layers matters. The spoiler's place depends on the shape alone and is worked out once, in
 * the constructor.
 */
using System.Numerics;
using PinDrift.Engine;
using PinDrift.Game.Art.Road;
using PinDrift.Game.Data.Cars;

namespace PinDrift.Game.Art.Cars;

/// <summary>A sports coupé: a pinstripe in the trim colour along each flank, bonnet vents and a boot spoiler.</summary>
internal sealed class NormalCarLook : CarLook
{
    private readonly float spoilerY, spoilerHalfWidth;

    public NormalCarLook()
    {
        spoilerY = -Shape.HalfLength + 0.07f;
        spoilerHalfWidth = Shape.HalfWidthAt(spoilerY) - 0.03f;
    }

    public override Color BodyPaint(CarPoint at, CarPalette palette, bool fever, float pixel)
    {
        var paint = base.BodyPaint(at, palette, fever, pixel);
        var shape = Shape;
        var p = at.P;
        float x = MathF.Abs(p.X);

        float stripe = MathF.Abs(x - (at.HalfWidth - 0.042f)) - 0.005f;
        // Taking the larger distance keeps only the overlap, so the stripe ends 0.06 ahead of the
        // rear axle and 0.05 behind the front one.
        stripe = MathF.Max(stripe, MathF.Max(shape.RearAxle + 0.06f - p.Y, p.Y - (shape.FrontAxle - 0.05f)));
        var trim = fever ? Color.Lerp(palette.Accent, Color.White, 0.5f) : palette.Accent;
        paint = Paint.Over(paint, trim.WithAlpha(0.9f * Paint.Coverage(stripe, pixel)));

        // Measured from the mirrored x, so one box makes a vent on both sides of the centre line.
        float vents = CarSdf.RoundedBox(new Vector2(x - 0.055f, p.Y - (shape.CabinFront + 0.085f)), new Vector2(0.03f, 0.0045f), 0.004f);
        vents = MathF.Min(vents, CarSdf.RoundedBox(new Vector2(x - 0.055f, p.Y - (shape.CabinFront + 0.065f)), new Vector2(0.026f, 0.0045f), 0.004f));
        paint = Paint.Over(paint, Scaled(paint, 0.35f).WithAlpha(Paint.Coverage(vents, pixel)));

        float spoiler = CarSdf.RoundedBox(new Vector2(p.X, p.Y - spoilerY), new Vector2(spoilerHalfWidth, 0.015f), 0.012f);
        // Shades the wing from 0.55 of the paint's brightness at its rear to 1.15 toward its
        // front.
        var wing = Color.Lerp(Scaled(paint, 0.55f), Scaled(paint, 1.15f), Paint.SmoothStep(spoilerY - 0.01f, spoilerY + 0.015f, p.Y));
        return Paint.Over(paint, wing.WithAlpha(Paint.Coverage(spoiler, pixel)));
    }
}
