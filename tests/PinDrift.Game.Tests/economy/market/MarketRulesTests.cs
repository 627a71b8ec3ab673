/*
 * Checks the market strip's scroll target, 0 at the left end and 1 at the last card, including an
 * index of -1, which stays at 0.
 */
using PinDrift.Game.Economy.Market;

namespace PinDrift.Game.Tests.Economy.Market;

public sealed class MarketRulesTests
{
    [Theory]
    [InlineData(3, 4, 0f)]
    [InlineData(2, 3, 0f)]
    [InlineData(-1, 14, 0f)]
    [InlineData(0, 14, 0f)]
    [InlineData(7, 14, 0.55f)]
    [InlineData(13, 14, 1f)]
    public void The_strip_scrolls_to_bring_a_card_into_view_and_a_strip_that_fits_stays_at_its_left_end(int index, int count, float target) =>
        Assert.Equal(target, MarketRules.ScrollTarget(index, count), 4);
}
