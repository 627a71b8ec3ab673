using System.Numerics;
using PinDrift.Engine;

namespace GarnixGames.Art;

/// <summary>
/// A float RGBA canvas over a rectangle of local units, painted pixel by pixel with "over" blending
/// and turned into a <see cref="Sprite"/> whose pivot is the local origin.
/// </summary>
internal sealed class SpriteCanvas
{
    private readonly float[] rgba;

    public SpriteCanvas(Vector2 min, Vector2 max, float pixelsPerUnit)
    {
        Min = min;
        PixelsPerUnit = pixelsPerUnit;
        Width = Math.Max(1, (int)MathF.Ceiling((max.X - min.X) * pixelsPerUnit));
        Height = Math.Max(1, (int)MathF.Ceiling((max.Y - min.Y) * pixelsPerUnit));
        rgba = new float[Width * Height * 4];
    }

    public Vector2 Min { get; }

    public float PixelsPerUnit { get; }

    public int Width { get; }

    public int Height { get; }

    /// <summary>One pixel's size in local units, for anti-aliased edges.</summary>
    public float PixelSize => 1f / PixelsPerUnit;

    /// <summary>The local point at the centre of pixel (x, y), row 0 at the top.</summary>
    public Vector2 PointOf(int x, int y) => new(Min.X + (x + 0.5f) / PixelsPerUnit, Min.Y + (Height - y - 0.5f) / PixelsPerUnit);

    /// <summary>Calls <paramref name="paint"/> for every pixel's local point and lays the colour it returns over the pixel.</summary>
    public void Paint(Func<Vector2, int, int, Color> paint)
    {
        for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width; x++)
            {
                var color = paint(PointOf(x, y), x, y);
                if (color.A > 0f) Blend(x, y, color);
            }
    }

    public void Blend(int x, int y, Color color)
    {
        int i = (y * Width + x) * 4;
        float a = Math.Clamp(color.A, 0f, 1f);
        float below = rgba[i + 3] * (1f - a);
        float outA = a + below;
        if (outA <= 0f) return;
        rgba[i] = (color.R * a + rgba[i] * below) / outA;
        rgba[i + 1] = (color.G * a + rgba[i + 1] * below) / outA;
        rgba[i + 2] = (color.B * a + rgba[i + 2] * below) / outA;
        rgba[i + 3] = outA;
    }

    public Sprite ToSprite(string name)
    {
        var image = new ImageData(Width, Height);
        for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width; x++)
            {
                int i = (y * Width + x) * 4;
                image.SetPixel(x, y, new Color(rgba[i], rgba[i + 1], rgba[i + 2], rgba[i + 3]));
            }
        float spanX = Width / PixelsPerUnit, spanY = Height / PixelsPerUnit;
        return new Sprite(name, image, new Vector2(-Min.X / spanX, -Min.Y / spanY), PixelsPerUnit);
    }
}
