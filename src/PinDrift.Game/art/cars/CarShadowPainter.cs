using System.Numerics;
using PinDrift.Engine;
using PinDrift.Game.Art.Road;

namespace PinDrift.Game.Art.Cars;

/// <summary>A soft dark pool in the shape of a car's plan, to lie under it a little behind and to the side.</summary>
internal static class CarShadowPainter
{
    private const float PixelsPerUnit = CarArt.PixelsPerUnit / 2f;
    private const float Blur = 0.07f;

    public static Sprite Draw(CarShape shape, string name)
    {
        var half = new Vector2(26f, 36f) / PixelsPerUnit;
        var canvas = new SpriteCanvas(-half, half, PixelsPerUnit);
        canvas.Paint((p, _, _) =>
        {
            float d = shape.Silhouette(p * new Vector2(0.96f, 0.97f));
            float alpha = 0.62f * (1f - Paint.SmoothStep(-Blur * 0.6f, Blur, d));
            return Color.Black.WithAlpha(alpha);
        });
        return canvas.ToSprite(name);
    }
}
