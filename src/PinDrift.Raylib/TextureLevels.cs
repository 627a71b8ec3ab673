using PinDrift.Engine;
using Raylib_cs;

namespace PinDrift.Raylib;

/// <summary>
/// Writes mipmap levels made on the CPU (<see cref="MipChain"/>) into a texture, where raylib can only
/// write the first level or have the driver make the rest.
/// </summary>
internal static unsafe class TextureLevels
{
    private const uint GL_TEXTURE_2D = 0x0DE1;
    private const uint GL_RGBA = 0x1908;
    private const uint GL_UNSIGNED_BYTE = 0x1401;

    private static readonly delegate* unmanaged<uint, uint, void> bindTexture = (delegate* unmanaged<uint, uint, void>)Require("glBindTexture");
    private static readonly delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void> texSubImage2D =
        (delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void>)Require("glTexSubImage2D");

    /// <summary>A texture holding every level of <paramref name="chain"/> (<see cref="MipChain.Build"/>'s layout).</summary>
    public static Texture2D Load(byte[] chain, int width, int height)
    {
        fixed (byte* data = chain)
        {
            var image = new Image { Data = data, Width = width, Height = height, Mipmaps = MipChain.LevelCount(width, height), Format = PixelFormat.UncompressedR8G8B8A8 };
            return Raylib_cs.Raylib.LoadTextureFromImage(image);
        }
    }

    /// <summary>
    /// A texture with room for every level and no texels given: a page written piece by piece would
    /// otherwise upload its whole chain of zeros first (22 MB for an atlas page, a tenth of the first frame).
    /// </summary>
    public static Texture2D Allocate(int width, int height)
    {
        var image = new Image { Data = null, Width = width, Height = height, Mipmaps = MipChain.LevelCount(width, height), Format = PixelFormat.UncompressedR8G8B8A8 };
        return Raylib_cs.Raylib.LoadTextureFromImage(image);
    }

    /// <summary>Rows [<paramref name="firstRow"/>, <paramref name="endRow"/>) of one level, whose whole pixels are <paramref name="levelPixels"/>.</summary>
    public static void WriteRows(Texture2D texture, int level, ReadOnlySpan<byte> levelPixels, int firstRow, int endRow)
    {
        if (endRow <= firstRow) return;
        int width = MipChain.LevelWidth(texture.Width, level);
        bindTexture(GL_TEXTURE_2D, texture.Id);
        fixed (byte* data = levelPixels[(firstRow * width * 4)..])
            texSubImage2D(GL_TEXTURE_2D, level, 0, firstRow, width, endRow - firstRow, GL_RGBA, GL_UNSIGNED_BYTE, data);
        bindTexture(GL_TEXTURE_2D, 0);
    }

    private static nint Require(string name)
    {
        var export = GlLibrary.Export(name);
        return export != 0 ? export : throw new InvalidOperationException($"The GL library has no {name}.");
    }
}
