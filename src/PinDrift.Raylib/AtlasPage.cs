using System.Runtime.InteropServices;
using PinDrift.Engine;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace PinDrift.Raylib;

/// <summary>
/// One texture that small pictures are packed into, shelf by shelf, so that sprites of different
/// pictures drawn one after another share a texture and so one batch. Each picture is framed by its
/// own edge texels repeated <see cref="Padding"/> deep, so that filtering at its edge, and in the
/// first mipmaps, reads what clamping to its own edge would. The page keeps its texels and their
/// mipmaps on the CPU too: once a frame after pictures were added (<see cref="FinishUploads"/>, before
/// the frame's batch is drawn) the levels are made again only over the rows that changed.
/// </summary>
internal sealed class AtlasPage : IDisposable
{
    public const int Size = 2048;
    public const int Padding = 4;

    private static readonly int levelCount = MipChain.LevelCount(Size, Size);

    private readonly byte[] chain = new byte[MipChain.TotalBytes(Size, Size)];
    private readonly int[] levelOffsets = new int[levelCount];
    private Texture2D texture;
    private int shelfX, shelfY, shelfHeight;
    private int dirtyFrom = Size, dirtyTo;

    public AtlasPage(TextureFilter filter)
    {
        for (int level = 1; level < levelCount; level++)
            levelOffsets[level] = levelOffsets[level - 1] + LevelBytes(level - 1);
        texture = TextureLevels.Allocate(Size, Size);
        SetTextureFilter(texture, filter);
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
        Place(shelfX, shelfY, image);
        var place = new SpriteTexture(texture, new Rectangle(shelfX + Padding, shelfY + Padding, image.Width, image.Height));
        shelfX += width;
        shelfHeight = Math.Max(shelfHeight, height);
        return place;
    }

    /// <summary>New pixels for a picture already placed here; they must keep its size.</summary>
    public void Rewrite(SpriteTexture place, ImageData image)
    {
        if (image.Width != (int)place.Source.Width || image.Height != (int)place.Source.Height)
            throw new InvalidOperationException($"A picture packed at {place.Source.Width} x {place.Source.Height} was rewritten at {image.Width} x {image.Height}.");
        Place((int)place.Source.X - Padding, (int)place.Source.Y - Padding, image);
    }

    public void FinishUploads()
    {
        if (dirtyTo <= dirtyFrom) return;
        int from = dirtyFrom, to = dirtyTo;
        dirtyFrom = Size;
        dirtyTo = 0;
        for (int level = 1; level < levelCount; level++)
        {
            from >>= 1;
            to = Math.Min((to + 1) >> 1, MipChain.LevelHeight(Size, level));
            int sourceSide = MipChain.LevelWidth(Size, level - 1);
            MipChain.Halve(Level(level - 1), sourceSide, sourceSide, Level(level), from, to);
            TextureLevels.WriteRows(texture, level, Level(level), from, to);
        }
    }

    public void Dispose() => UnloadTexture(texture);

    private Span<byte> Level(int level) => chain.AsSpan(levelOffsets[level], LevelBytes(level));

    private static int LevelBytes(int level) => MipChain.LevelWidth(Size, level) * MipChain.LevelHeight(Size, level) * 4;

    /// <summary>Writes the framed picture at (<paramref name="left"/>, <paramref name="top"/>) here and into the texture's first level.</summary>
    private void Place(int left, int top, ImageData image)
    {
        int width = image.Width + 2 * Padding, height = image.Height + 2 * Padding;
        var framed = Framed(image);
        var page = Level(0);
        for (int y = 0; y < height; y++)
            framed.AsSpan(y * width * 4, width * 4).CopyTo(page.Slice(((top + y) * Size + left) * 4));
        UpdateTextureRec(texture, new Rectangle(left, top, width, height), framed);
        dirtyFrom = Math.Min(dirtyFrom, top);
        dirtyTo = Math.Max(dirtyTo, top + height);
    }

    /// <summary>The picture with its edge texels repeated outward by the padding on every side.</summary>
    internal static byte[] Framed(ImageData image)
    {
        int width = image.Width + 2 * Padding, height = image.Height + 2 * Padding;
        var framed = new byte[width * height * 4];
        // Whole texels, each row by one copy: the first frame frames some fifty pictures, byte by byte it showed.
        var source = MemoryMarshal.Cast<byte, uint>(image.Pixels);
        var target = MemoryMarshal.Cast<byte, uint>(framed.AsSpan());
        for (int y = 0; y < height; y++)
        {
            var from = source.Slice(Math.Clamp(y - Padding, 0, image.Height - 1) * image.Width, image.Width);
            var to = target.Slice(y * width, width);
            to[..Padding].Fill(from[0]);
            from.CopyTo(to[Padding..]);
            to[(Padding + image.Width)..].Fill(from[^1]);
        }
        return framed;
    }
}
