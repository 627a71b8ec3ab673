using PinDrift.Engine;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace PinDrift.Raylib;

/// <summary>
/// One texture that small pictures are packed into, shelf by shelf, so that sprites of different
/// pictures drawn one after another share a texture and so one batch. Each picture is framed by its
/// own edge texels repeated <see cref="Padding"/> deep, so that filtering at its edge, and in the
/// first mipmaps, reads what clamping to its own edge would. Mipmaps are made again once a frame
/// after pictures were added (<see cref="FinishUploads"/>), before the frame's batch is drawn.
/// </summary>
internal sealed class AtlasPage : IDisposable
{
    public const int Size = 2048;
    public const int Padding = 4;

    private readonly TextureFilter filter;
    private Texture2D texture;
    private int shelfX, shelfY, shelfHeight;
    private bool dirty;

    public AtlasPage(TextureFilter filter)
    {
        this.filter = filter;
        var blank = GenImageColor(Size, Size, Raylib_cs.Color.Blank);
        texture = LoadTextureFromImage(blank);
        UnloadImage(blank);
        SetTextureWrap(texture, TextureWrap.Clamp);
    }

    /// <summary>The picture's place in this page, or null when it no longer fits.</summary>
    public SpriteTexture? TryAdd(ImageData image)
    {
        int width = image.Width + 2 * Padding, height = image.Height + 2 * Padding;
        if (shelfX + width > Size)
        {
            shelfY += shelfHeight;
            shelfX = shelfHeight = 0;
        }
        if (shelfY + height > Size || width > Size) return null;
        UpdateTextureRec(texture, new Rectangle(shelfX, shelfY, width, height), Framed(image));
        var place = new SpriteTexture(texture, new Rectangle(shelfX + Padding, shelfY + Padding, image.Width, image.Height));
        shelfX += width;
        shelfHeight = Math.Max(shelfHeight, height);
        dirty = true;
        return place;
    }

    /// <summary>New pixels for a picture already placed here; they must keep its size.</summary>
    public void Rewrite(SpriteTexture place, ImageData image)
    {
        if (image.Width != (int)place.Source.Width || image.Height != (int)place.Source.Height)
            throw new InvalidOperationException($"A picture packed at {place.Source.Width} x {place.Source.Height} was rewritten at {image.Width} x {image.Height}.");
        UpdateTextureRec(texture, new Rectangle(place.Source.X - Padding, place.Source.Y - Padding, image.Width + 2 * Padding, image.Height + 2 * Padding), Framed(image));
        dirty = true;
    }

    public void FinishUploads()
    {
        if (!dirty) return;
        dirty = false;
        GenTextureMipmaps(ref texture);
        SetTextureFilter(texture, filter);
    }

    public void Dispose() => UnloadTexture(texture);

    /// <summary>The picture with its edge texels repeated outward by the padding on every side.</summary>
    private static byte[] Framed(ImageData image)
    {
        int width = image.Width + 2 * Padding, height = image.Height + 2 * Padding;
        var framed = new byte[width * height * 4];
        var pixels = image.Pixels;
        for (int y = 0; y < height; y++)
        {
            int sourceRow = Math.Clamp(y - Padding, 0, image.Height - 1) * image.Width;
            for (int x = 0; x < width; x++)
            {
                int from = (sourceRow + Math.Clamp(x - Padding, 0, image.Width - 1)) * 4, to = (y * width + x) * 4;
                framed[to] = pixels[from];
                framed[to + 1] = pixels[from + 1];
                framed[to + 2] = pixels[from + 2];
                framed[to + 3] = pixels[from + 3];
            }
        }
        return framed;
    }
}
