using PinDrift.Game.UI.Goals;

namespace PinDrift.Game.Tests.Goals;

public class QuestCountdownTests
{
    [Theory]
    [InlineData(93_784, "01:02:03:04")] // 1 day 2 h 3 min 4 s
    [InlineData(306, "00:05:06")]
    [InlineData(86_400, "01:00:00:00")]
    [InlineData(86_399, "23:59:59")]
    [InlineData(-40, "00:00:00")]       // a passed reset never counts below zero
    public void TheCountdownShowsDaysOnlyFromADayOn(long seconds, string text) => Assert.Equal(text, QuestCountdown.Format(seconds));
}
