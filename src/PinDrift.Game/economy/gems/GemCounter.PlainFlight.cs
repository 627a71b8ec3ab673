using PinDrift.Engine;

namespace PinDrift.Game.Economy.Gems;

/// <summary>
/// The counter's own count-up while no gem-flow effect is placed: the icons that would fly arrive one
/// after another, each adding its share in whole gems, so that the count ends on the payment.
/// </summary>
public sealed partial class GemCounter
{
    public const float PLAIN_ARRIVAL_INTERVAL = 0.04f;

    private IEnumerator<object?> PlainFlight(int total, float gemsPerIcon)
    {
        int icons = Math.Clamp((int)MathF.Ceiling(total / gemsPerIcon), 1, MAX_FLOW_ICONS);
        int arrived = 0;
        for (int icon = 1; icon <= icons; icon++)
        {
            yield return Wait.RealSeconds(PLAIN_ARRIVAL_INTERVAL);
            int due = (int)((long)total * icon / icons);
            OnGemReach(due - arrived);
            arrived = due;
        }
    }
}
