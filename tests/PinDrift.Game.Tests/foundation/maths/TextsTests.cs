/*
 * Pins the exact texts NumberTexts makes for ordinals, shortened numbers and durations. The
 * argument's type picks the AbbrivateNum overload, and the overloads round differently: 123456 is
 * "123.46k" as an int but "123k" as a ulong or double.
 */
using PinDrift.Game.Foundation.Maths;

namespace PinDrift.Game.Tests.Foundation.Maths;

public class TextsTests
{
    /// <summary>
    /// 11, 12 and 13 take "th" despite their last digit, and so do 111 and 112; 21, 22 and 103
    /// follow the last digit.
    /// </summary>
    [Theory]
    [InlineData(1, "1st")]
    [InlineData(2, "2nd")]
    [InlineData(3, "3rd")]
    [InlineData(4, "4th")]
    [InlineData(11, "11th")]
    [InlineData(12, "12th")]
    [InlineData(13, "13th")]
    [InlineData(19, "19th")]
    [InlineData(21, "21st")]
    [InlineData(22, "22nd")]
    [InlineData(103, "103rd")]
    [InlineData(111, "111th")]
    [InlineData(112, "112th")]
    [InlineData(0, "0th")]
    public void OrderText(int n, string expected) => Assert.Equal(expected, NumberTexts.GetOrderText(n));

    [Theory]
    [InlineData(999, "999")]
    [InlineData(1000, "1.00k")]
    [InlineData(1500, "1.50k")]
    [InlineData(123456, "123.46k")]
    [InlineData(1_000_000, "1.00m")]
    [InlineData(2_000_000_000, "2.00b")]
    public void AbbreviatedInteger(int n, string expected) => Assert.Equal(expected, NumberTexts.AbbrivateNum(n));

    /// <summary>
    /// Three digits are kept in all, so decimals shrink as the whole part grows: 1.50k, 12.3k,
    /// 123k.
    /// </summary>
    [Theory]
    [InlineData(999UL, "999")]
    [InlineData(1500UL, "1.50k")]
    [InlineData(12345UL, "12.3k")]
    [InlineData(123456UL, "123k")]
    [InlineData(1_000_000UL, "1.00m")]
    [InlineData(18_000_000_000_000_000_000UL, "18.0Q")]
    public void AbbreviatedUlong(ulong n, string expected) => Assert.Equal(expected, NumberTexts.AbbrivateNum(n));

    [Theory]
    [InlineData(999.4, "999")]
    [InlineData(123456.0, "123k")]
    [InlineData(2.5e45, "2.50X")]
    public void AbbreviatedDouble(double n, string expected) => Assert.Equal(expected, NumberTexts.AbbrivateNum(n));

    [Fact]
    public void AbbreviatedFloatFloorsFirst() => Assert.Equal("1.50k", NumberTexts.AbbrivateNum(1500.9f));

    /// <summary>
    /// At most the two largest units are shown and the rest is dropped, not rounded: 2 h 0 min 59 s
    /// gives "2hr 0min", and 26.5 hours lose their 30 minutes.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 42, "42sec")]
    [InlineData(0, 5, 3, "5min 3sec")]
    [InlineData(2, 0, 59, "2hr 0min")]
    [InlineData(26, 30, 0, "1d 2hr")]
    public void TimeFormat(int hours, int minutes, int seconds, string expected) =>
        Assert.Equal(expected, NumberTexts.TimeFormat(new TimeSpan(hours, minutes, seconds)));
}
