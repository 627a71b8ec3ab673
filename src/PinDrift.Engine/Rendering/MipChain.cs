using System.Numerics;

namespace PinDrift.Engine;

/// <summary>
/// The mipmap levels of an RGBA image made on the CPU, each texel the mean of the 2 x 2 texels under
/// it (the last row or column of an odd size is left out, as halving rounds down). A software GL
/// driver makes them far more slowly, and the rows of a level can be made in parallel or only where
/// its picture changed.
/// </summary>
public static class MipChain
{
    /// <summary>Levels down to 1 x 1, the first included.</summary>
    public static int LevelCount(int width, int height) => 1 + BitOperations.Log2((uint)Math.Max(width, height));

    public static int LevelWidth(int width, int level) => Math.Max(1, width >> level);

    public static int LevelHeight(int height, int level) => Math.Max(1, height >> level);

    /// <summary>Bytes of every level laid one after another, the first included, as a texture upload takes them.</summary>
    public static int TotalBytes(int width, int height)
    {
        int total = 0;
        for (int level = 0; level < LevelCount(width, height); level++) total += LevelWidth(width, level) * LevelHeight(height, level) * 4;
        return total;
    }

    /// <summary>The image followed by all its smaller levels, in one buffer.</summary>
    public static byte[] Build(ReadOnlySpan<byte> pixels, int width, int height)
    {
        var chain = new byte[TotalBytes(width, height)];
        pixels[..(width * height * 4)].CopyTo(chain);
        int offset = 0;
        for (int level = 1; level < LevelCount(width, height); level++)
        {
            int sourceWidth = LevelWidth(width, level - 1), sourceHeight = LevelHeight(height, level - 1);
            int levelBytes = sourceWidth * sourceHeight * 4;
            var source = chain.AsSpan(offset, levelBytes);
            var target = chain.AsSpan(offset + levelBytes, LevelWidth(width, level) * LevelHeight(height, level) * 4);
            Halve(source, sourceWidth, sourceHeight, target, 0, LevelHeight(height, level));
            offset += levelBytes;
        }
        return chain;
    }

    /// <summary>
    /// Rows [<paramref name="firstRow"/>, <paramref name="endRow"/>) of the level below
    /// <paramref name="source"/> (<paramref name="sourceWidth"/> x <paramref name="sourceHeight"/> texels).
    /// </summary>
    public static void Halve(ReadOnlySpan<byte> source, int sourceWidth, int sourceHeight, Span<byte> target, int firstRow, int endRow)
    {
        int width = Math.Max(1, sourceWidth >> 1);
        int sourceStride = sourceWidth * 4;
        for (int y = firstRow; y < endRow; y++)
        {
            var top = source.Slice(Math.Min(2 * y, sourceHeight - 1) * sourceStride, sourceStride);
            var bottom = source.Slice(Math.Min(2 * y + 1, sourceHeight - 1) * sourceStride, sourceStride);
            var row = target.Slice(y * width * 4, width * 4);
            if (sourceWidth == 1)
            {
                for (int c = 0; c < 4; c++) row[c] = (byte)((top[c] + bottom[c] + 1) >> 1);
                continue;
            }
            for (int x = 0; x < width; x++)
            {
                int left = 8 * x, right = left + 4;
                for (int c = 0; c < 4; c++)
                    row[4 * x + c] = (byte)((top[left + c] + top[right + c] + bottom[left + c] + bottom[right + c] + 2) >> 2);
            }
        }
    }
}
