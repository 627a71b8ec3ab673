/*
 * Checks ColorHSV against RGB colours in both directions, then its channel limits and its
 * interpolation. All four channels run from 0 to 1, so a hue of 1/3 stands for 120 degrees, and
 * Lerp has to treat 0 and 1 as the same hue.
 */
using PinDrift.Engine;
using PinDrift.Game.Foundation.Colors;

namespace PinDrift.Game.Tests.Foundation.Colors;

public class ColorHSVTests
{
    /// <summary>
    /// Grey has no hue of its own, so it is expected as hue 0 with saturation 0.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 0f, 0f, 1f, 1f)]
    [InlineData(0f, 1f, 0f, 1 / 3f, 1f, 1f)]
    [InlineData(0f, 0f, 1f, 2 / 3f, 1f, 1f)]
    [InlineData(0.5f, 0.5f, 0.5f, 0f, 0f, 0.5f)]
    [InlineData(1f, 0f, 1f, 5 / 6f, 1f, 1f)]
    public void ConvertsBothWays(float r, float g, float b, float h, float s, float v)
    {
        var hsv = new ColorHSV(new Color(r, g, b, 0.3f));
        Assert.Equal(h, hsv.h, 4);
        Assert.Equal(s, hsv.s, 4);
        Assert.Equal(v, hsv.v, 4);
        Assert.Equal(0.3f, hsv.a);

        var back = hsv.ToColor();
        Assert.Equal(r, back.R, 4);
        Assert.Equal(g, back.G, 4);
        Assert.Equal(b, back.B, 4);
        Assert.Equal(0.3f, back.A);
    }

    [Fact]
    public void ChannelsAreLimitedAndIntegersAreOutOf255()
    {
        var hsv = new ColorHSV(1.5f, -1f, 0.5f);
        Assert.Equal((1f, 0f, 0.5f, 1f), (hsv.h, hsv.s, hsv.v, hsv.a));
        // Whole numbers select the overload that divides by 255, so 51 becomes 0.2.
        var fromBytes = new ColorHSV(255, 51, 0, 255);
        Assert.Equal((1f, 0.2f, 0f, 1f), (fromBytes.h, fromBytes.s, fromBytes.v, fromBytes.a));
    }

    [Fact]
    public void LerpTakesTheShortWayRoundTheHueCircle()
    {
        // The short way from 0.9 to 0.1 is 0.2 upwards through 1, and its middle is hue 0. Alpha
        // is not interpolated: two colours at 0.2 give an opaque result.
        var mid = ColorHSV.Lerp(new ColorHSV(0.9f, 0f, 0f, 0.2f), new ColorHSV(0.1f, 1f, 1f, 0.2f), 0.5f);
        Assert.Equal(0f, mid.h, 4);
        Assert.Equal(0.5f, mid.s, 4);
        Assert.Equal(1f, mid.a);

        // Here the short way runs downwards, so a quarter of -0.2 takes 0.1 to 0.05.
        var quarter = ColorHSV.Lerp(new ColorHSV(0.1f, 1f, 1f), new ColorHSV(0.9f, 1f, 1f), 0.25f);
        Assert.Equal(0.05f, quarter.h, 4);
        Assert.Equal(0.3f, ColorHSV.Lerp(new ColorHSV(0.2f, 1f, 1f), new ColorHSV(0.4f, 1f, 1f), 0.5f).h, 4);
    }
}
