using System.Numerics;
using PinDrift.Engine;
using PinDrift.Game.Data.Cars;
using PinDrift.Game.Foundation.Colors;

namespace PinDrift.Game.Art.Cars;

/// <summary>Paint that runs through the colour wheel diagonally across the car, starting from the body colour's hue; in fever the glow around it is a rainbow too.</summary>
internal sealed class RainbowCarLook : CarLook
{
    public override CarShape Shape { get; } = new()
    {
        HalfWidth = 0.205f,
        Fender = 0.018f,
        NoseTaper = 0.17f,
        FrontCorner = 0.1f,
        RearCorner = 0.08f,
    };

    public override float Gloss => 1f;

    public override Color BodyPaint(CarPoint at, CarPalette palette, bool fever, float pixel)
    {
        var p = at.P;
        float start = new ColorHSV(palette.Body).h;
        float hue = start + (p.Y * 0.9f - p.X * 0.5f) * 0.85f;
        hue -= MathF.Floor(hue);
        return new ColorHSV(hue, fever ? 0.55f : 0.72f, 1f).ToColor();
    }

    public override Color RoofPaint(CarPoint at, CarPalette palette, bool fever, float pixel) =>
        Color.Lerp(BodyPaint(at, palette, fever, pixel), palette.Accent, 0.55f);

    public override Color GlowColor(Vector2 p, CarPalette palette)
    {
        float hue = MathF.Atan2(p.Y, p.X) / (2f * MathF.PI) + new ColorHSV(palette.Body).h;
        hue -= MathF.Floor(hue);
        return new ColorHSV(hue, 0.8f, 1f).ToColor();
    }
}
