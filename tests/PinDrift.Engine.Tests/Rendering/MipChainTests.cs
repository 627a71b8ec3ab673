/*
 * Checks the CPU-made mipmap chain, one byte array holding the full image followed by each smaller
 * level, four bytes per texel. The tests walk it with a running byte offset and work out each
 * expected texel anew from the level before. The sizes include odd and one-texel-wide images,
 * where halving has edge cases. Halve, which fills a range of rows of one level, is also checked
 * on its own for split work.
 */
namespace PinDrift.Engine.Tests.Rendering;

/// <summary>Mipmap levels made on the CPU: every level down to one texel, each the rounded mean of the 2 x 2 texels under it.</summary>
public class MipChainTests
{
    /// <summary>
    /// Sides halve rounding down and stop at 1, and the longer side decides the count: 134, 67, 33,
    /// 16, 8, 4, 2, 1 gives 8 levels.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 1)]
    [InlineData(2, 2, 2)]
    [InlineData(92, 134, 8)]
    [InlineData(256, 1, 9)]
    [InlineData(2048, 2048, 12)]
    public void There_is_a_level_for_every_halving_down_to_one_texel(int width, int height, int levels)
    {
        Assert.Equal(levels, MipChain.LevelCount(width, height));
        Assert.Equal(1, MipChain.LevelWidth(width, levels - 1) * MipChain.LevelHeight(height, levels - 1));
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(4, 4)]
    [InlineData(5, 3)]
    [InlineData(1, 7)]
    [InlineData(9, 1)]
    [InlineData(92, 134)]
    public void Each_level_is_the_rounded_mean_of_the_texels_under_it_and_follows_the_one_before(int width, int height)
    {
        var pixels = Noise(width, height, seed: width * 31 + height);
        var chain = MipChain.Build(pixels, width, height);

        Assert.Equal(MipChain.TotalBytes(width, height), chain.Length);
        Assert.Equal(pixels, chain[..pixels.Length]);
        int offset = 0;
        for (int level = 1; level < MipChain.LevelCount(width, height); level++)
        {
            int sourceWidth = MipChain.LevelWidth(width, level - 1), sourceHeight = MipChain.LevelHeight(height, level - 1);
            int targetWidth = MipChain.LevelWidth(width, level), targetHeight = MipChain.LevelHeight(height, level);
            int targetOffset = offset + sourceWidth * sourceHeight * 4;
            for (int y = 0; y < targetHeight; y++)
                for (int x = 0; x < targetWidth; x++)
                    for (int c = 0; c < 4; c++)
                    {
                        // The clamp matters once a side is down to 1: the second texel would lie
                        // outside, so the first counts twice. An odd side above 1 loses its last
                        // row or column instead: width 5 gives 2 texels, read from columns 0 to 3.
                        int Texel(int sx, int sy) => chain[offset + (Math.Min(sy, sourceHeight - 1) * sourceWidth + Math.Min(sx, sourceWidth - 1)) * 4 + c];
                        int sum = Texel(2 * x, 2 * y) + Texel(2 * x + 1, 2 * y) + Texel(2 * x, 2 * y + 1) + Texel(2 * x + 1, 2 * y + 1);
                        // Allows either way of rounding the mean: a sum of 10 accepts 2 or 3, a
                        // sum of 8 only 2.
                        Assert.InRange(chain[targetOffset + (y * targetWidth + x) * 4 + c], sum / 4, (sum + 3) / 4);
                    }
            offset = targetOffset;
        }
    }

    [Fact]
    public void A_checkerboard_of_clear_and_white_becomes_half_grey_at_once()
    {
        var pixels = new byte[8 * 8 * 4];
        for (int i = 0; i < 64; i++)
            if ((i % 8 + i / 8) % 2 == 0) Array.Fill(pixels, (byte)255, i * 4, 4);
        var chain = MipChain.Build(pixels, 8, 8);
        // Every 2 x 2 block holds two white and two clear texels: 510 / 4 = 127.5, rounded up to
        // 128. Later levels average equal values and stay there.
        Assert.All(chain[pixels.Length..], value => Assert.Equal(128, value));
    }

    [Fact]
    public void Halving_a_level_band_by_band_gives_what_halving_it_whole_gives()
    {
        const int width = 64, height = 40;
        var source = Noise(width, height, seed: 7);
        var whole = new byte[32 * 20 * 4];
        var banded = new byte[whole.Length];
        // The last two numbers are target rows, the end not included, so 0-3, 3-17 and 17-20 cover
        // all 20 rows without overlap.
        MipChain.Halve(source, width, height, whole, 0, 20);
        MipChain.Halve(source, width, height, banded, 0, 3);
        MipChain.Halve(source, width, height, banded, 3, 17);
        MipChain.Halve(source, width, height, banded, 17, 20);
        Assert.Equal(whole, banded);
        // Two untouched buffers would also be equal, so this makes sure something was written.
        Assert.Contains(whole, value => value != 0);
    }

    private static byte[] Noise(int width, int height, int seed)
    {
        var pixels = new byte[width * height * 4];
        new Random(seed).NextBytes(pixels);
        return pixels;
    }
}
