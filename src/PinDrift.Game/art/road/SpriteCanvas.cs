using System.Numerics;
using PinDrift.Engine;

namespace PinDrift.Game.Art.Road;

/// <summary>
/// A float RGBA canvas over a rectangle of local units, painted pixel by pixel with "over" blending
/// and turned into a <see cref="Sprite"/> whose pivot is the local origin.
/// </summary>
internal sealed class SpriteCanvas
{
    /// <summary>Pixels per block of an aligned canvas: the first four mipmap levels keep whole pixels on its lines.</summary>
    private const int Block = 8;

    private readonly float[] rgba;

    public SpriteCanvas(Vector2 min, Vector2 max, float pixelsPerUnit)
        : this(min, Math.Max(1, (int)MathF.Ceiling((max.X - min.X) * pixelsPerUnit)), Math.Max(1, (int)MathF.Ceiling((max.Y - min.Y) * pixelsPerUnit)), pixelsPerUnit)
    {
    }

    private SpriteCanvas(Vector2 min, int width, int height, float pixelsPerUnit)
    {
        Min = min;
        PixelsPerUnit = pixelsPerUnit;
        Width = width;
        Height = height;
        rgba = new float[Width * Height * 4];
    }

    /// <summary>
    /// A canvas that holds [<paramref name="min"/>, <paramref name="max"/>], sized in whole blocks of
    /// pixels, with a pixel edge exactly on the horizontal line y = <paramref name="lineY"/> and, if given,
    /// on the vertical line x = <paramref name="lineX"/>. Two pieces whose pictures meet on such a line
    /// then sample their textures (and their mipmaps) on the same side of it, so their glows neither
    /// overlap nor leave a gap at the joint.
    /// </summary>
    public static SpriteCanvas Aligned(Vector2 min, Vector2 max, float pixelsPerUnit, float lineY, float? lineX)
    {
        float unit = Block / pixelsPerUnit;
        int below = (int)MathF.Ceiling((lineY - min.Y) / unit - 1e-4f), above = (int)MathF.Ceiling((max.Y - lineY) / unit - 1e-4f);
        float anchorX = lineX ?? min.X;
        int left = lineX is null ? 0 : (int)MathF.Ceiling((anchorX - min.X) / unit - 1e-4f);
        int right = (int)MathF.Ceiling((max.X - anchorX) / unit - 1e-4f);
        var origin = new Vector2(anchorX - left * unit, lineY - below * unit);
        return new SpriteCanvas(origin, (left + right) * Block, (below + above) * Block, pixelsPerUnit);
    }

    public Vector2 Min { get; }

    public float PixelsPerUnit { get; }

    public int Width { get; }

    public int Height { get; }

    /// <summary>One pixel's size in local units, for anti-aliased edges.</summary>
    public float PixelSize => 1f / PixelsPerUnit;

    /// <summary>The local point at the centre of pixel (x, y), row 0 at the top.</summary>
    public Vector2 PointOf(int x, int y) => new(Min.X + (x + 0.5f) / PixelsPerUnit, Min.Y + (Height - y - 0.5f) / PixelsPerUnit);

    /// <summary>
    /// Calls <paramref name="paint"/> for every pixel's local point and lays the colour it returns over
    /// the pixel. Rows are painted in parallel, so <paramref name="paint"/> must depend on its arguments only.
    /// </summary>
    public void Paint(Func<Vector2, int, int, Color> paint)
    {
        Parallel.For(0, Height, y =>
        {
            for (int x = 0; x < Width; x++)
            {
                var color = paint(PointOf(x, y), x, y);
                if (color.A > 0f) Blend(x, y, color);
            }
        });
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

    /// <param name="bleed">
    /// The colour given to fully clear pixels, so that filtering a soft edge against them fades its
    /// alpha without darkening it toward black.
    /// </param>
    public Sprite ToSprite(string name, Color? bleed = null)
    {
        var image = new ImageData(Width, Height);
        var clear = (bleed ?? Color.Black).WithAlpha(0f);
        for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width; x++)
            {
                int i = (y * Width + x) * 4;
                image.SetPixel(x, y, rgba[i + 3] > 0f ? new Color(rgba[i], rgba[i + 1], rgba[i + 2], rgba[i + 3]) : clear);
            }
        float spanX = Width / PixelsPerUnit, spanY = Height / PixelsPerUnit;
        return new Sprite(name, image, new Vector2(-Min.X / spanX, -Min.Y / spanY), PixelsPerUnit);
    }
}
