/*
 * Paints a short, round car with a roof close to the trim colour and three hearts, one on the
 * bonnet and two on the boot. Hearts gives one distance to all three, which BodyPaint turns into
 * flat decals and Emission, in fever only, into light. The decals stay under the light in fever.
 */
using System.Numerics;
using PinDrift.Engine;
using PinDrift.Game.Art.Road;
using PinDrift.Game.Data.Cars;

namespace PinDrift.Game.Art.Cars;

/// <summary>A round bubble car with a roof in the trim colour and hearts on bonnet and boot; in fever the hearts glow.</summary>
internal sealed class PinkCarLook : CarLook
{
    public override CarShape Shape { get; } = new()
    {
        HalfLength = 0.375f,
        HalfWidth = 0.216f,
        Fender = 0.012f,
        NoseTaper = 0.1f,
        TailTaper = 0.06f,
        FrontCorner = 0.15f,
        RearCorner = 0.13f,
        CabinFront = 0.1f,
        CabinRear = -0.19f,
        CabinHalfWidth = 0.178f,
        CabinCorner = 0.09f,
        WindscreenDepth = 0.095f,
        RearWindowDepth = 0.065f,
        FrontAxle = 0.215f,
        RearAxle = -0.23f,
    };

    public override float Gloss => 1f;

    public override Color BodyPaint(CarPoint at, CarPalette palette, bool fever, float pixel)
    {
        var paint = base.BodyPaint(at, palette, fever, pixel);
        return Paint.Over(paint, palette.Accent.WithAlpha(Paint.Coverage(Hearts(at.P), pixel)));
    }

    /// <summary>
    /// Keeps 88% of the accent and mixes in 12% of the body colour, or of the fever colour during
    /// fever.
    /// </summary>
    public override Color RoofPaint(CarPoint at, CarPalette palette, bool fever, float pixel) =>
        Color.Lerp(palette.Accent, fever ? palette.Fever : palette.Body, 0.12f);

    public override Color Emission(CarPoint at, CarPalette palette, bool fever, float pixel)
    {
        if (!fever) return Color.Clear;
        float hearts = Hearts(at.P);
        // Full strength, 0.8, holds across the hearts and fades outside them: 0.015 away it is
        // down to about 0.29.
        var glow = palette.Fever.WithAlpha(0.8f * MathF.Exp(-MathF.Max(hearts, 0f) / 0.015f));
        return Paint.Over(glow, Color.Lerp(palette.Fever, Color.White, 0.6f).WithAlpha(Paint.Coverage(hearts, pixel)));
    }

    /// <summary>
    /// The smallest of the three distances is the distance to their union. The tips hang from the
    /// shape's measures: the bonnet heart's lies at y = 0.1 + 0.07 = 0.17, the boot hearts' at
    /// -0.375 + 0.07 = -0.305.
    /// </summary>
    private float Hearts(Vector2 p)
    {
        float bonnet = CarSdf.Heart(p, new Vector2(0f, Shape.CabinFront + 0.07f), 0.1f);
        float left = CarSdf.Heart(p, new Vector2(-0.07f, -Shape.HalfLength + 0.07f), 0.045f);
        float right = CarSdf.Heart(p, new Vector2(0.07f, -Shape.HalfLength + 0.07f), 0.045f);
        return MathF.Min(bonnet, MathF.Min(left, right));
    }
}
