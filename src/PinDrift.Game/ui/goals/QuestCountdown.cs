namespace PinDrift.Game.UI.Goals;

/// <summary>The time left to a quest reset: days:hours:minutes:seconds from a day on, else hours:minutes:seconds.</summary>
public static class QuestCountdown
{
    public static string Format(long secondsLeft)
    {
        var left = TimeSpan.FromSeconds(Math.Max(0, secondsLeft));
        return left.TotalHours >= 24
            ? string.Format("{0:D2}:{1:D2}:{2:D2}:{3:D2}", left.Days, left.Hours, left.Minutes, left.Seconds)
            : string.Format("{0:D2}:{1:D2}:{2:D2}", left.Hours, left.Minutes, left.Seconds);
    }
}
