using System.Numerics;
using PinDrift.Engine;
using PinDrift.Game.Art.Road;

namespace PinDrift.Game.Art.Cars;

/// <summary>
/// The frame every car picture is painted in: the same bounds for each kind and both looks, so a
/// renderer can swap the normal and the fever picture without changing its size.
/// </summary>
internal static class CarCanvas
{
    /// <summary>Whole pixels each way from the centre, so the centre is the pivot exactly.</summary>
    public static readonly Vector2 HalfSpan = new Vector2(46f, 67f) / CarArt.PixelsPerUnit;

    private const float BorderFade = 0.02f;

    public static SpriteCanvas Body() => new(-HalfSpan, HalfSpan, CarArt.PixelsPerUnit);

    /// <summary>Fades anything that would reach the frame's edge, so the picture ends transparent all round.</summary>
    public static Color FadeAtBorder(Color color, Vector2 p)
    {
        float room = MathF.Min(HalfSpan.X - MathF.Abs(p.X), HalfSpan.Y - MathF.Abs(p.Y));
        return room >= BorderFade ? color : color.WithAlpha(color.A * Paint.SmoothStep(0.004f, BorderFade, room));
    }
}
