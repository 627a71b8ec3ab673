using System.Numerics;
using PinDrift.Engine;

namespace PinDrift.Game.Art.Road;

/// <summary>
/// A canvas over a rectangle of local units, painted pixel by pixel over clear with "over" blending
/// and turned into a <see cref="Sprite"/> whose pivot is the local origin. Each pixel is painted once,
/// so its colour goes straight to the picture's bytes.
/// </summary>
internal sealed class SpriteCanvas
{
    /// <summary>Pixels per block of an aligned canvas: the first four mipmap levels keep whole pixels on its lines.</summary>
    private const int Block = 8;

    private readonly ImageData image;
    private readonly byte[] pixels;

    /// <summary>Which pixels a colour was laid on; null until painted.</summary>
    private bool[]? painted;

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
        image = new ImageData(width, height);
        pixels = image.Pixels;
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
    /// the clear canvas, once: each pixel is painted by one call. Rows are painted in parallel, so
    /// <paramref name="paint"/> must depend on its arguments only.
    /// </summary>
    public void Paint(Func<Vector2, int, int, Color> paint)
    {
        if (painted is not null) throw new InvalidOperationException("A canvas is painted once.");
        painted = new bool[Width * Height];
        // A pixel's point, as PointOf gives it, from its column's x and its row's y.
        var columns = new float[Width];
        for (int x = 0; x < Width; x++) columns[x] = PointOf(x, 0).X;
        Parallel.For(0, Height, y =>
        {
            float rowY = PointOf(0, y).Y;
            for (int x = 0; x < Width; x++)
            {
                var color = paint(new Vector2(columns[x], rowY), x, y);
                if (color.A > 0f) Lay(y * Width + x, color);
            }
        });
    }

    /// <summary>
    /// The colour laid over a clear pixel, kept as the image's bytes straight away: "over" a clear pixel
    /// leaves the alpha and gives each channel as (c · a + 0) / a, which is kept as it is computed, to
    /// the last bit, rather than shortened to c.
    /// </summary>
    private void Lay(int pixel, Color color)
    {
        float a = Math.Clamp(color.A, 0f, 1f);
        if (a <= 0f) return;
        int i = pixel * 4;
        pixels[i] = ToByte((color.R * a + 0f) / a);
        pixels[i + 1] = ToByte((color.G * a + 0f) / a);
        pixels[i + 2] = ToByte((color.B * a + 0f) / a);
        pixels[i + 3] = ToByte(a);
        painted![pixel] = true;
    }

    /// <param name="bleed">
    /// The colour given to fully clear pixels, so that filtering a soft edge against them fades its
    /// alpha without darkening it toward black.
    /// </param>
    public Sprite ToSprite(string name, Color? bleed = null)
    {
        var clear = bleed ?? Color.Black;
        byte r = ToByte(clear.R), g = ToByte(clear.G), b = ToByte(clear.B);
        for (int pixel = 0; pixel < Width * Height; pixel++)
        {
            if (painted is not null && painted[pixel]) continue;
            int i = pixel * 4;
            pixels[i] = r;
            pixels[i + 1] = g;
            pixels[i + 2] = b;
            pixels[i + 3] = 0;
        }
        float spanX = Width / PixelsPerUnit, spanY = Height / PixelsPerUnit;
        return new Sprite(name, image, new Vector2(-Min.X / spanX, -Min.Y / spanY), PixelsPerUnit);
    }

    /// <summary>As <see cref="ImageData"/> rounds a channel to a byte.</summary>
    private static byte ToByte(float channel) => (byte)MathF.Round(Math.Clamp(channel, 0f, 1f) * 255f);
}
