/*
 * Checks that a distance counted in tenths of a metre reads with one decimal, that -3 reads as
 * zero, and that MAX_LENGTH characters hold even int.MaxValue.
 */
using PinDrift.Game.Hud;

namespace PinDrift.Game.Tests.Hud;

public class DistanceTextTests
{
    [Theory]
    [InlineData(0, "0.0 m")]
    [InlineData(7, "0.7 m")]
    [InlineData(626, "62.6 m")]
    [InlineData(123450, "12345.0 m")]
    [InlineData(int.MaxValue, "214748364.7 m")]
    [InlineData(-3, "0.0 m")]
    public void TenthsReadAsMetresWithOneDecimal(int tenths, string shown)
    {
        Span<char> buffer = stackalloc char[DistanceText.MAX_LENGTH];
        Assert.Equal(shown, DistanceText.Format(tenths, buffer).ToString());
    }
}
