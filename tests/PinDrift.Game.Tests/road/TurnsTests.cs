/*
 * Holds Turns.Positive to the result of the double remainder, bit for bit, so that -90 gives 270
 * and 540.25 gives 180.25.
 */
using PinDrift.Game.Road;

namespace PinDrift.Game.Tests.Road;

public sealed class TurnsTests
{
    [Theory]
    [InlineData(-0f)]
    [InlineData(90f)]
    [InlineData(-90f)]
    [InlineData(359.99997f)]
    [InlineData(-359.99997f)]
    [InlineData(360f)]
    [InlineData(-360f)]
    [InlineData(-360.00003f)]
    [InlineData(540.25f)]
    [InlineData(-540.25f)]
    [InlineData(719.99994f)]
    [InlineData(-719.99994f)]
    [InlineData(720f)]
    [InlineData(-1e6f)]
    [InlineData(float.NaN)]
    public void AnAngleIsBroughtIntoOneTurnAsTheRemaindersGiveIt(float degrees)
    {
        float remainders = ((degrees % 360f) + 360f) % 360f;
        // Comparing bits tells 0 from -0, which are equal as floats, and lets NaN match.
        Assert.Equal(BitConverter.SingleToInt32Bits(remainders), BitConverter.SingleToInt32Bits(Turns.Positive(degrees)));
    }
}
