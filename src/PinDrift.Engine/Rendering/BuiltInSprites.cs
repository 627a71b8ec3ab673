using System.Numerics;

namespace PinDrift.Engine;

/// <summary>Sprites the engine makes for itself, so a particle emitter draws something before the game gives it art.</summary>
public static class BuiltInSprites
{
    private const int SoftDotPixels = 32;
    private static readonly Lazy<Sprite> softDot = new(MakeSoftDot);

    /// <summary>A white disc fading out toward its rim, one world unit across.</summary>
    public static Sprite SoftDot => softDot.Value;

    private static Sprite MakeSoftDot()
    {
        var image = new ImageData(SoftDotPixels, SoftDotPixels);
        float centre = (SoftDotPixels - 1) / 2f;
        for (int y = 0; y < SoftDotPixels; y++)
            for (int x = 0; x < SoftDotPixels; x++)
            {
                float distance = Vector2.Distance(new Vector2(x, y), new Vector2(centre)) / (SoftDotPixels / 2f);
                float alpha = Math.Clamp(1f - distance, 0f, 1f);
                image.SetPixel(x, y, Color.White.WithAlpha(alpha * alpha * (3f - 2f * alpha)));
            }
        return new Sprite("SoftDot", image, pixelsPerUnit: SoftDotPixels);
    }
}
