/*
 * Checks AtlasPage.Framed on pictures filled with a known byte pattern, comparing each framed
 * texel with the source texel that clamping its coordinates selects.
 */
using PinDrift.Engine;
using PinDrift.Raylib;

namespace PinDrift.Game.Tests.Window;

public class AtlasFramingTests
{
    /// <summary>Every framed texel is the picture's texel nearest to it: its own inside, the edge's in the padding.</summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(3, 2)]
    [InlineData(2, 7)]
    [InlineData(17, 5)]
    public void A_framed_picture_repeats_its_edge_texels_into_the_padding(int width, int height)
    {
        var image = new ImageData(width, height);
        // The step of 37 wraps within a byte but keeps neighbouring texels different, so a shifted
        // copy fails.
        for (int i = 0; i < image.Pixels.Length; i++) image.Pixels[i] = (byte)(i * 37 + 11);

        var framed = AtlasPage.Framed(image);

        int pad = AtlasPage.Padding, framedWidth = width + 2 * pad;
        Assert.Equal(framedWidth * (height + 2 * pad) * 4, framed.Length);
        for (int y = 0; y < height + 2 * pad; y++)
            for (int x = 0; x < framedWidth; x++)
            {
                // In a 3 by 2 picture, x = pad + 3 clamps to column 2; with y = pad + 1 the source
                // byte is (1 * 3 + 2) * 4 = 20.
                int source = (Math.Clamp(y - pad, 0, height - 1) * width + Math.Clamp(x - pad, 0, width - 1)) * 4;
                int target = (y * framedWidth + x) * 4;
                Assert.True(image.Pixels.AsSpan(source, 4).SequenceEqual(framed.AsSpan(target, 4)), $"texel ({x}, {y})");
            }
    }
}
