using System.Numerics;
using PinDrift.Engine;
using PinDrift.Game.Data.Cars;

namespace PinDrift.Game.Art.Cars;

/// <summary>A dark, low car traced by neon tubes in the trim colour: round its edge, down the bonnet and along the roof; in fever they burn in the fever colour.</summary>
internal sealed class NeonCarLook : CarLook
{
    public override CarShape Shape { get; } = new()
    {
        HalfWidth = 0.205f,
        Fender = 0.018f,
        NoseTaper = 0.2f,
        FrontCorner = 0.07f,
        RearCorner = 0.06f,
        CabinFront = 0.1f,
        CabinRear = -0.17f,
        CabinHalfWidth = 0.148f,
        CabinTaper = 0.025f,
        CabinCorner = 0.05f,
    };

    public override float Gloss => 1f;

    public override Color BodyPaint(CarPoint at, CarPalette palette, bool fever, float pixel) => palette.Body;

    public override Color Emission(CarPoint at, CarPalette palette, bool fever, float pixel)
    {
        var tube = fever ? palette.Fever : palette.Accent;
        var p = at.P;
        float edge = at.Body + 0.02f;
        float bonnet = CarSdf.Segment(p, new Vector2(0f, Shape.CabinFront + 0.04f), new Vector2(0f, Shape.HalfLength - 0.07f));
        float roof = MathF.Abs(Shape.Roof(p) + 0.012f);
        float boot = CarSdf.Segment(new Vector2(MathF.Abs(p.X), p.Y), new Vector2(0.04f, -Shape.HalfLength + 0.06f), new Vector2(0.1f, -Shape.HalfLength + 0.06f));
        float distance = MathF.Min(MathF.Min(MathF.Abs(edge), bonnet), MathF.Min(roof, boot));
        return GlowLine(distance, 0.0045f, tube, fever ? 0.018f : 0.012f, pixel);
    }
}
