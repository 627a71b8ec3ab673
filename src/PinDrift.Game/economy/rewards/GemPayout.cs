using System.Numerics;
using PinDrift.Engine;
using PinDrift.Game.Economy.Gems;

namespace PinDrift.Game.Economy.Rewards;

/// <summary>A reward in gems: flown to the scene's gem counter when there is one, else straight into the balance.</summary>
public static class GemPayout
{
    public static void Pay(Vector3 from, int amount, bool isDistorted = false)
    {
        if (amount <= 0) return;
        if (ObjectFinder.FindFirstObjectOfType<GemCounter>() is { } counter)
        {
            // In the air first, so that the counter holds still as the balance grows and counts up as they land.
            counter.FlyIn(from, amount, isDistorted);
            GemWallet.Earn(amount);
        }
        else GemWallet.IncreaseCurrency(amount);
    }
}
